using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// The vehicle's own camera rig. It moves the object it sits on (the one that carries the
/// rendering camera) after every frame, so it sees the vehicle where physics left it. Between
/// physics steps it follows the vehicle's pose carried forward by its velocity, which keeps the
/// view smooth at frame rates above the physics rate.
/// </summary>
public sealed class VehicleCamera : Behaviour
{
    public const int Chase = 0;
    public const int Bumper = 1;
    public const int Cockpit = 2;
    public const int Orbit = 3;
    public const int Kerb = 4;
    public const int TopDown = 5;
    public const int ModeCount = 6;

    private Vector3 _position;
    private float _yaw;
    private float _yawVelocity;
    private float _orbitYaw;
    private bool _placed;

    /// <summary>The followed vehicle; when unset, the active player vehicle.</summary>
    public VehicleController? Target { get; set; }

    public int Mode { get; private set; }

    /// <summary>Chase view: distance behind and height above the vehicle.</summary>
    public float ChaseDistance { get; set; } = 6.5f;

    public float ChaseHeight { get; set; } = 2.6f;

    /// <summary>Seconds the chase view takes to swing round behind a turning vehicle.</summary>
    public float ChaseLag { get; set; } = 0.3f;

    public float TopDownHeight { get; set; } = 16f;

    public float OrbitDistance { get; set; } = 7f;

    /// <summary>Degrees of orbit per canvas unit of pointer drag.</summary>
    public float OrbitSpeed { get; set; } = 0.3f;

    public void SetMode(int mode)
    {
        Mode = ((mode % ModeCount) + ModeCount) % ModeCount;
        _placed = false;
    }

    public void NextMode() => SetMode(Mode + 1);

    protected internal override void OnEnabled() => VehicleServices.Current.SetActiveCamera(this);

    protected internal override void OnDisabled() => VehicleServices.Current.Forget(this);

    protected internal override void OnAfterFrame()
    {
        var vehicle = Target.Alive() ? Target : VehicleServices.Current.ActivePlayer;
        if (vehicle == null)
        {
            return;
        }

        var (pos, rot) = vehicle.VisualPose();
        var dt = Timing.Time.Delta;
        var forward = Vector3.Transform(-Vector3.UnitZ, rot);
        var heading = MathF.Atan2(-forward.X, -forward.Z);
        var t = vehicle.Tuning;
        switch (Mode)
        {
            case Chase:
                FollowBehind(pos, heading, vehicle.Speed / 3.6f, dt);
                break;
            case Bumper:
                Attach(pos, rot, new Vector3(0f, t.GroundClearance + 0.35f, (-t.BodyLength / 2f) - 0.05f), new Vector3(0f, -0.05f, -1f));
                break;
            case Cockpit:
                Attach(pos, rot, new Vector3(-0.35f, t.GroundClearance + (t.BodyHeight * 0.85f), -0.1f), new Vector3(0f, -0.08f, -1f));
                break;
            case Orbit:
                OrbitAround(pos, dt);
                break;
            case Kerb:
                Attach(pos, rot, new Vector3((t.BodyWidth / 2f) + 0.15f, t.GroundClearance + 0.9f, -0.5f), new Vector3(-0.15f, -0.9f, -0.6f));
                break;
            default:
                LookDown(pos, heading, dt);
                break;
        }
    }

    private void FollowBehind(Vector3 target, float heading, float speed, float dt)
    {
        if (!_placed)
        {
            _yaw = heading;
            _yawVelocity = 0f;
        }

        _yaw = SmoothAngle(_yaw, heading, ref _yawVelocity, ChaseLag, dt);
        var distance = ChaseDistance + (MathF.Min(speed, 20f) * 0.05f);
        var back = new Vector3(MathF.Sin(_yaw), 0f, MathF.Cos(_yaw));
        var wanted = target + (back * distance) + new Vector3(0f, ChaseHeight, 0f);
        _position = _placed ? Vector3.Lerp(_position, wanted, 1f - MathF.Exp(-dt / 0.12f)) : wanted;
        _placed = true;
        Transform.Position = _position;
        Transform.LookAt(target + new Vector3(0f, 1.0f, 0f));
    }

    private void Attach(Vector3 pos, Quaternion rot, Vector3 localEye, Vector3 localLook)
    {
        _placed = true;
        Transform.Position = pos + Vector3.Transform(localEye, rot);
        Transform.Rotation = Rotations.LookRotation(Vector3.Transform(localLook, rot), Vector3.Transform(Vector3.UnitY, rot));
    }

    private void OrbitAround(Vector3 target, float dt)
    {
        var input = Runtime.Current.Input;
        if (!_placed)
        {
            _orbitYaw = _yaw + 0.6f;
            _placed = true;
        }

        if (input.PointerDown)
        {
            _orbitYaw -= input.PointerDelta.X * OrbitSpeed * Rotations.Deg2Rad;
        }
        else
        {
            // Left alone, the view drifts slowly round the car.
            _orbitYaw += 0.15f * dt;
        }

        const float pitch = 0.38f;
        var offset = new Vector3(MathF.Sin(_orbitYaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(_orbitYaw) * MathF.Cos(pitch));
        Transform.Position = target + (offset * OrbitDistance);
        Transform.LookAt(target + new Vector3(0f, 0.8f, 0f));
    }

    private void LookDown(Vector3 target, float heading, float dt)
    {
        if (!_placed)
        {
            _yaw = heading;
            _yawVelocity = 0f;
        }

        _placed = true;
        _yaw = SmoothAngle(_yaw, heading, ref _yawVelocity, 0.5f, dt);
        var ahead = new Vector3(-MathF.Sin(_yaw), 0f, -MathF.Cos(_yaw));
        Transform.Position = target + new Vector3(0f, TopDownHeight, 0f);

        // Straight down, with the car's heading at the top of the screen.
        Transform.Rotation = Rotations.LookRotation(-Vector3.UnitY, ahead);
    }

    /// <summary>A critically damped spring on an angle, taking the short way round.</summary>
    internal static float SmoothAngle(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        if (dt <= 0f)
        {
            return current;
        }

        var diff = target - current;
        diff = MathF.IEEERemainder(diff, 2f * MathF.PI);
        var goal = current + diff;
        var omega = 2f / MathF.Max(smoothTime, 1e-4f);
        var x = omega * dt;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - goal;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        return goal + ((change + temp) * exp);
    }
}
