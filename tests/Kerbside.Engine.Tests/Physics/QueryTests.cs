/*
 * Checks ray and line queries against boxes whose faces lie at known distances from the origin. No
 * step runs before the queries, so they must see colliders as soon as these are added. The alias
 * is needed because, inside this namespace, the plain name Physics means the namespace and not the
 * class.
 */
using System.Numerics;
using Kerbside.Engine.Physics;
using PhysicsQueries = Kerbside.Engine.Physics.Physics;

namespace Kerbside.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void Linecast_HitsTheNearestCollider_AndPassesIgnoredBodiesAndTriggers()
    {
        using var scene = new PhysicsScene();
        var trigger = scene.Box("Trigger", new Vector3(1.5f, 0f, 0f), Vector3.One, kind: null);
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
        var near = scene.Box("Near", new Vector3(3f, 0f, 0f), Vector3.One, BodyKind.Kinematic);
        scene.Box("Far", new Vector3(6f, 0f, 0f), Vector3.One, kind: null);

        Assert.True(PhysicsQueries.Linecast(Vector3.Zero, new Vector3(10f, 0f, 0f), out var hit));
        Assert.Equal("Near", hit.GameObject.Name);
        Assert.Same(near.GetComponent<RigidBody>(), hit.RigidBody);
        // Near is 1 m wide and centred at x = 3, so its face is at 2.5; the trigger, from x = 1 to
        // 2, is passed.
        Assert.InRange(hit.Distance, 2.49f, 2.51f);
        Assert.True(Vector3.Distance(new Vector3(-1f, 0f, 0f), hit.Normal) < 1e-3f);

        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX, 20f, near.GetComponent<RigidBody>(), out hit));
        Assert.Equal("Far", hit.GameObject.Name);
        Assert.Null(hit.RigidBody);

        // The line ends 0.1 short of Near's face and crosses only the trigger.
        Assert.False(PhysicsQueries.Linecast(Vector3.Zero, new Vector3(2.4f, 0f, 0f), out _));
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, -Vector3.UnitX, 20f, out _));
    }

    [Fact]
    public void Raycast_WithoutAnyPhysics_HitsNothing_AndAddsNoModule()
    {
        using var scene = new PhysicsScene();

        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX, 10f, out _));
        // Looked up after the query, so a module created by the raycast itself would be caught.
        Assert.Null(PhysicsModule.Find(scene.Runtime));
    }
}
