/*
 * Turns a press on a dashboard button into one action, chosen by the button type set on the
 * component. OnClicked finds the active player vehicle, lets Act change the vehicle, the clock,
 * the graphics quality, the camera or the recorder, then calls Check to repaint the face. The
 * on/off state is not kept here: Check reads it from the vehicle on each call, and OnEnabled calls
 * it too. A button of the Gear type works through its lifecycle instead, starting a gear change in
 * OnStart and clearing semi-automatic mode in OnDisabled.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Audio;
using Kerbside.Game.Play.Cameras;

namespace Kerbside.Game.Play.Dashboard;

/// <summary>
/// One dashboard button: acts on the active player vehicle, its lights or the package's recorder
/// and camera, and shows whether its assist is on (white) or off (grey).
/// </summary>
public sealed class UIDashboardButton : Behaviour
{
    /// <summary>
    /// These three values are written straight to Graphics.Quality by the Low, Med and High
    /// buttons.
    /// </summary>
    public const int LowQuality = 1;
    public const int MedQuality = 3;
    public const int HighQuality = 5;

    public static readonly Color OnTint = new(1f, 1f, 1f, 1f);
    public static readonly Color OffTint = new(0.25f, 0.25f, 0.25f, 1f);

    /// <summary>
    /// Selects the branch in Act, whether Check paints a tint, and whether the gear handling in
    /// OnStart and OnDisabled applies.
    /// </summary>
    public ButtonType _buttonType;
    public ScrollBar? gearSlider;
    public bool Isreverse;
    public int gearDirection;
    public bool left_indicator;
    public bool right_indicator;
    /// <summary>
    /// Filled in by OnStart and null if the scene has none, so each click sound goes through a null
    /// check.
    /// </summary>
    public SoundManager? soundManager;

    /// <summary>The label that stays readable on the tinted face; the scene sets it.</summary>
    public Text? label;

    /// <summary>
    /// The label contrasts with the face: navy on the white OnTint, white on the dark grey OffTint.
    /// </summary>
    private static readonly Color _labelOn = Ui.Kit.Palette.Navy;
    private static readonly Color _labelOff = Ui.Kit.Palette.White;

    public void OnClicked()
    {
        var vehicle = VehicleServices.Current.ActivePlayer;
        // Without an active vehicle the press does nothing at all, even for types that never touch
        // the vehicle, such as quality or slow motion.
        if (vehicle == null)
        {
            return;
        }

        Act(vehicle);
        Check();
    }

    public void Check()
    {
        var image = GetComponent<Image>();
        var vehicle = VehicleServices.Current.ActivePlayer;
        if (image == null || vehicle == null)
        {
            return;
        }

        // Only the four assists have a state to show. With ESP off this gives false and the face
        // turns grey; for Headlights it gives null and the colours stay as they are.
        bool? on = _buttonType switch
        {
            ButtonType.ABS => vehicle.ABS,
            ButtonType.ESP => vehicle.ESP,
            ButtonType.TCS => vehicle.TCS,
            ButtonType.SH => vehicle.SteeringHelper,
            _ => null,
        };
        // Matches false as well as true; only null skips the painting.
        if (on is { } lit)
        {
            image.Color = lit ? OnTint : OffTint;
            if (label != null)
            {
                label.Color = lit ? _labelOn : _labelOff;
            }
        }
    }

    // Runs once before the first frame: a gear scroll bar starts the vehicle in its driving gear.
    protected override void OnStart()
    {
        soundManager = Objects.FindFirst<SoundManager>();
        if (_buttonType == ButtonType.Gear)
        {
            var bar = GetComponentInChildren<ScrollBar>(includeInactive: true);
            var vehicle = VehicleServices.Current.ActivePlayer;
            if (bar != null)
            {
                gearSlider = bar;
                // The routine is started on the vehicle rather than on this button, and is skipped
                // when no vehicle is active yet.
                vehicle?.StartRoutine(vehicle.ChangeGear(2));
            }
        }
    }

    // Runs each time the button is shown: its tint catches up with changes made elsewhere.
    protected override void OnEnabled() => Check();

    // Runs when the button is hidden: a gear lever that goes away takes the semi-automatic mode with it.
    protected override void OnDisabled()
    {
        var vehicle = VehicleServices.Current.ActivePlayer;
        if (vehicle != null && _buttonType == ButtonType.Gear)
        {
            vehicle.SemiAutomaticGear = false;
        }
    }

    /// <summary>
    /// Expects a live vehicle, which OnClicked has checked. A type without a case, such as Gear,
    /// falls through with no effect.
    /// </summary>
    private void Act(VehicleController vehicle)
    {
        var services = VehicleServices.Current;
        switch (_buttonType)
        {
            case ButtonType.ABS:
                vehicle.ABS = !vehicle.ABS;
                break;
            case ButtonType.ESP:
                vehicle.ESP = !vehicle.ESP;
                break;
            case ButtonType.TCS:
                vehicle.TCS = !vehicle.TCS;
                break;
            case ButtonType.SH:
                vehicle.SteeringHelper = !vehicle.SteeringHelper;
                break;
            case ButtonType.Headlights:
                Headlights(vehicle);
                break;
            case ButtonType.LeftIndicator:
                LeftIndicator(vehicle);
                break;
            case ButtonType.RightIndicator:
                RightIndicator(vehicle);
                break;
            case ButtonType.Low:
                Graphics.Quality = LowQuality;
                break;
            case ButtonType.Med:
                Graphics.Quality = MedQuality;
                break;
            case ButtonType.High:
                Graphics.Quality = HighQuality;
                break;
            case ButtonType.GearUp:
                soundManager?.ButtonClick();
                vehicle.GearUp();
                break;
            case ButtonType.GearDown:
                soundManager?.ButtonClick();
                vehicle.GearDown();
                break;
            case ButtonType.HazardLights:
                // Any state other than hazard, including a single indicator, is replaced by
                // hazard; a second press sets 0.
                vehicle.IndicatorState = vehicle.IndicatorState == Light_C0ntroller.HazardState ? 0 : Light_C0ntroller.HazardState;
                break;
            case ButtonType.SlowMo:
                // The exact float comparison works because the same constant is assigned here.
                // Game_Manager's OnAfterFrame also compares with it and resets other non-zero
                // scales to 1, so a different slow value would not last. Pressing at 1 gives 0.2,
                // pressing again gives 1.
                Time.TimeScale = Time.TimeScale != Game_Manager.SlowMotionScale ? Game_Manager.SlowMotionScale : 1f;
                break;
            case ButtonType.Record:
                services.StartStopRecord();
                break;
            case ButtonType.Replay:
                services.StartStopReplay();
                break;
            case ButtonType.Neutral:
                services.Stop();
                break;
            case ButtonType.ChangeCamera:
                // The level's camera cycles the package's views and its own rigs; without one, the package's alone.
                var cycle = Objects.FindFirst<CameraRigCycle>();
                if (cycle != null)
                {
                    cycle.Next();
                }
                else
                {
                    services.NextCamera();
                }

                break;
        }
    }

    /// <summary>
    /// High beam on means the press switches both beams off, without a click sound. Otherwise the
    /// vehicle's light controller decides the next step, and a vehicle without one just gets the
    /// click.
    /// </summary>
    private void Headlights(VehicleController vehicle)
    {
        if (vehicle.HighBeam)
        {
            vehicle.LowBeam = false;
            vehicle.HighBeam = false;
            return;
        }

        soundManager?.ButtonClick();
        vehicle.GetComponent<Light_C0ntroller>()?.HeadLights_On();
    }

    private void LeftIndicator(VehicleController vehicle)
    {
        soundManager?.ButtonClick();
        // State 2 is the left signal already running, so the press cancels it. From 0, 1 or hazard
        // the request goes to the light controller instead.
        if (vehicle.IndicatorState == 2)
        {
            vehicle.IndicatorState = 0;
            return;
        }

        vehicle.GetComponent<Light_C0ntroller>()?.Left_Signals();
        vehicle.GetComponent<AudioSource>()?.Play();
    }

    private void RightIndicator(VehicleController vehicle)
    {
        soundManager?.ButtonClick();
        // Mirrors LeftIndicator with state 1 as the one that cancels; the two numbers must stay
        // distinct for each button to switch off its own side.
        if (vehicle.IndicatorState == 1)
        {
            vehicle.IndicatorState = 0;
            return;
        }

        vehicle.GetComponent<AudioSource>()?.Play();
        vehicle.GetComponent<Light_C0ntroller>()?.Right_Signals();
    }
}
