using System.Numerics;

namespace Kerbside.Game.Play.Autopilot;

/// <summary>
/// A place on the ground plane and a heading, in the level's terms: yaw 0 faces -Z and a positive
/// yaw turns left (radians here). For a planned car the point is the middle of its rear axle.
/// </summary>
public readonly record struct Pose(float X, float Z, float Yaw)
{
    public Vector2 Point => new(X, Z);

    public Vector2 Forward => new(-MathF.Sin(Yaw), -MathF.Cos(Yaw));

    /// <summary>The right-hand side, seen from the driver's seat.</summary>
    public Vector2 Right => new(MathF.Cos(Yaw), -MathF.Sin(Yaw));

    /// <summary>
    /// Where the pose ends after <paramref name="distance"/> metres (negative: backwards) on a
    /// circle of <paramref name="curvature"/> (1/m, positive turning left).
    /// </summary>
    public Pose Advance(float distance, float curvature)
    {
        if (MathF.Abs(curvature) < 1e-5f)
        {
            var f = Forward * distance;
            return new Pose(X + f.X, Z + f.Y, Yaw);
        }

        var yaw = Yaw + (curvature * distance);

        // The forward vector's integral: d(pos)/d(yaw) = forward / curvature.
        var dx = (MathF.Cos(yaw) - MathF.Cos(Yaw)) / curvature;
        var dz = (-MathF.Sin(yaw) + MathF.Sin(Yaw)) / curvature;
        return new Pose(X + dx, Z + dz, yaw);
    }

    public static float AngleBetween(float a, float b) => MathF.Abs(MathF.IEEERemainder(a - b, MathF.Tau));
}
