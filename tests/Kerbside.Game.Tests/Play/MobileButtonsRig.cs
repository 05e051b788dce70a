/*
 * Builds the whole on-screen control set once, so tests can press widgets and watch the vehicle or
 * the layout respond. The constructor creates the ground, vehicle, settings and widgets in one
 * build scope, assigns the widgets to the MobileButtons fields, and then steps one frame unless
 * told not to. After that a test drives the rig with Hold, Release and Roll, moves time on with
 * the step methods, and reads positions with At. Disposing the rig ends the runtime it owns.
 */
using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play;
using SettingsPanel = Kerbside.Game.SettingsPanels.Settings;

namespace Kerbside.Game.Tests.Play;

/// <summary>
/// A canvas with every driving widget, the inverted-position markers, the settings component and
/// a reference vehicle standing on flat ground, wired into one <see cref="MobileButtons"/>.
/// </summary>
internal sealed class MobileButtonsRig : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the runtime exists before the first
    /// object is created.
    /// </summary>
    private readonly PlayRuntime _play = new();

    /// <summary>
    /// Pass false for startFrame to change settings or fields before the first frame runs. The
    /// caller then has to step the rig itself.
    /// </summary>
    public MobileButtonsRig(bool startFrame = true)
    {
        using (Objects.Build())
        {
            var ground = new GameObject("Ground");
            // The box is 1 high and centred at -0.5, so its top lies at y = 0, the height the
            // vehicle is created at.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

            Vehicle = VehicleRig.Create("Car", VehicleTuning.Reference, Vector3.Zero, Quaternion.Identity);

            Settings = new GameObject("Settings").AddComponent<SettingsPanel>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            Root = canvas.Transform;

            var mbObject = new GameObject("MobileButtons", Root);
            Warning = mbObject.AddComponent<AudioSource>();
            // The warning sound starts disabled, so a test can tell when the controls switch it
            // on.
            Warning.Enabled = false;
            Buttons = mbObject.AddComponent<MobileButtons>();
            var b = Buttons;
            b.gasbutton1 = Widget<TouchButton>("gasbutton1", new Vector2(1, 1), new Vector2(-100, -100));
            b.brakeButton1 = Widget<TouchButton>("brakeButton1", new Vector2(1, 1), new Vector2(-300, -100));
            // The second pair has the two places swapped: gasButton2 sits where brakeButton1 is,
            // and brakeButton2 where gasbutton1 is. It starts inactive, so the pairs do not
            // overlap on screen.
            b.gasButton2 = Widget<TouchButton>("gasButton2", new Vector2(1, 1), new Vector2(-300, -100), active: false);
            b.brakeButton2 = Widget<TouchButton>("brakeButton2", new Vector2(1, 1), new Vector2(-100, -100), active: false);
            // gasButton and brakeButton are references to the pair in use, not widgets of their
            // own. They start on the first pair, which is the active one.
            b.gasButton = b.gasbutton1;
            b.brakeButton = b.brakeButton1;
            b.leftButton = Widget<TouchButton>("leftButton", new Vector2(0, 1), new Vector2(100, -100));
            b.rightButton = Widget<TouchButton>("rightButton", new Vector2(0, 1), new Vector2(300, -100));
            b.steeringWheel = Widget<SteeringWheelWidget>("steeringWheel", new Vector2(0, 1), new Vector2(200, -200));
            b.joystick = Widget<JoystickWidget>("joystick", new Vector2(0, 1), new Vector2(200, -200), active: false);
            b.handbrakeButton = Widget<TouchButton>("handbrakeButton", new Vector2(1, 1), new Vector2(-500, -100));
            b.NOSButton = Widget<TouchButton>("NOSButton", new Vector2(1, 1), new Vector2(-500, -300));
            b.NOSButtonSteeringWheel = Widget<TouchButton>("NOSButtonSteeringWheel", new Vector2(1, 1), new Vector2(-500, -400));
            b.gearButton = Widget<Button>("gearButton", new Vector2(1, 1), new Vector2(-200, -400)).GameObject;
            b.GearDownButon = Widget<Button>("GearDownButon", new Vector2(1, 1), new Vector2(-200, -400), active: false).GameObject;
            b.GearButtonBG_Orig = Widget<Image>("GearButtonBG_Orig", new Vector2(1, 1), new Vector2(-200, -400)).GameObject;
            // The inverted widgets mark mirrored places, with the steering on the right of the
            // canvas and the gears on the left. LeftInverted and RightInverted share the places of
            // brakeButton1 and gasbutton1. They all start inactive, so a test that compares
            // positions sees a move only when the controls make one.
            b.LeftInverted = Widget<TouchButton>("LeftInverted", new Vector2(1, 1), new Vector2(-300, -100), active: false);
            b.RightInverted = Widget<TouchButton>("RightInverted", new Vector2(1, 1), new Vector2(-100, -100), active: false);
            b.steeringWheelInverted = Widget<SteeringWheelWidget>("steeringWheelInverted", new Vector2(1, 1), new Vector2(-200, -200), active: false);
            b.GearInverted = Widget<Button>("GearInverted", new Vector2(0, 1), new Vector2(200, -400), active: false);
            b.GearUpInverted = Widget<Button>("GearUpInverted", new Vector2(0, 1), new Vector2(200, -400), active: false);
            b.GearDownInverted = Widget<Button>("GearDownInverted", new Vector2(0, 1), new Vector2(200, -400), active: false);
            b.RearMirror = Widget<Image>("RearMirror", new Vector2(0.5f, 0), new Vector2(0, 40), active: false).GameObject;
        }

        if (startFrame)
        {
            Step();
        }
    }

    public MobileButtons Buttons { get; }

    public VehicleController Vehicle { get; }

    public SettingsPanel Settings { get; }

    public AudioSource Warning { get; }

    public Transform Root { get; }

    /// <summary>
    /// Looked up on each call, so it follows the current services rather than a copy taken when the
    /// rig was built.
    /// </summary>
    public static MobileControlSettings Package => VehicleServices.Current.Mobile;

    public void Step(int frames = 1) => _play.Step(frames);

    public void StepSeconds(double seconds) => _play.StepSeconds(seconds);

    /// <summary>Holds a widget down long enough for its value to reach 1.</summary>
    public void Hold(params TouchButton?[] widgets)
    {
        foreach (var w in widgets)
        {
            w!.Pressed = true;
        }

        StepSeconds(0.3);
    }

    /// <summary>
    /// The counterpart of Hold, which waits the same 0.3 seconds so that the value has time to fall
    /// back.
    /// </summary>
    public void Release(params TouchButton?[] widgets)
    {
        foreach (var w in widgets)
        {
            w!.Pressed = false;
        }

        StepSeconds(0.3);
    }

    /// <summary>Makes the vehicle roll at a speed in km/h, as the gear button reads it.</summary>
    public void Roll(float kmh)
    {
        // Dividing by 3.6 turns km/h into m/s, so 36 becomes 10. Forward is -z, hence the minus
        // sign below.
        var v = kmh / 3.6f;
        Vehicle.Body!.Velocity = new Vector3(0f, 0f, -v);

        // Float rounding must not carry the reading over the limit the test means to sit on.
        while (Vehicle.Speed > kmh)
        {
            v = MathF.BitDecrement(v);
            Vehicle.Body.Velocity = new Vector3(0f, 0f, -v);
        }
    }

    /// <summary>
    /// The widget must have a RectTransform, as everything made by Widget does.
    /// </summary>
    public static Vector2 At(Component widget) => widget.GetComponent<RectTransform>()!.CanvasPosition;

    public void Dispose() => _play.Dispose();

    private T Widget<T>(string name, Vector2 anchor, Vector2 position, bool active = true)
        where T : Component, new()
    {
        var go = new GameObject(name, Root);
        // The rectangle is placed before the widget is added, so the widget already has its
        // position and size when it is created.
        RectTransform.Require(go).Place(anchor, position, new Vector2(160, 160));
        var widget = go.AddComponent<T>();
        // Every widget needs a picture, but one that is itself an Image must not be given a
        // second.
        if (widget is not Image)
        {
            go.AddComponent<Image>();
        }

        // Deactivation comes last, so a hidden widget is still fully built and can simply be
        // switched on later.
        go.SetActive(active);
        return widget;
    }
}
