using System.Numerics;

namespace Kerbside.Autopilot;

/// <summary>
/// Where a plan must end: the body's middle inside the zone, less a border, facing the zone's
/// way within a few degrees, as a car parked in it stands.
/// </summary>
public sealed record ParkingGoal(Vector2 Centre, float Yaw, float HalfAlong, float HalfAcross, float YawTolerance)
{
    private const float Border = 0.5f;
    private const float Smallest = 0.2f;

    public static ParkingGoal ForZone(Vector2 centre, float yaw, float width, float length) => new(
        centre,
        yaw,
        MathF.Max(Smallest, (length / 2f) - Border - 0.3f),
        MathF.Max(Smallest, (width / 2f) - Border),
        20f * MathF.PI / 180f);

    public bool Contains(Vector2 bodyCentre) => Offsets(bodyCentre) is var (a, b) && MathF.Abs(a) <= HalfAlong && MathF.Abs(b) <= HalfAcross;

    public bool Reached(Vector2 bodyCentre, float yaw) => Contains(bodyCentre) && Pose.AngleBetween(yaw, Yaw) <= YawTolerance;

    private (float Along, float Across) Offsets(Vector2 p)
    {
        var z = new Pose(Centre.X, Centre.Y, Yaw);
        var d = p - Centre;
        return (Vector2.Dot(d, z.Forward), Vector2.Dot(d, z.Right));
    }
}
