using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Game.Content.World;

namespace Kerbside.Game.Content;

/// <summary>
/// Turns a level layout into the level's object tree. The first child is always the start marker,
/// where the level play manager puts the player's vehicle; then the ground, the end zone and the
/// placed objects, each named after its kind and its number among that kind ("Cone_3").
/// </summary>
public static partial class LevelBuilder
{
    public const string StartMarkerName = "StartPoint";

    /// <summary>Height above the ground at which a vehicle is put down, so it settles onto its wheels.</summary>
    public const float StartHeight = 0.05f;

    public static Template CreateTemplate(LevelData level, int number) =>
        new($"Level_{number}", root => Build(level, root));

    public static void Build(LevelData level, GameObject root)
    {
        var t = root.Transform;
        Piece.Empty(t, StartMarkerName, new Vector3(level.Start.X, StartHeight, level.Start.Z), level.Start.Yaw);
        BuildGround(level.Ground, t);
        BuildScenery(level.Ground, level.File, t);
        BuildEndZone(level.EndZone, t);

        var counts = new Dictionary<LevelObjectKind, int>();
        foreach (var o in level.Objects)
        {
            var n = counts.GetValueOrDefault(o.Kind);
            counts[o.Kind] = n + 1;
            o.Kind.Build(o, $"{o.Kind.ObjectName}_{n}", n, t);
        }
    }

    private static GameObject Place(Transform parent, string name, LevelObjectData o, float y = 0f) =>
        Piece.Empty(parent, name, new Vector3(o.X, y, o.Z), o.Yaw);
}
