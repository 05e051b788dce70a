using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>Queries of the current runtime's physics world. Without any collider in the world, nothing is hit.</summary>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => PhysicsModule.Find(Runtime.Current)?.Gravity ?? new Vector3(0f, -9.81f, 0f);
        set => PhysicsModule.For(Runtime.Current).Gravity = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, null, out hit);

    /// <summary>As a plain ray cast, passing through the colliders of <paramref name="ignore"/> (a wheel's own car, say).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, RigidBody? ignore, out RaycastHit hit)
    {
        var module = PhysicsModule.Find(Runtime.Current);
        if (module == null)
        {
            hit = default;
            return false;
        }

        return module.Raycast(origin, direction, maxDistance, ignore, out hit);
    }

    /// <summary>As a ray cast past <paramref name="ignore"/>, seeing only the colliders <paramref name="accept"/> takes (obstacles that count, say): the others do not hide what lies behind them.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, RigidBody? ignore, Predicate<Collider> accept, out RaycastHit hit)
    {
        var module = PhysicsModule.Find(Runtime.Current);
        if (module == null)
        {
            hit = default;
            return false;
        }

        return module.Raycast(origin, direction, maxDistance, ignore, accept, out hit);
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity) =>
        Raycast(origin, direction, maxDistance, null, out _);

    /// <summary>First solid collider on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit) => Linecast(from, to, null, out hit);

    public static bool Linecast(Vector3 from, Vector3 to, RigidBody? ignore, out RaycastHit hit)
    {
        var d = to - from;
        return Raycast(from, d, d.Length(), ignore, out hit);
    }
}
