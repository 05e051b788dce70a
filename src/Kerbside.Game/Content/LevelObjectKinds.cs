using static Kerbside.Game.Content.LevelFields;

namespace Kerbside.Game.Content;

/// <summary>
/// Every kind of level object: the name level files give it, the fields it takes besides x, z
/// and yaw (with their defaults), and its builder. A new kind is one row here and its builder;
/// the loader refuses any field a kind does not list.
/// </summary>
public static class LevelObjectKinds
{
    public static readonly IReadOnlyList<LevelObjectKind> All =
    [
        new("cone", LevelBuilder.BuildCone),
        new("barrier", LevelBuilder.BuildBarrier, Length.Or(2f)),
        new("bollard", LevelBuilder.BuildBollard),
        new("parkedCar", LevelBuilder.BuildParkedCar, Color.Or(null)),
        new("wall", LevelBuilder.BuildWall, Length.Or(10f), Height.Or(1.2f)),
        new("pillar", LevelBuilder.BuildPillar, Height.Or(3f)),
        new("kerb", LevelBuilder.BuildKerb, Length.Or(6f)),
        new("lampPost", LevelBuilder.BuildLampPost),
        new("tree", LevelBuilder.BuildTree, Height.Or(4f)),
        new("bay", LevelBuilder.BuildBay, Width.Or(2.8f), Length.Or(5.5f)),
        new("arrow", LevelBuilder.BuildArrow, Length.Or(3f)),
        new("ramp", LevelBuilder.BuildRamp, Width.Or(4f), Length.Or(8f), Angle.Or(10f), Deck.Or(6f)),
        new("lift", LevelBuilder.BuildLift, Width.Or(4f), Length.Or(7f), Travel.Or(3f), Deck.Or(10f)),
        new("spikeStrip", LevelBuilder.BuildSpikeStrip, Width.Or(4f)),
        new("containerGate", LevelBuilder.BuildContainerGate, Width.Or(3.6f), Length.Or(8f)),
        new("checkpoint", LevelBuilder.BuildCheckpoint, Width.Or(4f)),
    ];

    private static readonly Dictionary<string, LevelObjectKind> _byName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>The kind level files call <paramref name="name"/>, or null.</summary>
    public static LevelObjectKind? Find(string name) => _byName.GetValueOrDefault(name);
}
