using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles.Model;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// A drivable vehicle: four wheels on raycast suspension under a dynamic body, an engine with an
/// automatic or semi-automatic gearbox, brakes, and the driving aids. The game writes the inputs
/// each frame; the vehicle turns them into forces on its body every physics step.
/// </summary>
public sealed partial class VehicleController : Behaviour
{
    private readonly VehicleWheel[] _wheels = new VehicleWheel[4];
    private VehicleTuning _tuning = VehicleTuning.Reference;
    private Drivetrain _drivetrain = new(VehicleTuning.Reference.GearRatios.Length);
    private RigidBody? _body;
    private float _gas;
    private float _brake;
    private float _steer;
    private float _handbrake;
    private float _boost;
    private int _indicator;
    private float _topSpeed = VehicleTuning.Reference.TopSpeed;
    private float _engineTorque = VehicleTuning.Reference.EngineTorque;
    private bool _configured;

    /// <summary>The vehicle's make-up. Set it while building; it is applied when the vehicle is created.</summary>
    public VehicleTuning Tuning
    {
        get => _tuning;
        set
        {
            _tuning = value;
            _topSpeed = value.TopSpeed;
            _engineTorque = value.EngineTorque;
            _drivetrain = new Drivetrain(value.GearRatios.Length) { SemiAutomatic = SemiAutomaticGear };
            if (_configured)
            {
                Configure();
            }
        }
    }

    /// <summary>Wheel meshes in the order front left, front right, rear left, rear right; any may be null.</summary>
    public Transform?[] WheelMeshes { get; set; } = new Transform?[4];

    /// <summary>A player vehicle makes itself the scene's active player vehicle when it is enabled.</summary>
    public bool IsPlayer { get; set; } = true;

    /// <summary>Highest speed the engine drives the vehicle to, km/h; the game changes it during play.</summary>
    public float TopSpeed
    {
        get => _topSpeed;
        set => _topSpeed = MathF.Max(0f, value);
    }

    /// <summary>Engine torque in the package's torque units (the game uses 600 to 900).</summary>
    public float EngineTorque
    {
        get => _engineTorque;
        set => _engineTorque = MathF.Max(0f, value);
    }

    public float Gas
    {
        get => _gas;
        set => _gas = Clamp01(value);
    }

    public float Brake
    {
        get => _brake;
        set => _brake = Clamp01(value);
    }

    /// <summary>-1 full left to 1 full right.</summary>
    public float Steer
    {
        get => _steer;
        set => _steer = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    public float Handbrake
    {
        get => _handbrake;
        set => _handbrake = Clamp01(value);
    }

    public float Boost
    {
        get => _boost;
        set => _boost = Clamp01(value);
    }

    /// <summary>False while the vehicle must not answer the player (a cut-scene, a result screen).</summary>
    public bool CanControl { get; set; } = true;

    /// <summary>Set while something other than the player's widgets drives the inputs (a replay).</summary>
    public bool ExternallyControlled { get; set; }

    public bool BoostEnabled { get; set; } = true;

    public bool ABS { get; set; } = true;

    public bool ESP { get; set; } = true;

    public bool TCS { get; set; } = true;

    public bool SteeringHelper { get; set; } = true;

    public bool LowBeam { get; set; }

    public bool HighBeam { get; set; }

    /// <summary>0 off, 1 right, 2 left, 3 all four.</summary>
    public int IndicatorState
    {
        get => _indicator;
        set => _indicator = Math.Clamp(value, 0, 3);
    }

    public bool SemiAutomaticGear
    {
        get => _drivetrain.SemiAutomatic;
        set => _drivetrain.SemiAutomatic = value;
    }

    /// <summary>-1 reverse, 0 neutral, 1 and up the forward gears.</summary>
    public int CurrentGear => _drivetrain.Gear;

    public bool IsShifting => _drivetrain.IsShifting;

    public float EngineRpm => _drivetrain.Rpm;

    public RigidBody? Body => _body;

    public IReadOnlyList<VehicleWheel> Wheels => _wheels;

    /// <summary>
    /// Speed in km/h. Setting it scales the body's velocity to the new speed (0 stops the vehicle
    /// dead, as the pause button does).
    /// </summary>
    public float Speed
    {
        get => _body == null ? 0f : _body.Velocity.Length() * 3.6f;
        set => SetSpeed(value);
    }

    /// <summary>Speed along the vehicle's heading, km/h, negative when rolling backwards.</summary>
    public float ForwardSpeed => _body == null ? 0f : Vector3.Dot(_body.Velocity, Transform.Forward) * 3.6f;

    /// <summary>True while a gear change has the clutch open.</summary>
    public bool ClutchOpen => _drivetrain.IsShifting;

    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    protected internal override void OnCreate() => Configure();

    protected internal override void OnEnabled()
    {
        if (IsPlayer)
        {
            VehicleServices.Current.SetActivePlayer(this);
        }
    }

    protected internal override void OnDisabled() => VehicleServices.Current.Forget(this);

    private void SetSpeed(float kmh)
    {
        if (_body == null || !float.IsFinite(kmh))
        {
            return;
        }

        var v = _body.Velocity;
        var current = v.Length() * 3.6f;
        if (kmh <= 0f || current < 1e-4f)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
            foreach (var w in _wheels)
            {
                w.Spin = 0f;
            }

            return;
        }

        var scale = kmh / current;
        _body.Velocity = v * scale;
        foreach (var w in _wheels)
        {
            w.Spin *= scale;
        }
    }
}
