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

        var counts = new int[Enum.GetValues<LevelObjectKind>().Length];
        foreach (var o in level.Objects)
        {
            var n = counts[(int)o.Kind]++;
            BuildObject(o, $"{o.Kind}_{n}", n, t);
        }
    }

    private static void BuildObject(LevelObjectData o, string name, int number, Transform parent)
    {
        switch (o.Kind)
        {
            case LevelObjectKind.Cone:
            case LevelObjectKind.Barrier:
            case LevelObjectKind.Bollard:
            case LevelObjectKind.ParkedCar:
            case LevelObjectKind.Wall:
            case LevelObjectKind.Pillar:
            case LevelObjectKind.Kerb:
            case LevelObjectKind.LampPost:
            case LevelObjectKind.Tree:
                BuildObstacle(o, name, number, parent);
                break;
            case LevelObjectKind.Bay:
                BuildBay(o, name, parent);
                break;
            case LevelObjectKind.Arrow:
                BuildArrow(o, name, parent);
                break;
            case LevelObjectKind.Ramp:
                BuildRamp(o, name, parent);
                break;
            case LevelObjectKind.Lift:
                BuildLift(o, name, parent);
                break;
            case LevelObjectKind.SpikeStrip:
                BuildSpikeStrip(o, name, parent);
                break;
            case LevelObjectKind.ContainerGate:
                BuildContainerGate(o, name, parent);
                break;
            case LevelObjectKind.Checkpoint:
                BuildCheckpoint(o, name, parent);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(o), o.Kind, "no builder for this kind");
        }
    }

    private static GameObject Place(Transform parent, string name, LevelObjectData o, float y = 0f) =>
        Piece.Empty(parent, name, new Vector3(o.X, y, o.Z), o.Yaw);
}
