namespace Kerbside.Game.Content;

/// <summary>
/// One level layout as read from its file. Distances in metres, angles in degrees. The route, when
/// given, is the designer's way from the start to the zone as (x, z) points; nothing in play reads
/// it, the content tests check that a car fits along it.
/// </summary>
public sealed record LevelData(
    string File,
    string Name,
    GroundData Ground,
    PoseData Start,
    EndZoneData EndZone,
    IReadOnlyList<LevelObjectData> Objects,
    IReadOnlyList<System.Numerics.Vector2>? Route = null);

/// <summary>The asphalt the level stands on: a rectangle centred on the origin.</summary>
public sealed record GroundData(float Width, float Length);

/// <summary>A position on the ground and a heading; yaw 0 faces -Z, positive yaw turns left.</summary>
public sealed record PoseData(float X, float Z, float Yaw);

/// <summary>The parking zone; a parked car faces the zone's yaw. <paramref name="Y"/> lifts it onto a raised deck.</summary>
public sealed record EndZoneData(float X, float Z, float Yaw, float Width, float Length, float Y = 0f);

/// <summary>
/// A placed thing: its kind and pose, and the sizes that kind reads (length, width, height, angle,
/// travel, deck) where it has them. Unused sizes keep their kind's defaults.
/// </summary>
public sealed record LevelObjectData(
    LevelObjectKind Kind,
    float X,
    float Z,
    float Yaw,
    float? Length,
    float? Width,
    float? Height,
    float? Angle,
    float? Travel,
    string? Color,
    float? Deck = null);

public enum LevelObjectKind
{
    Cone,
    Barrier,
    Bollard,
    ParkedCar,
    Wall,
    Pillar,
    Kerb,
    LampPost,
    Tree,
    Bay,
    Arrow,
    Ramp,
    Lift,
    SpikeStrip,
    ContainerGate,
    Checkpoint,
}
