/*
 * Carries poses and forces between transforms and bodies around each physics step.
 * SyncFromTransforms runs first and places or drives bodies whose transforms changed; ApplyForces
 * runs before each world step; ClearForces and WriteBackToTransforms follow the last one. Remember
 * notes the transform's version after each exchange, so that a later difference means somebody
 * else moved it. TransformLeads says which side holds the pose: when set, the write-back leaves
 * the transform alone.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

public sealed partial class PhysicsModule
{
    /// <summary>A kinematic transform moved further than this in one step is teleported rather than swept.</summary>
    public const float KinematicTeleportDistance = 2f;

    /// <summary>Steps a dynamic body keeps riding its parent after the parent last moved (covers frames without a step).</summary>
    private const int FollowHoldSteps = 5;

    /// <summary>
    /// Pushes add up until ClearForces. InForceList keeps the body in _forced once, however many
    /// calls come in.
    /// </summary>
    internal void AccumulateForce(PhysicsBody pb, Vector3 force, Vector3 torque)
    {
        pb.Force += force;
        pb.Torque += torque;
        if (!pb.InForceList)
        {
            pb.InForceList = true;
            _forced.Add(pb);
        }
    }

    /// <summary>
    /// The last call wins. Both halves are replaced together, so MovePosition and MoveRotation pass
    /// along the half already waiting.
    /// </summary>
    internal static void SetMoveTarget(PhysicsBody pb, Vector3 position, Quaternion rotation)
    {
        pb.HasMoveTarget = true;
        pb.MoveTargetPosition = position;
        pb.MoveTargetRotation = rotation;
    }

    private void SyncFromTransforms(float step)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var pb = _bodies[i];
            switch (pb.Kind)
            {
                case BodyKind.Static:
                    SyncStatic(pb);
                    break;
                case BodyKind.Kinematic:
                    SyncKinematic(pb, step);
                    break;
                default:
                    SyncDynamic(pb, step);
                    break;
            }
        }
    }

    private static void SyncStatic(PhysicsBody pb)
    {
        var t = pb.Owner.Transform;
        if (pb.FirstSync || t.Version != pb.SyncedVersion)
        {
            pb.FirstSync = false;
            Place(pb);
            Remember(pb);
        }
    }

    private static void SyncKinematic(PhysicsBody pb, float step)
    {
        var t = pb.Owner.Transform;
        var drove = false;
        pb.TransformLeads = false;
        // Order matters: the first sync places the body and leaves a move target waiting for the
        // next step, and a target takes precedence over a moved transform.
        if (pb.FirstSync)
        {
            pb.FirstSync = false;
            Place(pb);
        }
        else if (pb.HasMoveTarget)
        {
            pb.HasMoveTarget = false;
            DriveTo(pb, pb.MoveTargetPosition, pb.MoveTargetRotation, step);
            drove = true;
        }
        else if (t.Version != pb.SyncedVersion)
        {
            // Squared distances are compared: a jump of 2.5 gives 6.25, above 4, so the body is
            // placed without sweeping through what lies between.
            if (Vector3.DistanceSquared(t.Position, pb.ObjectPosition) > KinematicTeleportDistance * KinematicTeleportDistance)
            {
                Place(pb);
            }
            else
            {
                DriveTo(pb, t.Position, t.Rotation, step);
                pb.TransformLeads = true;
                drove = true;
            }
        }

        // Stops a body whose drive ended with the previous step; otherwise it would coast on.
        // Velocities not set by a drive are left alone.
        if (!drove && pb.Driven)
        {
            pb.Body.Velocity = JVector.Zero;
            pb.Body.AngularVelocity = JVector.Zero;
        }

        pb.Driven = drove;
        Remember(pb);
    }

    private void SyncDynamic(PhysicsBody pb, float step)
    {
        var t = pb.Owner.Transform;
        var parent = t.Parent;
        if (pb.FirstSync)
        {
            pb.FirstSync = false;
            Place(pb);
            Remember(pb);
            return;
        }

        if (parent == null)
        {
            // A parent counts as moving only if it was already the parent at the last sync, so
            // being attached to a new one does not start a ride.
            pb.FollowSteps = 0;
        }
        else if (parent == pb.SyncedParent && parent.Version != pb.SyncedParentVersion)
        {
            pb.FollowSteps = FollowHoldSteps;
        }

        if (pb.FollowSteps > 0)
        {
            // Riding a moving parent: the transform leads and the body is swept along as a kinematic
            // one, so it keeps its place on the platform and still pushes what it meets.
            pb.FollowSteps--;
            if (!pb.Following)
            {
                pb.Following = true;
                pb.Body.MotionType = MotionType.Kinematic;
            }

            DriveTo(pb, t.Position, t.Rotation, step);
            pb.TransformLeads = true;
        }
        else
        {
            pb.TransformLeads = false;
            if (pb.Following)
            {
                // Let go with the velocity of the ride.
                pb.Following = false;
                pb.Body.MotionType = MotionType.Dynamic;
                UpdateMass(pb);
            }

            // A changed version alone is not enough: the pose must really differ, or the body
            // would be reset for nothing.
            if (t.Version != pb.SyncedVersion && PoseDiffers(pb, t))
            {
                Place(pb);
            }
        }

        Remember(pb);
    }

    internal static void PlaceNow(PhysicsBody pb)
    {
        // Before the first sync the body will be placed anyway, and while riding a parent the next
        // DriveTo takes it to the new pose.
        if (pb.FirstSync || pb.Following)
        {
            return;
        }

        Place(pb);
        // Without this the next sync would take the teleport for a fresh move.
        Remember(pb);
        if (pb.Kind != BodyKind.Static)
        {
            pb.Body.SetActivationState(true);
        }
    }

    private static bool PoseDiffers(PhysicsBody pb, Transform t)
    {
        var q = (Quaternion)pb.Body.Orientation;
        // The limit is on the squared distance, so 1e-10 means 0.00001 units. The dot product's
        // sign is dropped because q and -q are the same rotation.
        return Vector3.DistanceSquared(t.Position, pb.ObjectPosition) > 1e-10f
            || MathF.Abs(Quaternion.Dot(q, t.Rotation)) < 1f - 1e-7f;
    }

    /// <summary>Sets the velocities that carry the body to the object pose by the end of the step.</summary>
    private static void DriveTo(PhysicsBody pb, Vector3 objectPosition, Quaternion rotation, float step)
    {
        var body = pb.Body;
        var target = objectPosition + Vector3.Transform(pb.CenterOfMass, rotation);
        // Distance over time: 0.1 units in a step of 0.02 s needs a velocity of 5.
        body.Velocity = (target - (Vector3)body.Position) / step;
        var delta = rotation * Quaternion.Conjugate(body.Orientation);
        // Flipping the sign picks the shorter way round: a turn of 350 degrees becomes 10 degrees
        // the other way.
        if (delta.W < 0f)
        {
            delta = -delta;
        }

        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sin = axis.Length();
        // The vector part has length sin(angle/2), so atan2 gives half the angle, and dividing by
        // sin makes the axis a unit one. A quarter turn in 0.02 s comes to about 78.5 rad/s. Next
        // to no turn gives zero rather than a division by nearly nothing.
        body.AngularVelocity = sin > 1e-9f ? axis * (2f * MathF.Atan2(sin, delta.W) / (sin * step)) : Vector3.Zero;
    }

    private static void Remember(PhysicsBody pb)
    {
        var t = pb.Owner.Transform;
        pb.SyncedVersion = t.Version;
        pb.SyncedParent = t.Parent;
        pb.SyncedParentVersion = t.Parent?.Version ?? 0;
    }

    /// <summary>
    /// Runs once per world step with that step's length: a force of 100 over two steps of 0.01 s
    /// gives an impulse of 1 each time.
    /// </summary>
    private void ApplyForces(float h)
    {
        for (var i = 0; i < _forced.Count; i++)
        {
            var pb = _forced[i];
            // The kind may have changed since the push, and a riding body is swept along; what
            // they gathered is dropped by ClearForces.
            if (pb.Kind != BodyKind.Dynamic || pb.Following)
            {
                continue;
            }

            var body = pb.Body;
            if (pb.Force != Vector3.Zero)
            {
                JVector impulse = pb.Force * h;
                body.ApplyImpulse(impulse);
            }

            if (pb.Torque != Vector3.Zero)
            {
                JVector angular = pb.Torque * h;
                body.AngularVelocity += JVector.Transform(angular, body.Data.InverseInertiaWorld);
                body.SetActivationState(true);
            }
        }
    }

    private void ClearForces()
    {
        for (var i = 0; i < _forced.Count; i++)
        {
            var pb = _forced[i];
            pb.Force = Vector3.Zero;
            pb.Torque = Vector3.Zero;
            // Left set, this would keep the body out of _forced at its next push.
            pb.InForceList = false;
        }

        _forced.Clear();
    }

    private void WriteBackToTransforms()
    {
        for (var i = 0; i < _movers.Count; i++)
        {
            var pb = _movers[i];
            if (pb.Kind == BodyKind.Static)
            {
                continue;
            }

            // A sleeping body has not moved, so its transform is not touched.
            if (!pb.TransformLeads && pb.Body.IsActive)
            {
                pb.Owner.Transform.SetPositionAndRotation(pb.ObjectPosition, pb.Body.Orientation);
            }

            // Takes in the version change made by the write above, so the next sync does not read
            // it as a move from outside.
            Remember(pb);
        }
    }
}
