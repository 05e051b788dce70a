using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Game.Content;

namespace Kerbside.Game.Play.Autopilot;

/// <summary>
/// Where a plan must end: the body's middle inside the zone, less a border, facing the zone's
/// way within a few degrees, as a car parked in it stands.
/// </summary>
public sealed record ParkingGoal(Vector2 Centre, float Yaw, float HalfAlong, float HalfAcross, float YawTolerance)
{
    private const float Border = 0.5f;
    private const float Smallest = 0.2f;
    private const float YawLimit = 20f * MathF.PI / 180f;

    public static ParkingGoal ForZone(Vector2 centre, float yaw, float width, float length) => new(
        centre,
        yaw,
        MathF.Max(Smallest, (length / 2f) - Border - 0.3f),
        MathF.Max(Smallest, (width / 2f) - Border),
        YawLimit);

    /// <summary>The planner's goal in a built level: its end zone, placed as <paramref name="root"/> placed it.</summary>
    public static ParkingGoal ForLevel(LevelData layout, GameObject root)
    {
        var (centre, yaw) = Zone(root);
        return ForZone(centre, yaw, layout.EndZone.Width, layout.EndZone.Length);
    }

    private static (Vector2 Centre, float Yaw) Zone(GameObject root)
    {
        var zone = root.Transform.Find(LevelBuilder.EndZoneName)!;
        var p = zone.Position;
        return (new Vector2(p.X, p.Z), LevelObstacles.Yaw(zone.Rotation));
    }

    public bool Contains(Vector2 bodyCentre) => Offsets(bodyCentre) is var (a, b) && MathF.Abs(a) <= HalfAlong && MathF.Abs(b) <= HalfAcross;

    public bool Reached(Vector2 bodyCentre, float yaw) => Contains(bodyCentre) && Pose.AngleBetween(yaw, Yaw) <= YawTolerance;

    private (float Along, float Across) Offsets(Vector2 p)
    {
        var z = new Pose(Centre.X, Centre.Y, Yaw);
        var d = p - Centre;
        return (Vector2.Dot(d, z.Forward), Vector2.Dot(d, z.Right));
    }
}
