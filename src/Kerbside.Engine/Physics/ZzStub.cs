// TEMPORARY STUB - not committed
using System.Numerics;
using Kerbside.Engine.Core;
namespace Kerbside.Engine.Physics;
/// <summary>
/// Static comes first and so is the default: a Kind with no initial value starts as Static.
/// </summary>
public enum BodyKind { Static, Kinematic, Dynamic }
public sealed class RigidBody : Component
{
    public BodyKind Kind { get; set; }
    public float Mass { get; set; }
    public Vector3 CenterOfMass { get; set; }
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public void AddForce(Vector3 f) { }
    public void AddForceAtPosition(Vector3 f, Vector3 p) { }
    /// <summary>
    /// Gives the same linear velocity for every point; neither p nor AngularVelocity enters into
    /// it.
    /// </summary>
    public Vector3 GetPointVelocity(Vector3 p) => Velocity;
}
public struct RaycastHit
{
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public float Distance { get; internal set; }
    public Collider Collider { get; internal set; }
}
public static class Physics
{
    /// <summary>
    /// Reports a miss and a default hit, whose Collider is null, so callers must check the result
    /// before reading the hit.
    /// </summary>
    public static bool Raycast(Vector3 o, Vector3 d, float max, out RaycastHit hit, RigidBody? ignore) { hit = default; return false; }
}
public sealed class BoxCollider : Collider { public Vector3 Size { get; set; } public Vector3 Center { get; set; } }
