using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;

namespace Kerbside.Game.Play.Cameras;

/// <summary>
/// What the camera rigs share: angle damping, angle clamping, the orbit rotation, and the guard that
/// keeps a camera out of walls and above the ground. Rig angles read as a driver thinks of them: yaw
/// grows clockwise seen from above, pitch grows looking down.
/// </summary>
public static class CameraMath
{
    /// <summary>Clearance kept between a camera and a wall or the ground, in metres.</summary>
    public const float Clearance = 0.3f;

    /// <summary>
    /// Moves <paramref name="current"/> towards <paramref name="target"/> as a critically damped
    /// spring with smoothing time <paramref name="smoothTime"/>, remembering its velocity; the
    /// difference is taken the short way round (within -180..180) first.
    /// </summary>
    public static float DampAngle(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var goal = current + DeltaAngle(current, target);
        var time = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / time;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - goal;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        return goal + ((change + temp) * decay);
    }

    /// <summary>The shortest turn from one angle to another, in -180..180 degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }

    /// <summary>Brings an angle past a full turn back once each way, then limits it to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }

        if (angle > 360f)
        {
            angle -= 360f;
        }

        return Math.Clamp(angle, min, max);
    }

    /// <summary>The rotation of a camera at <paramref name="pitch"/> (down) and <paramref name="yaw"/> (clockwise).</summary>
    public static Quaternion Rotation(float pitch, float yaw) => Rotations.FromEulerDegrees(-pitch, -yaw, 0f);

    /// <summary>The point <paramref name="distance"/> behind <paramref name="centre"/> along a camera rotation.</summary>
    public static Vector3 Behind(Quaternion rotation, float distance, Vector3 centre) =>
        centre + Vector3.Transform(new Vector3(0f, 0f, distance), rotation);

    /// <summary>A transform's yaw in rig terms (clockwise from above).</summary>
    public static float Yaw(Transform t) => -Rotations.ToEulerDegrees(t.Rotation).Y;

    /// <summary>A transform's pitch in rig terms (looking down is positive).</summary>
    public static float Pitch(Transform t) => -Rotations.ToEulerDegrees(t.Rotation).X;

    /// <summary>
    /// Where a camera wanting <paramref name="wanted"/> may stand while looking at <paramref name="look"/>:
    /// in front of the first wall between them, and never lower than the clearance above the look
    /// point's ground.
    /// </summary>
    public static Vector3 Guard(Vector3 look, Vector3 wanted, RigidBody? ignore)
    {
        var to = wanted - look;
        var length = to.Length();
        if (length > 0.01f && Physics.Linecast(look, wanted, ignore, out var hit))
        {
            wanted = look + (to / length * MathF.Max(0f, hit.Distance - Clearance));
        }

        var floor = Ground(look, ignore) + Clearance;
        if (wanted.Y < floor)
        {
            wanted.Y = floor;
        }

        return wanted;
    }

    /// <summary>Turns a transform about <paramref name="axis"/> through <paramref name="point"/> by <paramref name="degrees"/>.</summary>
    public static void RotateAround(Transform t, Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.Deg2Rad);
        t.Position = point + Vector3.Transform(t.Position - point, q);
        t.Rotation = Quaternion.Normalize(q * t.Rotation);
    }

    /// <summary>Turns <paramref name="v"/> about the world's vertical axis, clockwise seen from above.</summary>
    public static Vector3 TurnClockwise(Vector3 v, float degrees) => Vector3.Transform(v, Rotation(0f, degrees));

    private static float Ground(Vector3 look, RigidBody? ignore) =>
        Physics.Raycast(look + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, 50f, ignore, out var hit) ? hit.Point.Y : float.NegativeInfinity;
}
