using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Dashboard;

/// <summary>
/// The lamps of one vehicle: head lights, brake lights and the two indicator sides, which blink on
/// repeating timers while on. Hazards (the vehicle's indicator state 3) blink all four; the brake
/// lights also light while the driver brakes.
/// </summary>
public sealed class Light_C0ntroller : Behaviour
{
    /// <summary>Indicator state of the vehicle with all four indicators blinking.</summary>
    public const int HazardState = 3;

    public const float FirstBlink = 0.48f;
    public const float BlinkEvery = 0.45f;

    /// <summary>Brake input above which the brake lights show.</summary>
    public const float BrakingInput = 0.05f;

    public GameObject[] Left_Indicators = [];
    public GameObject[] Right_Indicators = [];
    public GameObject[] Brake_Lights = [];
    public GameObject[] Head_Lights = [];
    public int i;
    public bool signal_Left;
    public bool signal_right;
    public bool brakes;

    private VehicleController? _vehicle;
    private AudioSource? _tick;
    private bool _hazards;
    private bool _brakeShown;

    public bool HazardsOn => _hazards;

    public void Left_Signals()
    {
        // The hazards own all four lamps until they are switched off.
        if (_hazards)
        {
            return;
        }

        signal_right = false;
        CancelInvoke(nameof(Blink_right));
        ShowAll(Right_Indicators, false);
        if (!signal_Left)
        {
            signal_Left = true;
            StartTick();
            ShowAll(Left_Indicators, true);
            InvokeRepeating(nameof(Blink_left), FirstBlink, BlinkEvery);
        }
        else
        {
            StopTick();
            signal_Left = false;
            CancelInvoke(nameof(Blink_left));
            ShowAll(Left_Indicators, false);
        }
    }

    public void Right_Signals()
    {
        // The hazards own all four lamps until they are switched off.
        if (_hazards)
        {
            return;
        }

        signal_Left = false;
        CancelInvoke(nameof(Blink_left));
        ShowAll(Left_Indicators, false);
        if (!signal_right)
        {
            signal_right = true;
            StartTick();
            ShowAll(Right_Indicators, true);
            InvokeRepeating(nameof(Blink_right), FirstBlink, BlinkEvery);
        }
        else
        {
            StopTick();
            signal_right = false;
            CancelInvoke(nameof(Blink_right));
            ShowAll(Right_Indicators, false);
        }
    }

    public void Blink_left() => Flip(Left_Indicators);

    public void Blink_right() => Flip(Right_Indicators);

    /// <summary>Both sides at once, in step, while the hazards are on.</summary>
    public void Blink_hazards()
    {
        Flip(Left_Indicators);
        Flip(Right_Indicators);
    }

    public void Brake_pressed()
    {
        brakes = !brakes;
        ShowAll(Brake_Lights, brakes);
        _brakeShown = brakes;
    }

    public void HeadLights_On() => Flip(Head_Lights);

    /// <summary>Switches the hazards on or off through the vehicle, as the dashboard's hazard button does.</summary>
    public void SetHazards(bool on)
    {
        var vehicle = Vehicle();
        if (vehicle != null)
        {
            vehicle.IndicatorState = on ? HazardState : 0;
        }

        FollowHazards(on);
    }

    // Runs every frame: the hazards follow the vehicle's indicator state, whoever set it, and the
    // brake lights follow the brake pedal as well as the brake toggle.
    protected override void OnFrame()
    {
        var vehicle = Vehicle();
        if (vehicle == null)
        {
            return;
        }

        FollowHazards(vehicle.IndicatorState == HazardState);
        var shown = brakes || (vehicle.Brake > BrakingInput && vehicle.CanControl);
        if (shown != _brakeShown)
        {
            _brakeShown = shown;
            ShowAll(Brake_Lights, shown);
        }
    }

    private void FollowHazards(bool on)
    {
        if (on == _hazards)
        {
            return;
        }

        _hazards = on;
        signal_Left = false;
        signal_right = false;
        CancelInvoke(nameof(Blink_left));
        CancelInvoke(nameof(Blink_right));
        ShowAll(Left_Indicators, on);
        ShowAll(Right_Indicators, on);
        if (on)
        {
            StartTick();
            InvokeRepeating(nameof(Blink_hazards), FirstBlink, BlinkEvery);
        }
        else
        {
            StopTick();
            CancelInvoke(nameof(Blink_hazards));
        }
    }

    private VehicleController? Vehicle()
    {
        if (!_vehicle.Alive())
        {
            _vehicle = GetComponent<VehicleController>();
        }

        return _vehicle;
    }

    private void StartTick()
    {
        _tick ??= GetComponent<AudioSource>();
        if (_tick != null)
        {
            _tick.Enabled = true;
            _tick.Play();
        }
    }

    private void StopTick()
    {
        _tick ??= GetComponent<AudioSource>();
        if (_tick != null)
        {
            _tick.Enabled = false;
        }
    }

    private static void ShowAll(GameObject[] lamps, bool shown)
    {
        foreach (var lamp in lamps)
        {
            Shown.Set(lamp, shown);
        }
    }

    private static void Flip(GameObject[] lamps)
    {
        foreach (var lamp in lamps)
        {
            if (lamp.Alive())
            {
                lamp.SetActive(!lamp.ActiveSelf);
            }
        }
    }
}
