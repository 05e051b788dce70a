using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.SettingsPanels;

namespace Kerbside.Game.Play;

/// <summary>
/// Turns the on-screen driving widgets into the player vehicle's inputs. Each frame it shows the
/// widgets of the current control mode, sums what they read and writes gas, brake, steering,
/// handbrake and boost into the active player vehicle. It also mirrors the widgets for the inverted
/// layout and runs the gear button, which swaps the pedals between forward and reverse.
/// </summary>
/// <remarks>
/// Recorded positions are each widget's anchored position (its place among its anchors), so a
/// window resized after the level started puts the widgets back where they belong. Inverted
/// placements take the marker's current place on the canvas.
/// </remarks>
public sealed partial class MobileButtons : Behaviour
{
    public const string SteeringControls = "Steering";
    public const string ButtonControls = "Buttons";

    /// <summary>Steering by tilting, chosen in the level's controls panel; the gears work as with the wheel.</summary>
    public const string TiltControls = "Tilt";

    /// <summary>Speed (km/h) up to which the gear button changes gear with the steering wheel.</summary>
    public const float SteeringGearSpeed = 15f;

    /// <summary>Speed (km/h) up to which the gear button changes gear with the steering buttons.</summary>
    public const float ButtonsGearSpeed = 5f;

    public MobileControlSettings? packageSettings;
    public TouchButton? gasButton;
    public GameObject? GearButtonBG_Orig;
    public TouchButton? gradualGasButton;
    public TouchButton? brakeButton;
    public TouchButton? leftButton;
    public TouchButton? rightButton;
    public SteeringWheelWidget? steeringWheel;
    public TouchButton? handbrakeButton;
    public TouchButton? NOSButton;
    public TouchButton? NOSButtonSteeringWheel;
    public GameObject? gearButton;
    public GameObject? GearDownButon;
    public JoystickWidget? joystick;
    public TouchButton? gasButton2;
    public TouchButton? gasbutton1;
    public TouchButton? brakeButton2;
    public TouchButton? brakeButton1;
    public float gasInput;
    public float brakeInput;
    public float leftInput;
    public float rightInput;
    public float steeringWheelInput;
    public float handbrakeInput;
    public float NOSInput = 1f;
    public float gyroInput;

    /// <summary>Sideways push of the joystick, part of the steering sum.</summary>
    public float joystickInput;
    public bool canUseNos;
    public bool IsReverse;
    public Vector3 orgBrakeButtonPos;
    public AudioClip? ReverseGearClip;
    public Vector3 GasOrigPos;
    public Vector3 BrakeOrigPos;
    public Vector3 LeftButtonOrigPos;
    public Vector3 RightButtonOrigPos;
    public Vector3 SteeringWheelOrigPos;
    public Vector3 GearUpOrig;
    public Vector3 GearDownOrig;
    public Vector3 GearBG_OrigPos;
    public TouchButton? GasInverted;
    public TouchButton? BrakeInverted;
    public TouchButton? LeftInverted;
    public TouchButton? RightInverted;
    public SteeringWheelWidget? steeringWheelInverted;
    public Button? GearInverted;
    public Button? GearUpInverted;
    public Button? GearDownInverted;
    public Settings? settings;
    public GameObject? RearMirror;

    private MobileControlSettings Package => packageSettings ??= VehicleServices.Current.Mobile;

    protected override void OnStart()
    {
        if (brakeButton != null)
        {
            orgBrakeButtonPos = Place(brakeButton.GameObject);
        }

        GasOrigPos = Place(gasButton?.GameObject);
        BrakeOrigPos = Place(brakeButton?.GameObject);
        LeftButtonOrigPos = Place(leftButton?.GameObject);
        RightButtonOrigPos = Place(rightButton?.GameObject);
        SteeringWheelOrigPos = Place(steeringWheel?.GameObject);
        GearBG_OrigPos = Place(GearButtonBG_Orig);
        GearUpOrig = Place(gearButton);
        GearDownOrig = Place(GearDownButon);
        settings = Objects.FindFirst<Settings>();

        // The saved choice of controls holds from the first frame, not only after the player
        // changes it again during play.
        if (Package.InputKind == MobileControlSettings.MobileKind)
        {
            ApplyStoredLayout();
        }
    }

    protected override void OnFrame()
    {
        if (Package.InputKind != MobileControlSettings.MobileKind)
        {
            return;
        }

        ShowWidgetsOfMode(Package.MobileControlMode);
        ReadWidgets();
        FeedVehicle();
        if (settings.Alive() && settings.SettingPressed)
        {
            ApplyStoredLayout();
            settings.SettingPressed = false;
        }
    }

    private void ShowWidgetsOfMode(int mode)
    {
        switch (mode)
        {
            case MobileControls.TouchButtons:
                gyroInput = 0f;
                Show(steeringWheel, false);
                ShowBoost(NOSButton);
                Show(joystick, false);
                break;
            case MobileControls.Tilt:
                gyroInput = GameInput.Acceleration.X * Package.TiltSensitivity;
                Show(steeringWheel, false);
                ShowBoost(NOSButton);
                Show(joystick, false);
                Show(leftButton, false);
                Show(rightButton, false);
                break;
            case MobileControls.SteeringWheel:
                gyroInput = 0f;
                Show(steeringWheel, true);
                Show(NOSButton, false);
                ShowBoost(NOSButtonSteeringWheel);
                Show(joystick, false);
                Show(leftButton, false);
                Show(rightButton, false);
                break;
            case MobileControls.Joystick:
                gyroInput = 0f;
                Show(steeringWheel, false);
                ShowBoost(NOSButton);
                Show(joystick, true);
                Show(leftButton, false);
                Show(rightButton, false);
                break;
        }
    }

    private void ReadWidgets()
    {
        gasInput = Read(gasButton) + Read(gradualGasButton);
        brakeInput = Read(brakeButton);
        leftInput = Read(leftButton);
        rightInput = Read(rightButton);
        handbrakeInput = Read(handbrakeButton);
        NOSInput = Math.Clamp(Read(NOSButton) + Read(NOSButtonSteeringWheel), 0f, 1f);
        if (steeringWheel != null)
        {
            steeringWheelInput = steeringWheel.Value;
        }

        // A hidden stick has let go and reads 0, so only the joystick mode steers with it.
        joystickInput = joystick != null ? joystick.Horizontal : 0f;
    }

    private void FeedVehicle()
    {
        var vehicle = VehicleServices.Current.ActivePlayer;
        if (vehicle == null)
        {
            return;
        }

        canUseNos = vehicle.BoostEnabled;
        if (!vehicle.CanControl || vehicle.ExternallyControlled)
        {
            return;
        }

        vehicle.Gas = gasInput;
        vehicle.Brake = brakeInput;
        vehicle.Steer = rightInput - leftInput + steeringWheelInput + gyroInput + joystickInput;
        vehicle.Handbrake = handbrakeInput;
        vehicle.Boost = NOSInput;
    }

    private static float Read(TouchButton? widget) => widget != null ? widget.Value : 0f;

    private static void Show(Component? widget, bool visible)
    {
        if (widget != null)
        {
            Show(widget.GameObject, visible);
        }
    }

    private static void Show(GameObject? go, bool visible)
    {
        if (go != null && go.ActiveSelf != visible)
        {
            go.SetActive(visible);
        }
    }

    private void ShowBoost(TouchButton? boost) => Show(boost, canUseNos);
}
