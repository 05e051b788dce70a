/*
 * Ties Jitter bodies to the engine's rigid bodies and colliders. A collider joins the nearest
 * RigidBody at or above it, or else a static scenery body kept for its GameObject. Joining only
 * queues work through MarkPending; BuildPending later makes the shapes, settles the centre of mass
 * and sets the mass, and it must run before a step or ray query sees the change. Solid shapes go
 * onto the Jitter body and into _shapeOwners, which leads from a shape back to its collider, while
 * triggers go to _triggers. Unbuild undoes either path.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

public sealed partial class PhysicsModule
{
    internal void AddRigidBody(RigidBody rb) => EnsureBody(rb);

    /// <summary>
    /// Colliders are detached first, while the world body can still give up its shapes, then the
    /// body goes, and last the colliders look for a new home.
    /// </summary>
    internal void RemoveRigidBody(RigidBody rb)
    {
        var pb = rb.Body;
        if (pb == null)
        {
            return;
        }

        if (pb.Kind != BodyKind.Static)
        {
            rb.KeepMotion(pb.Body.Velocity, pb.Body.AngularVelocity);
        }

        rb.Body = null;
        // DetachCollider takes entries out of pb.Colliders, so the loop needs a copy; the second
        // loop uses the same copy after the list has emptied.
        var orphans = pb.Colliders.ToArray();
        foreach (var c in orphans)
        {
            DetachCollider(pb, c);
        }

        RemoveBody(pb);

        // Colliders that stay live fall to the next body above, or become scenery.
        foreach (var c in orphans)
        {
            if (c.Alive() && c.GameObject.ActiveInHierarchy)
            {
                // Passing rb makes the search skip it. Otherwise a component still on its
                // GameObject would be found again, and EnsureBody would give it a new body.
                AddCollider(c, rb);
            }
        }
    }

    internal void AddCollider(Collider c) => AddCollider(c, null);

    internal void RemoveCollider(Collider c)
    {
        var pb = c.Body;
        if (pb == null)
        {
            return;
        }

        DetachCollider(pb, c);
        // A scenery body has no Component and goes with its last collider. A rigid body stays in
        // the world even with none.
        if (pb.Component == null && pb.Colliders.Count == 0)
        {
            _sceneryBodies.Remove(pb.Owner);
            RemoveBody(pb);
        }
        else
        {
            UpdateMass(pb);
        }
    }

    /// <summary>Remakes a collider's shapes at the next step; its contacts end now.</summary>
    internal void RebuildCollider(Collider c)
    {
        var pb = c.Body;
        if (pb == null)
        {
            return;
        }

        // The old shapes must go before queueing, because BuildCollider adds to c.Shapes without
        // clearing it. pb.Built stays true, so the centre of mass is kept.
        Unbuild(pb, c);
        MarkPending(pb, c);
    }

    /// <summary>
    /// Drops any ride on a parent or drive under way, so the next sync starts afresh under the new
    /// kind. The mass follows because UpdateMass passes over bodies that are not dynamic.
    /// </summary>
    internal void ApplyKind(PhysicsBody pb)
    {
        pb.Following = false;
        pb.FollowSteps = 0;
        pb.Driven = false;
        pb.Body.MotionType = ToMotion(pb.Kind);
        UpdateMass(pb);
    }

    internal void UpdateMass(PhysicsBody pb)
    {
        if (pb.Removed || pb.Kind != BodyKind.Dynamic)
        {
            return;
        }

        try
        {
            // Jitter works the inertia out from the attached shapes and scales it to this mass; it
            // throws when they yield none that can be used, as with a body without shapes.
            pb.Body.SetMassInertia(pb.Component!.Mass);
        }
        catch (ArgumentException)
        {
            Log.Warning($"{pb.Component}: its colliders give no usable inertia; it turns like a ball.");
            // A solid ball has inertia 2/5·m·r²; with a radius of 1 that is 0.4·m, so a mass of 10
            // gives 4 about each axis.
            var inertia = JSymmetricMatrix.Identity * (pb.Component!.Mass * 0.4f);
            pb.Body.SetMassInertia(inertia, pb.Component.Mass);
        }
    }

    internal void ApplyMaterial(PhysicsBody pb)
    {
        var rb = pb.Component;
        var body = pb.Body;
        // Scenery has no RigidBody and takes these fallbacks: friction 0.6 and no bounce.
        body.Friction = rb?.Friction ?? 0.6f;
        body.Restitution = rb?.Restitution ?? 0f;
        if (rb != null)
        {
            body.Damping = (PerStep(rb.LinearDamping), PerStep(rb.AngularDamping));
            body.AffectedByGravity = rb.UseGravity;
            body.EnableCcd = rb.UseCcd;
        }
    }

    internal void ResetCenterOfMass(PhysicsBody pb)
    {
        // A body not yet built has its centre settled by Build anyway.
        if (!pb.Built)
        {
            return;
        }

        // Read before the centre and the body's position change below, so the object itself stays
        // where it is.
        var objectPosition = pb.ObjectPosition;
        foreach (var c in pb.Colliders)
        {
            // Solid shapes are stored relative to the centre of mass, so a new centre means making
            // them again.
            Unbuild(pb, c);
            MarkPending(pb, c);
        }

        // Clearing Built makes Build choose the centre anew. For a dynamic body without an
        // explicit centre, the zero set here lasts only until then.
        pb.Built = false;
        pb.CenterOfMass = pb.Component?.ExplicitCenterOfMass ?? Vector3.Zero;
        pb.Body.Position = objectPosition + Vector3.Transform(pb.CenterOfMass, (Quaternion)pb.Body.Orientation);
        MarkPending(pb, null);
    }

    /// <summary>Gives every body with new colliders its shapes; runs before each step and each query.</summary>
    internal void BuildPending()
    {
        // Count is read on each pass and the flag is cleared before Build, so a body queued during
        // the loop is still reached. RemoveBody leaves its entry in this list, hence the Removed
        // check.
        for (var i = 0; i < _pendingBuild.Count; i++)
        {
            var pb = _pendingBuild[i];
            pb.InPendingList = false;
            if (!pb.Removed)
            {
                Build(pb);
            }
        }

        _pendingBuild.Clear();
    }

    /// <summary>
    /// Turns a decay rate per second into the share lost in one world step of 0.01 s: a rate of 1
    /// gives 1 - e^-0.01, about 0.00995. A negative rate is clamped to 0.
    /// </summary>
    private static float PerStep(float perSecond) => Math.Clamp(1f - MathF.Exp(-perSecond * WorldStepSeconds), 0f, 1f);

    private static MotionType ToMotion(BodyKind kind) => kind switch
    {
        BodyKind.Static => MotionType.Static,
        BodyKind.Kinematic => MotionType.Kinematic,
        _ => MotionType.Dynamic,
    };

    private PhysicsBody EnsureBody(RigidBody rb)
    {
        if (rb.Body != null)
        {
            return rb.Body;
        }

        var pb = new PhysicsBody(this, rb.GameObject, rb, World.CreateRigidBody());
        rb.Body = pb;
        // Without an explicit centre this is provisional; Build replaces it once the colliders are
        // known.
        pb.CenterOfMass = rb.ExplicitCenterOfMass ?? Vector3.Zero;
        Place(pb);
        pb.Body.MotionType = ToMotion(rb.Kind);
        ApplyMaterial(pb);
        if (rb.Kind != BodyKind.Static)
        {
            pb.Body.Velocity = rb.StoredVelocity;
            pb.Body.AngularVelocity = rb.StoredAngularVelocity;
        }

        _bodies.Add(pb);
        _movers.Add(pb);
        // Queued without a collider, so that Build runs even for a body that has none.
        MarkPending(pb, null);
        Adopt(rb, pb, rb.Transform);
        return pb;
    }

    /// <summary>
    /// Colliders on one GameObject share a body here. It is left out of _movers, so its pose is not
    /// written back to the transform.
    /// </summary>
    private PhysicsBody SceneryFor(GameObject go)
    {
        if (_sceneryBodies.TryGetValue(go, out var pb))
        {
            return pb;
        }

        pb = new PhysicsBody(this, go, null, World.CreateRigidBody());
        Place(pb);
        pb.Body.MotionType = MotionType.Static;
        ApplyMaterial(pb);
        _sceneryBodies.Add(go, pb);
        _bodies.Add(pb);
        return pb;
    }

    private void AddCollider(Collider c, RigidBody? leaving)
    {
        // A collider that already has a body is left there, so adding it twice changes nothing.
        if (c.Body != null)
        {
            return;
        }

        var rb = NearestRigidBody(c.Transform, leaving);
        var pb = rb != null ? EnsureBody(rb) : SceneryFor(c.GameObject);
        pb.Colliders.Add(c);
        c.Body = pb;
        MarkPending(pb, c);
    }

    /// <summary>
    /// The search starts on the object itself and climbs, so a RigidBody on a child wins over one
    /// on its parent.
    /// </summary>
    private static RigidBody? NearestRigidBody(Transform from, RigidBody? leaving)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<RigidBody>();
            if (rb != null && rb != leaving)
            {
                return rb;
            }
        }

        return null;
    }

    /// <summary>A body that joins takes over the colliders below it that sat on scenery or on a body further up.</summary>
    private void Adopt(RigidBody rb, PhysicsBody pb, Transform t)
    {
        var comps = t.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            // Colliders without a body are passed over; they find theirs through AddCollider.
            if (comps[i] is Collider { Body: not null } c && c.Body != pb && NearestRigidBody(c.Transform, null) == rb)
            {
                // This also drops a scenery body left empty and updates the mass of a dynamic body
                // that loses the collider.
                RemoveCollider(c);
                pb.Colliders.Add(c);
                c.Body = pb;
                MarkPending(pb, c);
            }
        }

        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            // A child with its own RigidBody is the nearest one for all below it, so that branch
            // is not searched.
            if (children[i].GameObject.GetComponent<RigidBody>() == null)
            {
                Adopt(rb, pb, children[i]);
            }
        }
    }

    /// <summary>
    /// Leaves the mass as it was; callers update it or remove the body. Clearing Pending keeps a
    /// later Build from making shapes for a collider that has left.
    /// </summary>
    private void DetachCollider(PhysicsBody pb, Collider c)
    {
        Unbuild(pb, c);
        pb.Colliders.Remove(c);
        pb.Pending.Remove(c);
        c.Body = null;
    }

    private void RemoveBody(PhysicsBody pb)
    {
        if (pb.Removed)
        {
            return;
        }

        pb.Removed = true;
        pb.Detach();
        World.Remove(pb.Body);
        _bodies.Remove(pb);
        _movers.Remove(pb);
        _forced.Remove(pb);
    }

    /// <summary>
    /// Both checks keep entries single, so repeated changes before a step cost one build. A null
    /// collider queues just the body.
    /// </summary>
    private void MarkPending(PhysicsBody pb, Collider? c)
    {
        if (c != null && !pb.Pending.Contains(c))
        {
            pb.Pending.Add(c);
        }

        if (!pb.InPendingList)
        {
            pb.InPendingList = true;
            _pendingBuild.Add(pb);
        }
    }

    private void Build(PhysicsBody pb)
    {
        if (!pb.Built)
        {
            // The centre of mass is settled once, from the colliders present when the body first
            // joins; later colliders keep it, so that contacts already made stay put.
            pb.CenterOfMass = pb.Component?.ExplicitCenterOfMass
                ?? (pb.Kind == BodyKind.Dynamic ? VolumeCenter(pb) : Vector3.Zero);
            pb.Built = true;
            // BuildCollider subtracts the centre from each offset, so the body must sit at the new
            // centre before the shapes are made.
            Place(pb);
        }

        foreach (var c in pb.Pending)
        {
            BuildCollider(pb, c);
        }

        pb.Pending.Clear();
        UpdateMass(pb);
    }

    private void BuildCollider(PhysicsBody pb, Collider c)
    {
        c.Built = true;
        // Unbuild goes by this record, since IsTrigger may have changed by then. Built is set even
        // for a collider that is left out; its Shapes list is then simply empty.
        c.BuiltAsTrigger = c.IsTrigger;
        if (c.IsTrigger)
        {
            var shape = c.IsMesh ? null : c.CreateShape(Abs(c.Transform.LossyScale));
            if (shape == null)
            {
                Log.Warning($"{c}: only convex colliders can be triggers; it is left out.");
                return;
            }

            c.Shapes.Add(shape);
            _triggers.Add(c);
            return;
        }

        if (c.IsMesh)
        {
            if (pb.Kind == BodyKind.Dynamic)
            {
                Log.Warning($"{c}: a mesh collider cannot move with a dynamic body; it is left out.");
                return;
            }

            c.CreateMeshShapes(MeshToBody(pb, c), c.Shapes);
        }
        else
        {
            var raw = c.CreateShape(Abs(c.Transform.LossyScale));
            if (raw == null)
            {
                return;
            }

            RelativePose(pb, c, out var offset, out var turn);
            offset -= pb.CenterOfMass;
            // A shape at the centre and unturned needs no wrapper. W near -1 counts too, because q
            // and -q are the same rotation.
            var plain = offset.LengthSquared() < 1e-12f && MathF.Abs(turn.W) > 1f - 1e-7f;
            c.Shapes.Add(plain ? raw : new TransformedShape(raw, offset, JMatrix.CreateFromQuaternion(turn)));
        }

        foreach (var shape in c.Shapes)
        {
            // Preserve leaves the mass alone while shapes are added; Build sets it once at the
            // end.
            pb.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _shapeOwners[shape.ShapeId] = c;
        }
    }

    private void Unbuild(PhysicsBody pb, Collider c)
    {
        if (!c.Built)
        {
            return;
        }

        c.Built = false;
        if (c.BuiltAsTrigger)
        {
            _triggers.Remove(c);
        }
        else
        {
            _contacts.EndContactsOf(c);
            foreach (var shape in c.Shapes)
            {
                _shapeOwners.Remove(shape.ShapeId);
                if (!pb.Removed)
                {
                    pb.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                }
            }
        }

        c.Shapes.Clear();
    }

    /// <summary>
    /// Averages the shape centres weighted by the mass Jitter computes for each: mass 3 at x = 0
    /// and mass 1 at x = 2 give x = 0.5. Triggers and meshes do not count, and with no mass at all
    /// the object's origin serves.
    /// </summary>
    private static Vector3 VolumeCenter(PhysicsBody pb)
    {
        var sum = Vector3.Zero;
        var total = 0f;
        foreach (var c in pb.Colliders)
        {
            if (c.IsTrigger || c.IsMesh || c.CreateShape(Abs(c.Transform.LossyScale)) is not { } shape)
            {
                continue;
            }

            shape.CalculateMassInertia(out _, out var com, out var mass);
            RelativePose(pb, c, out var offset, out var turn);
            sum += (offset + Vector3.Transform(com, turn)) * mass;
            total += mass;
        }

        return total > 0f ? sum / total : Vector3.Zero;
    }

    /// <summary>Where a collider's middle sits and how it is turned in the body object's own frame.</summary>
    private static void RelativePose(PhysicsBody pb, Collider c, out Vector3 offset, out Quaternion turn)
    {
        var bt = pb.Owner.Transform;
        var ct = c.Transform;
        var inverse = Quaternion.Inverse(bt.Rotation);
        // Only position and rotation are undone, not the body object's scale, so offsets stay in
        // world lengths.
        offset = Vector3.Transform(ct.TransformPoint(c.Center) - bt.Position, inverse);
        turn = Quaternion.Normalize(inverse * ct.Rotation);
    }

    private static Matrix4x4 MeshToBody(PhysicsBody pb, Collider c)
    {
        var bt = pb.Owner.Transform;
        // Row-vector order, read from left to right: to world, relative to the body object,
        // unturned, then relative to the centre of mass. Scale stays in the vertices.
        return c.Transform.LocalToWorld
            * Matrix4x4.CreateTranslation(-bt.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(bt.Rotation))
            * Matrix4x4.CreateTranslation(-pb.CenterOfMass);
    }

    /// <summary>
    /// A mirrored scale such as (-2, 1, 1) sizes a shape like (2, 1, 1).
    /// </summary>
    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>Puts the body where its object's transform is.</summary>
    private static void Place(PhysicsBody pb)
    {
        var t = pb.Owner.Transform;
        var rotation = t.Rotation;
        // Jitter's position is the centre of mass: an unturned object at (10, 0, 0) with centre
        // (0, 0.5, 0) puts the body at (10, 0.5, 0).
        pb.Body.Position = t.Position + Vector3.Transform(pb.CenterOfMass, rotation);
        pb.Body.Orientation = rotation;
    }
}
