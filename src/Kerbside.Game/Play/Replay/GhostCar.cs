using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play.Autopilot;

namespace Kerbside.Game.Play.Replay;

/// <summary>
/// A see-through copy of the player's vehicle that follows the autopilot's run of the level. It is
/// only looks: no body, no collider and no behaviour of the car's, so in this world it touches
/// nothing and counts nothing. Made from the player's car the first time it is shown.
/// </summary>
public sealed class GhostCar : Behaviour
{
    /// <summary>A pale blue that reads against the asphalt, the white path and every paint.</summary>
    public static readonly Color Tint = Color.FromHex("#CDEBFF").WithAlpha(0.55f);

    private GhostRun? _run;
    private Footprint? _zone;
    private float _halfLength;
    private float _halfWidth;
    private const float MaxSteer = 0.7f;

    /// <summary>Longest a headless frame waits for the run to be driven on; a run that stalls that long is not waited for again.</summary>
    /// <remarks>Generous: on a busy machine the worker's first plan alone has taken over ten seconds,
    /// and a frame that stopped waiting then let the script's clock run past a ghost still on its way.</remarks>
    private static readonly TimeSpan HeadlessPatience = TimeSpan.FromSeconds(90);

    private readonly Transform?[] _wheels = new Transform?[4];
    private float _time;
    private float _radius;
    private float _wheelbase;
    private float _roll;
    private float _steer;
    private Vector3 _lastPosition;
    private float _lastYaw;
    private bool _waitedOut;

    /// <summary>Run seconds played per second: 1 or 2.</summary>
    public int Speed { get; set; } = 1;

    /// <summary>Seconds into the autopilot's run that the ghost stands at.</summary>
    public float Playhead => _time;

    /// <summary>True while the run has poses to show.</summary>
    public bool Moving { get; private set; }

    /// <summary>True while the ghost's body touches the zone's trigger, as the player's car does when it stands in the zone.</summary>
    public bool InZone { get; private set; }

    /// <summary>True once the ghost stands where its run completed the level, in the zone.</summary>
    public bool Parked => InZone && _run?.Result is { Completed: true } && _time >= _run.Driven;

    /// <summary>Shows the ghost on <paramref name="run"/>'s first pose (once it has one) and plays the run from there.</summary>
    public void Play(VehicleController player, GhostRun run, Footprint? zone)
    {
        if (Transform.ChildCount == 0)
        {
            CopyLooks(player);
        }

        _run = run;
        _zone = zone;
        _halfLength = player.Tuning.BodyLength / 2f;
        _halfWidth = player.Tuning.BodyWidth / 2f;
        _time = 0f;
        _waitedOut = false;
        Speed = 1;
        Moving = false;
        InZone = false;
        GameObject.SetActive(true);
        Place();
    }

    /// <summary>Puts the ghost <paramref name="seconds"/> into its run (no further than driven so far).</summary>
    internal void Seek(float seconds)
    {
        _time = MathF.Min(seconds, MathF.Max(0f, _run?.Driven ?? 0f));
        Place();
    }

    public void Stop()
    {
        _run = null;
        Moving = false;
        InZone = false;
        GameObject.SetActive(false);
    }

    // Runs every frame while shown: moves on through the run, never past what has been driven yet.
    // Without a window, time is the frames' own and a frame waits for the run instead.
    protected override void OnFrame()
    {
        if (_run == null)
        {
            return;
        }

        if (!Runtime.Current.Screen.HasWindow && !_waitedOut)
        {
            _waitedOut = !_run.WaitFor(_time + (Time.Delta * Speed), HeadlessPatience);
        }

        var driven = _run.Driven;
        if (driven >= 0f)
        {
            _time = MathF.Min(_time + (Time.Delta * Speed), driven);
        }

        Place();
    }

    private void Place()
    {
        if (_run == null || !_run.PoseAt(_time, out var position, out var rotation))
        {
            Moving = false;
            return;
        }

        Moving = true;
        Transform.SetPositionAndRotation(position, rotation);
        var yaw = LevelObstacles.Yaw(rotation);
        TurnWheels(position, yaw);
        var body = new Footprint(new Vector2(position.X, position.Z), yaw, _halfLength, _halfWidth);
        InZone = _zone is { } zone && body.Overlaps(zone);
    }

    /// <summary>
    /// Every shown, solid piece of the car's looks, placed as on the car, in the ghost's tint. The
    /// wheels' pieces hang from pivots of their own, set straight, so the ghost rolls and steers
    /// them as it goes rather than keeping the lock the player's car stood at.
    /// </summary>
    private void CopyLooks(VehicleController player)
    {
        var root = player.Transform;
        var material = new Material(Tint) { Name = "ghost", Transparent = true };
        var pieces = new List<MeshRenderer>();
        player.GameObject.GetComponentsInChildren(pieces);
        for (var i = 0; i < _wheels.Length; i++)
        {
            var wheel = i < player.WheelMeshes.Length ? player.WheelMeshes[i] : null;
            if (wheel != null && wheel.Parent == root)
            {
                _wheels[i] = new GameObject("GhostWheel_" + i, Transform).Transform;
                _wheels[i]!.LocalPosition = wheel.LocalPosition;
            }
        }

        foreach (var piece in pieces)
        {
            // Lamp glows and beams are see-through already; the ghost is the car's shape alone.
            if (!piece.Enabled || !piece.GameObject.ActiveInHierarchy || piece.Material.Transparent)
            {
                continue;
            }

            var (frame, parent) = Frame(player, piece.Transform);
            var t = piece.Transform;
            var toFrame = Quaternion.Inverse(frame.Rotation);
            var copy = new GameObject("Ghost" + piece.GameObject.Name, parent);
            copy.Transform.LocalPosition = Vector3.Transform(t.Position - frame.Position, toFrame) / frame.LossyScale;
            copy.Transform.LocalRotation = toFrame * t.Rotation;
            copy.Transform.LocalScale = t.LossyScale / frame.LossyScale;
            var renderer = copy.AddComponent<MeshRenderer>();
            renderer.Mesh = piece.Mesh;
            renderer.Material = material;
            renderer.CastShadows = false;
        }

        _radius = player.Tuning.WheelRadius;
        _wheelbase = player.Tuning.Wheelbase;
    }

    /// <summary>What a piece is placed from: the wheel it belongs to (and that wheel's pivot), or the car.</summary>
    private (Transform Frame, Transform Parent) Frame(VehicleController player, Transform piece)
    {
        for (var i = 0; i < _wheels.Length; i++)
        {
            var wheel = i < player.WheelMeshes.Length ? player.WheelMeshes[i] : null;
            if (_wheels[i] != null && wheel != null && (piece == wheel || piece.IsChildOf(wheel)))
            {
                return (wheel, _wheels[i]!);
            }
        }

        return (player.Transform, Transform);
    }

    /// <summary>Rolls the wheels by the way moved since the last pose and turns the front pair by the bend of it.</summary>
    private void TurnWheels(Vector3 position, float yaw)
    {
        var moved = position - _lastPosition;
        var forward = new Pose(0f, 0f, yaw).Forward;
        var along = (moved.X * forward.X) + (moved.Z * forward.Y);
        var turned = MathF.IEEERemainder(yaw - _lastYaw, MathF.Tau);
        _lastPosition = position;
        _lastYaw = yaw;
        if (MathF.Abs(along) > 0.5f || _radius <= 0f)
        {
            // A jump (a seek, the first pose): nothing to roll.
            return;
        }

        if (MathF.Abs(along) > 0.005f)
        {
            // The angle that drives a circle of the way's bend, eased, since frames are uneven.
            var wanted = Math.Clamp(MathF.Atan(turned / along * _wheelbase), -MaxSteer, MaxSteer);
            _steer += (wanted - _steer) * 0.3f;
        }

        _roll = (_roll + (along / _radius)) % MathF.Tau;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -_roll);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steer);
        for (var i = 0; i < _wheels.Length; i++)
        {
            if (_wheels[i] is { } wheel)
            {
                wheel.LocalRotation = i < 2 ? steer * spin : spin;
            }
        }
    }
}
