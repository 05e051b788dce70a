using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// The vehicle's own camera rig. It moves the object it sits on (the one that carries the
/// rendering camera) after every frame, so it sees the vehicle where physics left it. Between
/// physics steps it follows the vehicle's pose carried forward by its velocity, which keeps the
/// view smooth at frame rates above the physics rate. Every view is framed from the vehicle's own
/// size, so a van or a limousine sits in the picture as a small car does.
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

    /// <summary>The size the distances and heights below are set for: a family car.</summary>
    private const float ReferenceLength = 4.6f;
    private const float ReferenceHeight = 1.45f;

    private readonly CameraShake _shake = new();
    private readonly FogReach _fog = new();
    private Rendering.Camera? _view;
    private Vector3 _position;
    private TopFrame _top;
    private float _swing = -1f;
    private float _swingYaw;
    private float _yaw;
    private float _yawVelocity;
    private float _orbitYaw;
    private bool _placed;

    /// <summary>The followed vehicle; when unset, the active player vehicle.</summary>
    public VehicleController? Target { get; set; }

    /// <summary>
    /// Followed in place of the vehicle while set and alive: a copy of it that goes its own way (a
    /// ghost), framed by the vehicle's size.
    /// </summary>
    public Transform? StandIn { get; set; }

    public int Mode { get; private set; }

    /// <summary>True from <see cref="Swing"/> until the view is changed.</summary>
    public bool IsSwinging => _swing >= 0f;

    /// <summary>Chase view: distance behind and height above the vehicle.</summary>
    public float ChaseDistance { get; set; } = 6.5f;

    public float ChaseHeight { get; set; } = 2.6f;

    /// <summary>Seconds the chase view takes to swing round behind a turning vehicle.</summary>
    public float ChaseLag { get; set; } = 0.3f;

    public float TopDownHeight { get; set; } = 16f;

    /// <summary>
    /// Highest the top view climbs to keep <see cref="KeepInView"/> in the picture; a point further
    /// off tips the view forward, keeping the car no further away than this.
    /// </summary>
    public float TopDownMaxHeight { get; set; } = 42f;

    /// <summary>A point of the world the top view keeps in frame with the vehicle (the bay), zooming out as needed.</summary>
    public Vector3? KeepInView { get; set; }

    /// <summary>Seconds of the swing up and round that <see cref="Swing"/> starts.</summary>
    public float SwingTime { get; set; } = 1.6f;

    public float OrbitDistance { get; set; } = 7f;

    /// <summary>Degrees of orbit per canvas unit of pointer drag.</summary>
    public float OrbitSpeed { get; set; } = 0.3f;

    /// <summary>Chooses a view; it also ends a <see cref="Swing"/>, so a finished level's view can be changed.</summary>
    public void SetMode(int mode)
    {
        Mode = ((mode % ModeCount) + ModeCount) % ModeCount;
        _placed = false;
        _swing = -1f;
    }

    public void NextMode() => SetMode(Mode + 1);

    /// <summary>A short shake of the view; strength 1 is a hard knock.</summary>
    public void Shake(float strength) => _shake.Start(strength);

    /// <summary>Eases the view up and round the vehicle over <see cref="SwingTime"/>, then holds it there (a finished level).</summary>
    public void Swing()
    {
        _swing = 0f;
        _position = Transform.Position;
        var vehicle = Target.Alive() ? Target : VehicleServices.Current.ActivePlayer;
        var back = vehicle != null ? _position - vehicle.Transform.Position : Vector3.UnitZ;
        _swingYaw = MathF.Atan2(back.X, back.Z);
    }

    // The camera on the rig's own object, looked up again only once it is gone.
    private Rendering.Camera? View => _view.Alive() ? _view : _view = GetComponent<Rendering.Camera>();

    protected internal override void OnEnabled() => VehicleServices.Current.SetActiveCamera(this);

    protected internal override void OnDisabled()
    {
        // Runs when the rig is switched off or its object hidden: the game's own rigs may take
        // over the camera, so they get the scene's fog back.
        VehicleServices.Current.Forget(this);
        _fog.Keep(View, null);
    }

    protected internal override void OnAfterFrame()
    {
        var vehicle = Target.Alive() ? Target : VehicleServices.Current.ActivePlayer;
        if (vehicle == null)
        {
            return;
        }

        var (pos, rot) = StandIn != null && StandIn.GameObject.Alive() ? (StandIn.Position, StandIn.Rotation) : vehicle.VisualPose();
        var dt = Timing.Time.Delta;
        var forward = Vector3.Transform(-Vector3.UnitZ, rot);
        var heading = MathF.Atan2(-forward.X, -forward.Z);
        var t = vehicle.Tuning;
        var size = MathF.Max(t.BodyLength / ReferenceLength, (t.GroundClearance + t.BodyHeight + 0.45f) / ReferenceHeight);
        if (_swing >= 0f)
        {
            SwingRound(pos, size, dt);
            _fog.Keep(View, null);
            return;
        }

        switch (Mode)
        {
            case Chase:
                FollowBehind(pos, heading, vehicle.Speed / 3.6f, size, dt);
                break;
            case Bumper:
                Attach(pos, rot, new Vector3(0f, t.GroundClearance + 0.35f, (-t.BodyLength / 2f) - 0.05f), new Vector3(0f, -0.05f, -1f));
                break;
            case Cockpit:
                // The driver's eye over the middle of the bonnet, high enough to see the road ahead
                // with the bonnet's edge along the bottom of the picture.
                Attach(pos, rot, new Vector3(0f, t.GroundClearance + t.BodyHeight + 0.75f, 0.5f), new Vector3(0f, -0.07f, -1f));
                break;
            case Orbit:
                OrbitAround(pos, dt);
                break;
            case Kerb:
                Attach(pos, rot, new Vector3((t.BodyWidth / 2f) + 0.15f, t.GroundClearance + 0.9f, -0.5f), new Vector3(-0.15f, -0.9f, -0.6f));
                break;
            default:
                LookDown(pos, heading, size, dt);
                break;
        }

        _fog.Keep(View, Mode == TopDown ? KeepInView : null);

        Transform.Position += _shake.Offset(Transform.Rotation, dt);
    }

    private void FollowBehind(Vector3 target, float heading, float speed, float size, float dt)
    {
        if (!_placed)
        {
            _yaw = heading;
            _yawVelocity = 0f;
        }

        _yaw = SmoothAngle(_yaw, heading, ref _yawVelocity, ChaseLag, dt);
        var distance = (ChaseDistance * size) + (MathF.Min(speed, 20f) * 0.05f);
        var back = new Vector3(MathF.Sin(_yaw), 0f, MathF.Cos(_yaw));
        var wanted = target + (back * distance) + new Vector3(0f, ChaseHeight * size, 0f);
        _position = _placed ? Vector3.Lerp(_position, wanted, 1f - MathF.Exp(-dt / 0.12f)) : wanted;
        _placed = true;
        Transform.Position = _position;
        Transform.LookAt(target + new Vector3(0f, 1.0f * size, 0f));
    }

    // From wherever the view was, up and a third of the way round the vehicle, eased in and out.
    private void SwingRound(Vector3 target, float size, float dt)
    {
        _swing = MathF.Min(1f, _swing + (dt / MathF.Max(SwingTime, 0.01f)));
        var e = _swing * _swing * (3f - (2f * _swing));
        var yaw = _swingYaw + (e * 2.1f);
        var distance = ChaseDistance * size * (1f + (0.25f * e));
        var height = ChaseHeight * size * (1f + (1.1f * e));
        var wanted = target + (new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * distance) + new Vector3(0f, height, 0f);
        _position = Vector3.Lerp(_position, wanted, 1f - MathF.Exp(-dt / 0.15f));
        Transform.Position = _position;
        Transform.LookAt(target + new Vector3(0f, 0.6f * size, 0f));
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

    private void LookDown(Vector3 target, float heading, float size, float dt)
    {
        var first = !_placed;
        if (first)
        {
            _yaw = heading;
            _yawVelocity = 0f;
        }

        _placed = true;
        _yaw = SmoothAngle(_yaw, heading, ref _yawVelocity, 0.5f, dt);
        var ahead = new Vector3(-MathF.Sin(_yaw), 0f, -MathF.Cos(_yaw));
        var wanted = new TopFrame(target, TopDownHeight * size, TopFraming.BaseLean);
        if (KeepInView is { } point && Runtime.Current.Screen.Height > 0)
        {
            var camera = View;
            wanted = TopFraming.Fit(target, point, ahead, wanted.Height, TopDownMaxHeight, camera?.FieldOfView ?? 60f, camera?.Aspect ?? (16f / 9f));
        }

        // The frame eases to where it is wanted; its centre is held relative to the car, so the
        // car itself never lags behind in the picture.
        var ease = first ? 1f : 1f - MathF.Exp(-dt / 0.6f);
        _top = new TopFrame(
            Vector3.Lerp(_top.Centre, wanted.Centre - target, ease),
            _top.Height + ((wanted.Height - _top.Height) * ease),
            _top.Lean + ((wanted.Lean - _top.Lean) * ease));
        var (position, rotation) = (_top with { Centre = target + _top.Centre }).Pose(ahead);
        Transform.Position = position;
        Transform.Rotation = rotation;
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
