using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Cameras;

/// <summary>A chase camera that trails its target, turns after it smoothly and pulls back with speed.</summary>
public sealed class CarSmoothFollow : Behaviour
{
    public Transform? target;
    public float distance = 20f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float lookAtHeight;
    public RigidBody? parentRigidbody;
    public float rotationSnapTime = 0.3f;
    public float distanceSnapTime;
    public float distanceMultiplier;
    public Vector3 lookAtVector;
    public float usedDistance;
    public float wantedRotationAngle;
    public float wantedHeight;
    public float currentRotationAngle;
    public float currentHeight;
    public float wantedHeightAngle;
    public Quaternion currentRotation;
    public Vector3 wantedPosition;
    public float yVelocity;
    public float zVelocity;

    /// <summary>Keeps the camera out of walls and above the ground (off for a bare rig in tests).</summary>
    public bool guarded = true;

    // Runs once before the first frame.
    protected override void OnStart() => lookAtVector = new Vector3(0f, lookAtHeight, 0f);

    // Runs after every frame's updates, so the camera sees the car where driving left it.
    protected override void OnAfterFrame()
    {
        var vehicle = VehicleServices.Current.ActivePlayer;
        if (target == null || vehicle == null)
        {
            return;
        }

        var dt = Time.Delta;
        var t = target.Position;
        wantedHeight = t.Y + height;
        currentHeight = Transform.Position.Y;
        wantedRotationAngle = CameraMath.Yaw(target);
        currentRotationAngle = CameraMath.DampAngle(CameraMath.Yaw(Transform), wantedRotationAngle, ref yVelocity, rotationSnapTime, dt);
        currentHeight += (wantedHeight - currentHeight) * Math.Clamp(heightDamping * dt, 0f, 1f);
        wantedPosition = new Vector3(t.X, currentHeight, t.Z);

        var speed = vehicle.Body != null ? vehicle.Body.Velocity.Length() : 0f;
        usedDistance = CameraMath.DampAngle(usedDistance, distance + (speed * distanceMultiplier), ref zVelocity, distanceSnapTime, dt);
        wantedPosition = CameraMath.Behind(CameraMath.Rotation(0f, currentRotationAngle), usedDistance, wantedPosition);

        var look = t + lookAtVector;
        Transform.Position = guarded ? CameraMath.Guard(look, wantedPosition, vehicle.Body) : wantedPosition;
        Transform.LookAt(look);
    }
}
