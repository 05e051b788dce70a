using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Aid;

/// <summary>
/// The parking aid of the player's vehicle, whichever it is: reads the sensors, beeps and shows the
/// sensor diagram while the car reverses or creeps, and does nothing while the setting is off.
/// </summary>
public sealed class ParkingAid : Behaviour
{
    /// <summary>Below this speed in km/h the aid works going forwards too.</summary>
    public const float CreepSpeed = 5f;

    /// <summary>The diagram's root; shown only while the aid works.</summary>
    public GameObject? Diagram;

    private readonly ProximitySensors _sensors = new();
    private ParkingBeeper? _beeper;
    private SensorDiagram? _diagram;

    public ProximitySensors Sensors => _sensors;

    public ParkingBeeper? Beeper => _beeper;

    /// <summary>True while the aid reads and sounds; what the diagram's showing follows.</summary>
    public bool Working { get; private set; }

    /// <summary>The nearest reading in metres, rounded to centimetres for scripts; -1 while clear or off.</summary>
    public float NearestDistance => Working && _sensors.Nearest < ProximitySensors.Range ? MathF.Round(_sensors.Nearest, 2) : -1f;

    /// <summary>Whether the player's car is going backwards or slowly enough for the aid.</summary>
    public static bool Wanted(VehicleController car) =>
        car.CurrentGear < 0 || car.ForwardSpeed < -0.5f || car.Speed < CreepSpeed;

    // Runs once the scene is built: the beeper's source sits on this object.
    protected override void OnCreate()
    {
        _beeper = new ParkingBeeper(GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>());
        _diagram = Diagram?.GetComponent<SensorDiagram>();
        Diagram?.SetActive(false);
    }

    // Runs every frame, after the physics steps have moved the car.
    protected override void OnFrame() => Run(VehicleServices.Current.ActivePlayer, Time.Delta);

    /// <summary>One frame of the aid for <paramref name="car"/>; the bench times it on its own.</summary>
    public void Run(VehicleController? car, float delta)
    {
        // A paused game stops the clock: the steady tone must not sound on over the pause panel.
        Working = car != null && car.CanControl && Time.TimeScale > 0f && ParkingAidSetting.IsOn && Wanted(car);
        if (!Working)
        {
            _sensors.Clear();
            _beeper?.Silence();
            ShowDiagram(false);
            return;
        }

        _sensors.Measure(car!);
        _beeper?.Sound(_sensors.Nearest, _sensors.NearestSide, delta);
        ShowDiagram(true);
        _diagram?.Show(_sensors);
    }

    private void ShowDiagram(bool shown)
    {
        if (Diagram != null && Diagram.ActiveSelf != shown)
        {
            Diagram.SetActive(shown);
        }
    }
}
