using System.Numerics;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles.Model;

namespace Kerbside.Engine.Vehicles;

public sealed partial class VehicleController
{
    internal const float Gravity = 9.81f;

    /// <summary>Below this speed (m/s) with no gas the brakes hold the car, as a hill-hold would.</summary>
    private const float HoldSpeed = 0.35f;

    private const float HoldTorque = 6000f;

    private const float AirDensity = 1.2f;

    private float _steerAngle;
    private float _throttle;
    private bool _holding;

    /// <summary>Road-wheel angle of the steering, radians, positive to the right, before Ackermann.</summary>
    public float SteerAngle => _steerAngle;

    /// <summary>Throttle the engine got in the last step, after the aids and the speed limit.</summary>
    public float AppliedThrottle => _throttle;

    /// <summary>True while the brakes hold the stopped car.</summary>
    public bool IsHolding => _holding;

    protected internal override void OnPhysicsStep()
    {
        if (_body == null || _body.Kind != BodyKind.Dynamic)
        {
            return;
        }

        VehicleServices.Current.Recorder.BeforeVehicleStep(this);
        VehicleServices.Current.RunRecorder.BeforeVehicleStep(this);
        const float dt = Kerbside.Engine.Timing.GameClock.PhysicsStep;
        var pose = new ChassisFrame(Transform, _body);

        var controlled = CanControl;
        var gas = controlled ? _gas : 0f;
        var brake = controlled ? _brake : 0f;
        var steer = controlled ? _steer : 0f;
        var handbrake = controlled ? _handbrake : 0f;
        var boost = controlled && BoostEnabled ? _boost : 0f;

        SteerTowards(steer, pose, dt);
        var grounded = Suspension(pose, dt);

        // Speed limit: the throttle fades over the last couple of km/h below the top speed.
        var forwardKmh = Vector3.Dot(pose.Velocity, pose.Forward) * 3.6f;
        var limit = TopSpeed * (1f + (_tuning.BoostTopSpeed * boost));
        if (_drivetrain.Gear < 0)
        {
            limit = MathF.Min(limit, _tuning.ReverseTopSpeed);
        }

        var governor = Math.Clamp((limit - MathF.Abs(forwardKmh)) / 2f, 0f, 1f);
        var throttle = gas * governor;
        var yawError = StabilityError(pose);
        if (ESP && MathF.Abs(yawError) > 0.15f)
        {
            throttle *= Math.Clamp(1.2f - MathF.Abs(yawError), 0.3f, 1f);
        }

        _throttle = throttle;
        var speed = pose.Velocity.Length();
        _holding = gas <= 0f && speed < HoldSpeed && grounded > 0;

        var torque = EngineTorque * (1f + (_tuning.BoostTorque * boost));
        var driveTotal = _drivetrain.Step(_tuning, dt, DrivenSpin(), throttle, torque);
        var drivenCount = _tuning.Drive == DriveLayout.All ? 4 : 2;

        var totalLoad = 0f;
        foreach (var w in _wheels)
        {
            totalLoad += w.Load;
        }

        for (var i = 0; i < 4; i++)
        {
            var w = _wheels[i];
            var drive = w.IsDriven ? driveTotal / drivenCount : 0f;
            var pedal = brake * _tuning.BrakeTorque * (w.IsFront ? 1f : _tuning.RearBrakeShare);
            TyreStep(w, pose, dt, drive, pedal, w.IsFront ? 0f : handbrake, totalLoad, yawError);
        }

        var drag = -0.5f * AirDensity * _tuning.DragArea * speed * pose.Velocity;
        _body.AddForce(drag);
        PlaceWheelMeshes(dt);
    }

    private float DrivenSpin()
    {
        var sum = 0f;
        var n = 0;
        foreach (var w in _wheels)
        {
            if (w.IsDriven)
            {
                sum += w.Spin;
                n++;
            }
        }

        return n == 0 ? 0f : sum / n;
    }

    private void SteerTowards(float steer, in ChassisFrame pose, float dt)
    {
        var max = _tuning.MaxSteerAngle * Kerbside.Engine.Core.Rotations.Deg2Rad;
        var kmh = pose.Velocity.Length() * 3.6f;

        // Less lock at speed, so a full input on the motorway does not spin the car.
        var speedShare = 1f - (0.65f * Math.Clamp((kmh - 25f) / 90f, 0f, 1f));
        var target = steer * max * speedShare;
        if (SteeringHelper)
        {
            target += CounterSteer(pose, max);
        }

        target = Math.Clamp(target, -max, max);
        var rate = _tuning.SteerRate * max * dt;
        _steerAngle += Math.Clamp(target - _steerAngle, -rate, rate);
    }

    /// <summary>Steers into a slide: the road wheels turn towards where the car is actually going.</summary>
    private static float CounterSteer(in ChassisFrame pose, float max)
    {
        var along = Vector3.Dot(pose.Velocity, pose.Forward);
        if (along < 3f)
        {
            return 0f;
        }

        var across = Vector3.Dot(pose.Velocity, pose.Right);
        var drift = MathF.Atan2(across, along);
        const float deadZone = 0.05f;
        if (MathF.Abs(drift) < deadZone)
        {
            return 0f;
        }

        return Math.Clamp((drift - (MathF.Sign(drift) * deadZone)) * 0.6f, -max * 0.5f, max * 0.5f);
    }

    /// <summary>Body yaw rate minus the yaw rate the steering asks for, rad/s; positive is too much to the left.</summary>
    private float StabilityError(in ChassisFrame pose)
    {
        var along = Vector3.Dot(pose.Velocity, pose.Forward);
        if (MathF.Abs(along) < 4f)
        {
            return 0f;
        }

        var yaw = Vector3.Dot(pose.AngularVelocity, pose.Up);
        var wanted = -Assists.TargetYawRate(along, _steerAngle, _tuning.Wheelbase, _tuning.Grip);
        return yaw - wanted;
    }
}
