using Kerbside.Engine.Core;

namespace Kerbside.Game.Content;

/// <summary>
/// The game's level layouts, shipped inside the game assembly (Content/Levels/level-NNN.json), and
/// their templates in level order for the level play manager's <c>Levels</c>. A broken file is
/// reported once and replaced by a plain drive-ahead level, so later levels keep their numbers.
/// </summary>
public static class LevelLibrary
{
    /// <summary>Each level's template is also registered under this path with its number ("Levels/Level_3").</summary>
    public const string PathPrefix = "Levels/Level_";

    private const string ResourcePrefix = "Kerbside.Game.Content.Levels.";

    private static readonly Lazy<IReadOnlyList<LevelData>> _layouts = new(LoadEmbedded);
    private static readonly Lazy<Template[]> _templates = new(CreateTemplates);

    public static IReadOnlyList<LevelData> Layouts => _layouts.Value;

    public static int Count => Layouts.Count;

    /// <summary>One template per level; element n builds level n.</summary>
    public static IReadOnlyList<Template> Templates => _templates.Value;

    public static Template Template(int level) => Templates[Nearest(level)];

    /// <summary>A fresh array of the templates, for a level play manager's <c>Levels</c>.</summary>
    public static Template[] TemplateArray() => [.. _templates.Value];

    /// <summary>
    /// The layout index that plays for a saved level number: itself when there is such a layout,
    /// otherwise the nearest one, with one log line saying so. Every level with keys has a layout,
    /// so this only happens with a missing file.
    /// </summary>
    public static int Nearest(int level)
    {
        if (level >= 0 && level < Count)
        {
            return level;
        }

        var nearest = Math.Clamp(level, 0, Count - 1);
        Log.Warning($"Level {level} has no layout of its own ({Count} layouts); playing layout {nearest}.");
        return nearest;
    }

    public static void Register(Runtime runtime)
    {
        for (var i = 0; i < Templates.Count; i++)
        {
            runtime.Resources.Register(PathPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Templates[i]);
        }
    }

    private static Template[] CreateTemplates()
    {
        var list = Layouts;
        var templates = new Template[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            templates[i] = LevelBuilder.CreateTemplate(list[i], i);
        }

        return templates;
    }

    private static List<LevelData> LoadEmbedded()
    {
        var assembly = typeof(LevelLibrary).Assembly;
        var levels = new List<LevelData>();
        for (var n = 0; ; n++)
        {
            var file = LevelLoader.FileName(n);
            using var stream = assembly.GetManifestResourceStream(ResourcePrefix + file);
            if (stream == null)
            {
                break;
            }

            using var reader = new StreamReader(stream);
            levels.Add(ParseOrStandIn(file, reader.ReadToEnd()));
        }

        if (levels.Count == 0)
        {
            Log.Error("No level layouts are built into the game; playing a plain stand-in level.");
            levels.Add(StandIn(LevelLoader.FileName(0)));
        }

        return levels;
    }

    /// <summary>The layout in <paramref name="text"/>, or the stand-in with one error line when it is broken.</summary>
    public static LevelData ParseOrStandIn(string file, string text)
    {
        try
        {
            return LevelLoader.Parse(file, text);
        }
        catch (LevelFormatException e)
        {
            Log.Error($"Level layout refused, a plain level plays in its place: {e.Message}");
            return StandIn(file);
        }
    }

    /// <summary>Straight ahead into a zone 30 m away: always drivable, whatever went wrong.</summary>
    public static LevelData StandIn(string file) => new(
        file,
        "Stand-in",
        new GroundData(30f, 60f),
        new PoseData(0f, 15f, 0f),
        new EndZoneData(0f, -15f, 0f, 4f, 7f),
        []);
}
