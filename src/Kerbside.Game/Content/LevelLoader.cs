/*
 * Turns level JSON into a LevelData, or throws a LevelFormatException at the first fault found.
 * LoadAll walks a folder and hands each path to LoadFile, which reads the text and passes it to
 * Parse; LevelLibrary calls Parse directly with embedded text. Parse checks names and shapes
 * first, then reads values through small helpers that carry the field's path along for error
 * messages. For placed objects it asks LevelObjectKinds which fields are allowed, and LevelFields
 * calls back into Number and Colour here to check their values. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Json;

namespace Kerbside.Game.Content;

/// <summary>
/// Reads level files (Content/Levels/level-NNN.json, NNN = the level number) and checks every field,
/// so a broken file is refused with its name and the field at fault instead of building half a level.
/// </summary>
public static class LevelLoader
{
    /// <summary>
    /// Bounds coordinates to -500..500 and, doubled, the ground and zone sizes to 1000; LevelFields
    /// also uses it as the upper limit for an object's length and width.
    /// </summary>
    public const float MaxExtent = 500f;

    /// <summary>Longest par time a level may set, in seconds.</summary>
    public const float MaxPar = 3600f;

    /// <summary>Highest a raised deck (and a zone on it) may stand.</summary>
    public const float MaxDeckHeight = 20f;

    /// <summary>The level-wide fields; a level file may carry no others.</summary>
    private static readonly string[] _levelFields = ["name", "par", "ground", "start", "endZone", "route", "objects"];

    /// <summary>The folder the level files are copied to beside the game.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content", "Levels");

    /// <summary>
    /// Pads to at least three digits, so 7 gives "level-007.json" and 1000 gives "level-1000.json".
    /// LevelLibrary appends this to its resource prefix, so the embedded files must be named the
    /// same way.
    /// </summary>
    public static string FileName(int level) => $"level-{level.ToString("000", CultureInfo.InvariantCulture)}.json";

    /// <summary>Every level file of the folder, in level order; numbering must have no gaps.</summary>
    public static List<LevelData> LoadAll(string folder)
    {
        var levels = new List<LevelData>();
        // Stops at the first number without a file: with 000, 001 and 003 present, only two levels
        // load. A broken file is not skipped; its exception ends the whole load.
        for (var n = 0; File.Exists(Path.Combine(folder, FileName(n))); n++)
        {
            levels.Add(LoadFile(Path.Combine(folder, FileName(n))));
        }

        return levels;
    }

    public static LevelData LoadFile(string path)
    {
        var name = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Read failures become the same exception type as format faults, so a caller needs to
            // catch only one kind for both.
            throw new LevelFormatException(name, "(file)", $"cannot be read: {e.Message}");
        }

        return Parse(name, text);
    }

    public static LevelData Parse(string file, string json)
    {
        JsonDocument doc;
        try
        {
            // Level files are edited by hand, so comments and a comma after the last item are
            // accepted although strict JSON forbids them.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            // The reader counts lines from zero and may give none, hence the fallback and the
            // added one.
            throw new LevelFormatException(file, $"line {(e.LineNumber ?? 0) + 1}", $"is not valid JSON: {e.Message}");
        }

        // Elements are views into the document and fail once it is disposed, so everything kept in
        // the result must be copied out as floats and strings inside this block.
        using (doc)
        {
            var root = Object(file, "(root)", doc.RootElement);
            OnlyFields(file, "", root, _levelFields, "of a level");
            var ground = Object(file, "ground", Required(file, root, "ground", ""));
            var start = Object(file, "start", Required(file, root, "start", ""));
            var zone = Object(file, "endZone", Required(file, root, "endZone", ""));
            OnlyFields(file, "ground.", ground, ["width", "length"], "of the ground");
            OnlyFields(file, "start.", start, ["x", "z", "yaw"], "of the start");
            OnlyFields(file, "endZone.", zone, ["x", "z", "yaw", "width", "length", "y"], "of the end zone");
            var objects = Required(file, root, "objects", "");
            if (objects.ValueKind != JsonValueKind.Array)
            {
                throw new LevelFormatException(file, "objects", $"expected an array, found {objects.ValueKind}");
            }

            var list = new List<LevelObjectData>();
            var i = 0;
            foreach (var item in objects.EnumerateArray())
            {
                // The index goes into the path, so a bad length in the fourth object is reported
                // as "objects[3].length".
                list.Add(ParseObject(file, $"objects[{i++}]", item));
            }

            var groundData = new GroundData(Size(file, ground, "width", "ground."), Size(file, ground, "length", "ground."));
            // A level without a name takes its file's, such as "level-003". Absent par and zone
            // height become 0, although a par that is given must be at least 1.
            var data = new LevelData(
                file,
                String(file, root, "name", "") ?? Path.GetFileNameWithoutExtension(file),
                groundData,
                new PoseData(Coord(file, start, "x", "start."), Coord(file, start, "z", "start."), Angle(file, start, "yaw", "start.")),
                new EndZoneData(
                    Coord(file, zone, "x", "endZone."),
                    Coord(file, zone, "z", "endZone."),
                    Angle(file, zone, "yaw", "endZone."),
                    Size(file, zone, "width", "endZone."),
                    Size(file, zone, "length", "endZone."),
                    Optional(file, zone, "y", "endZone.", 0, MaxDeckHeight) ?? 0),
                list,
                Route(file, root, groundData),
                Optional(file, root, "par", "", 1, MaxPar) ?? 0);
            // Only the start and the zone's centre are tested here, as route points are in Route;
            // placed objects are held to the coordinate range alone and may stand beyond the
            // asphalt.
            CheckOnGround(file, "start", data.Start.X, data.Start.Z, groundData);
            CheckOnGround(file, "endZone", data.EndZone.X, data.EndZone.Z, groundData);
            return data;
        }
    }

    /// <summary>
    /// A missing route gives an empty list, not null.
    /// </summary>
    private static List<System.Numerics.Vector2> Route(string file, JsonElement root, GroundData ground)
    {
        var route = new List<System.Numerics.Vector2>();
        if (!root.TryGetProperty("route", out var points))
        {
            return route;
        }

        if (points.ValueKind != JsonValueKind.Array)
        {
            throw new LevelFormatException(file, "route", $"expected an array of [x, z] points, found {points.ValueKind}");
        }

        var i = 0;
        foreach (var p in points.EnumerateArray())
        {
            var where = $"route[{i++}]";
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2)
            {
                throw new LevelFormatException(file, where, "expected a point [x, z]");
            }

            var x = Number(file, p[0], where, -MaxExtent, MaxExtent);
            var z = Number(file, p[1], where, -MaxExtent, MaxExtent);
            CheckOnGround(file, where, x, z, ground);
            route.Add(new System.Numerics.Vector2(x, z));
        }

        return route;
    }

    private static LevelObjectData ParseObject(string file, string where, JsonElement item)
    {
        Object(file, where, item);
        var typeName = String(file, item, "type", where + ".") ?? throw new LevelFormatException(file, where + ".type", "is missing");
        // The lookup is case-sensitive: "parkedCar" is found, "ParkedCar" is refused with the list
        // of known kinds.
        var kind = LevelObjectKinds.Find(typeName)
            ?? throw new LevelFormatException(file, where + ".type", $"expected one of {string.Join(", ", LevelObjectKinds.All)}, found '{typeName}'");

        var values = new Dictionary<LevelField, object?>();
        // Defaults go in first so each field of the kind has an entry, which LevelObjectData.Get
        // relies on to avoid throwing. They are stored as they are, without the range check that
        // file values get.
        foreach (var f in kind.Fields)
        {
            values[f.Field] = f.Default;
        }

        foreach (var p in item.EnumerateObject())
        {
            // A repeated field overwrites the earlier value. An explicit null is read as a value,
            // so "color": null is refused; only leaving it out keeps the default.
            if (kind.Field(p.Name) is { } field)
            {
                values[field] = field.Read(file, $"{where}.{p.Name}", p.Value);
            }
            else if (!LevelObjectKind.PlaceFields.Contains(p.Name))
            {
                // Skips "type", the first of the place fields, since the message lists what can be
                // set on a kind already chosen.
                var takes = LevelObjectKind.PlaceFields.Skip(1).Concat(kind.Fields.Select(f => f.Field.Name));
                throw new LevelFormatException(file, $"{where}.{p.Name}", $"is not a field of a {kind.Name} (it takes {string.Join(", ", takes)})");
            }
        }

        return new LevelObjectData(
            kind,
            Coord(file, item, "x", where + "."),
            Coord(file, item, "z", where + "."),
            Optional(file, item, "yaw", where + ".", -360, 360) ?? 0,
            values);
    }

    /// <summary>Refuses a field of <paramref name="obj"/> not among <paramref name="known"/>, so a misspelt optional field is not silently ignored.</summary>
    private static void OnlyFields(string file, string prefix, JsonElement obj, string[] known, string ofWhat)
    {
        foreach (var p in obj.EnumerateObject())
        {
            if (Array.IndexOf(known, p.Name) < 0)
            {
                throw new LevelFormatException(file, prefix + p.Name, $"is not a field {ofWhat} (known: {string.Join(", ", known)})");
            }
        }
    }

    /// <summary>
    /// Must run before any property lookup, because looking up a property on an element that is not
    /// an object throws InvalidOperationException, which ParseOrStandIn does not catch.
    /// </summary>
    private static JsonElement Object(string file, string where, JsonElement e) =>
        e.ValueKind == JsonValueKind.Object ? e : throw new LevelFormatException(file, where, $"expected an object, found {e.ValueKind}");

    private static JsonElement Required(string file, JsonElement obj, string field, string prefix) =>
        obj.TryGetProperty(field, out var v) ? v : throw new LevelFormatException(file, prefix + field, "is missing");

    /// <summary>
    /// Null means the field is absent; a JSON null is refused like any other non-string.
    /// </summary>
    private static string? String(string file, JsonElement obj, string field, string prefix)
    {
        if (!obj.TryGetProperty(field, out var v))
        {
            return null;
        }

        return v.ValueKind == JsonValueKind.String ? v.GetString() : throw new LevelFormatException(file, prefix + field, $"expected a string, found {v.ValueKind}");
    }

    private static float Coord(string file, JsonElement obj, string field, string prefix) =>
        Number(file, Required(file, obj, field, prefix), prefix + field, -MaxExtent, MaxExtent);

    private static float Size(string file, JsonElement obj, string field, string prefix) =>
        Number(file, Required(file, obj, field, prefix), prefix + field, 0.5f, MaxExtent * 2);

    private static float Angle(string file, JsonElement obj, string field, string prefix) =>
        Optional(file, obj, field, prefix, -360, 360) ?? 0;

    /// <summary>
    /// Null only when absent, so callers can supply a default with ??; a value that is present but
    /// out of range still throws.
    /// </summary>
    private static float? Optional(string file, JsonElement obj, string field, string prefix, float min, float max) =>
        obj.TryGetProperty(field, out var v) ? Number(file, v, prefix + field, min, max) : null;

    internal static float Number(string file, JsonElement v, string field, float min, float max)
    {
        // The kind is tested first because TryGetSingle throws on anything but a number. The
        // finite test catches values too big for a float, such as 1e39, which can parse as
        // infinity.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
        {
            throw new LevelFormatException(file, field, $"expected a number, found {(v.ValueKind == JsonValueKind.Number ? v.GetRawText() : v.ValueKind.ToString())}");
        }

        if (f < min || f > max)
        {
            throw new LevelFormatException(file, field, $"expected a value from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, found {f.ToString(CultureInfo.InvariantCulture)}");
        }

        return f;
    }

    private static void CheckOnGround(string file, string field, float x, float z, GroundData g)
    {
        // The ground is centred on the origin, so half its size is the limit, edge included: on a
        // width of 30, x = 15 passes and 15.1 does not.
        if (Math.Abs(x) > g.Width / 2 || Math.Abs(z) > g.Length / 2)
        {
            throw new LevelFormatException(file, field, $"lies off the ground ({g.Width} x {g.Length} m around the origin)");
        }
    }

    /// <summary>A colour as #RRGGBB.</summary>
    internal static string Colour(string file, string field, JsonElement v)
    {
        var s = v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new LevelFormatException(file, field, $"expected a string, found {v.ValueKind}");
        // The length test turns away short forms such as "#FFF". The text is returned as written,
        // not converted to a colour.
        return s.Length == 7 && s[0] == '#' && uint.TryParse(s.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _)
            ? s
            : throw new LevelFormatException(file, field, $"expected #RRGGBB, found '{s}'");
    }
}
