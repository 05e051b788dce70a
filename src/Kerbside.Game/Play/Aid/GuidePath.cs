using System.Numerics;

namespace Kerbside.Game.Play.Aid;

/// <summary>
/// Where the car goes backwards at a steering angle: the rear axle's centre runs on a circle about
/// a point level with it (a straight line with the wheel centred), and any point beside it keeps
/// its distance from that path. All in the car's own space: x to the right, z to the back.
/// </summary>
public static class GuidePath
{
    /// <summary>
    /// The point <paramref name="back"/> metres along the path behind the rear axle at
    /// <paramref name="axleZ"/>, <paramref name="side"/> metres to the right of it; the steering
    /// angle <paramref name="steer"/> is the road wheels' in radians, positive to the right, over a
    /// <paramref name="wheelbase"/> in metres.
    /// </summary>
    public static Vector3 Point(float back, float side, float steer, float wheelbase, float axleZ)
    {
        if (MathF.Abs(steer) < 1e-4f)
        {
            return new Vector3(side, 0f, axleZ + back);
        }

        // With the wheel to the right the turn's centre is on the right, and reversing swings the tail that way.
        var radius = wheelbase / MathF.Tan(steer);
        var turn = back / radius;
        var (sin, cos) = MathF.SinCos(turn);
        var axle = new Vector3(radius * (1f - cos), 0f, axleZ + (radius * sin));
        return axle + (new Vector3(cos, 0f, -sin) * side);
    }
}
