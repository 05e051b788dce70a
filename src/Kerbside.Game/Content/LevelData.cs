namespace Kerbside.Game.Content;

/// <summary>
/// One level layout as read from its file. Distances in metres, angles in degrees. The route, when
/// given, is the designer's way from the start to the zone as (x, z) points; nothing in play reads
/// it, the content tests check that a car fits along it. <paramref name="Par"/> is the time, in
/// seconds from the start, within which a parked car earns the level's time star; 0 when the
/// level has none.
/// </summary>
public sealed record LevelData(
    string File,
    string Name,
    GroundData Ground,
    PoseData Start,
    EndZoneData EndZone,
    IReadOnlyList<LevelObjectData> Objects,
    IReadOnlyList<System.Numerics.Vector2>? Route = null,
    float Par = 0f);

/// <summary>The asphalt the level stands on: a rectangle centred on the origin.</summary>
public sealed record GroundData(float Width, float Length);

/// <summary>A position on the ground and a heading; yaw 0 faces -Z, positive yaw turns left.</summary>
public sealed record PoseData(float X, float Z, float Yaw);

/// <summary>The parking zone; a parked car faces the zone's yaw. <paramref name="Y"/> lifts it onto a raised deck.</summary>
public sealed record EndZoneData(float X, float Z, float Yaw, float Width, float Length, float Y = 0f);

/// <summary>
/// A placed thing: its kind, its place, and the values of the fields its kind takes, the file's
/// where it gives them and the kind's defaults elsewhere.
/// </summary>
public sealed class LevelObjectData(LevelObjectKind kind, float x, float z, float yaw, IReadOnlyDictionary<LevelField, object?> values)
{
    public LevelObjectKind Kind { get; } = kind;

    public float X { get; } = x;

    public float Z { get; } = z;

    public float Yaw { get; } = yaw;

    /// <summary>The value of one of the kind's fields; asking for a field the kind does not take is a builder's mistake.</summary>
    public T Get<T>(LevelField<T> field) =>
        values.TryGetValue(field, out var v)
            ? (T)v!
            : throw new ArgumentException($"a {Kind.Name} takes no field '{field.Name}'", nameof(field));
}
