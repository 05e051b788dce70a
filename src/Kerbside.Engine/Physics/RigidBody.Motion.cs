using System.Numerics;

namespace Kerbside.Engine.Physics;

public sealed partial class RigidBody
{
    /// <summary>Pushes through the centre of mass during the next physics step (newtons).</summary>
    public void AddForce(Vector3 force)
    {
        if (Body != null && _kind == BodyKind.Dynamic)
        {
            Body.Module.AccumulateForce(Body, force, Vector3.Zero);
        }
    }

    /// <summary>Pushes at a world point during the next physics step; off-centre pushes also turn the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint)
    {
        if (Body != null && _kind == BodyKind.Dynamic)
        {
            var arm = worldPoint - (Vector3)Body.Body.Position;
            Body.Module.AccumulateForce(Body, force, Vector3.Cross(arm, force));
        }
    }

    /// <summary>Turns the body during the next physics step (newton metres about the world axes).</summary>
    public void AddTorque(Vector3 torque)
    {
        if (Body != null && _kind == BodyKind.Dynamic)
        {
            Body.Module.AccumulateForce(Body, Vector3.Zero, torque);
        }
    }

    /// <summary>Changes the velocity at once by impulse / mass (newton seconds).</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Body != null && _kind == BodyKind.Dynamic)
        {
            Jitter2.LinearMath.JVector j = impulse;
            Body.Body.ApplyImpulse(j);
        }
    }

    /// <summary>Changes linear and angular velocity at once, as a blow at a world point would.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 worldPoint)
    {
        if (Body != null && _kind == BodyKind.Dynamic)
        {
            Jitter2.LinearMath.JVector j = impulse;
            Jitter2.LinearMath.JVector p = worldPoint;
            Body.Body.ApplyImpulse(j, p);
        }
    }

    /// <summary>Velocity of the body's material at a world point, turning included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Body == null)
        {
            return _velocity;
        }

        var b = Body.Body;
        return (Vector3)b.Velocity + Vector3.Cross(b.AngularVelocity, worldPoint - (Vector3)b.Position);
    }

    /// <summary>
    /// Puts the object and its body at this pose at once, without sweeping there: forces added later in
    /// the same physics step act about the new place (a replay puts the car back where it was).
    /// </summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (Body != null)
        {
            PhysicsModule.PlaceNow(Body);
        }
    }

    public void WakeUp()
    {
        if (Body != null && _kind != BodyKind.Static)
        {
            Body.Body.SetActivationState(true);
        }
    }

    /// <summary>For a kinematic body: arrive at this world position (of the object's origin) by the end of the next step.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Body != null)
        {
            PhysicsModule.SetMoveTarget(Body, position, Body.HasMoveTarget ? Body.MoveTargetRotation : Transform.Rotation);
        }
    }

    /// <summary>For a kinematic body: arrive at this world rotation by the end of the next step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Body != null)
        {
            PhysicsModule.SetMoveTarget(Body, Body.HasMoveTarget ? Body.MoveTargetPosition : Transform.Position, rotation);
        }
    }
}
