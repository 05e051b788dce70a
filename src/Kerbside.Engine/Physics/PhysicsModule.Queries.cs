using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kerbside.Engine.Physics;

public sealed partial class PhysicsModule
{
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private JRigidBody? _rayIgnore;
    private Predicate<Collider>? _rayAccept;

    /// <summary>Nearest solid collider along the ray within <paramref name="maxDistance"/>; triggers and <paramref name="ignore"/> are passed through.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, RigidBody? ignore, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, ignore, null, out hit);

    /// <summary>
    /// As <see cref="Raycast(Vector3, Vector3, float, RigidBody?, out RaycastHit)"/>, seeing only the
    /// colliders <paramref name="accept"/> takes: the ray goes on through the others to what lies behind.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, RigidBody? ignore, Predicate<Collider>? accept, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0f))
        {
            return false;
        }

        BuildPending();
        var dir = direction / length;
        _rayIgnore = ignore?.Body?.Body;
        _rayAccept = accept;
        var found = World.DynamicTree.RayCast(origin, dir, maxDistance, _rayFilter, null, out var proxy, out var normal, out var lambda);
        _rayIgnore = null;
        _rayAccept = null;
        if (!found || proxy is not RigidBodyShape shape || !_shapeOwners.TryGetValue(shape.ShapeId, out var collider))
        {
            return false;
        }

        hit = new RaycastHit
        {
            Point = origin + (dir * lambda),
            Normal = normal,
            Distance = lambda,
            Collider = collider,
        };
        return true;
    }

    private bool AcceptRayCandidate(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody != _rayIgnore && _shapeOwners.TryGetValue(shape.ShapeId, out var collider)
        && (_rayAccept == null || _rayAccept(collider));
}
