using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content.Sounds;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Hud;
using Kerbside.Game.Ui.Kit;
using Kerbside.Game.Ui.Motion;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

// The driving widgets: pedals bottom right, steering bottom left, and where each goes in the
// inverted layout. Every position here is the centre of the widget from its corner of the screen.
public sealed partial class ParkingScene
{
    private static readonly Vector2 _pedalSize = new(170, 290);
    private static readonly Vector2 _brakeSize = new(250, 160);
    private static readonly Vector2 _gasAt = new(-125, -185);
    private static readonly Vector2 _brakeAt = new(-355, -120);

    // Above the brake: the gear lever and the handbrake, with the boost over the lever. The whole
    // pedal cluster stays out of the middle third of the screen, also on a 4:3 window.
    private static readonly Vector2 _gearAt = new(-300, -285);
    private static readonly Vector2 _handbrakeAt = new(-430, -275);
    private static readonly Vector2 _boostAt = new(-300, -430);
    private static readonly Vector2 _wheelAt = new(220, -WheelCentreUp);
    private static readonly Vector2 _leftAt = new(125, -125);
    private static readonly Vector2 _rightAt = new(335, -125);

    // The inverted layout brings the gear lever to the left thumb, above the steering, which keeps
    // to the corner: a banner advert along the bottom edge covers the middle from 480 units in.
    // Beside the parking aid's diagram, low: above the steering it would meet the dashboard's
    // button on a short (21:9) canvas.
    private static readonly Vector2 _gearInvertedAt = new(720, -150);
    private static readonly Vector2 _wheelInvertedAt = new(240, -220);
    private static readonly Vector2 _leftInvertedAt = new(135, -125);
    private static readonly Vector2 _rightInvertedAt = new(345, -125);

    private const float WheelSize = 360;
    private const float WheelCentreUp = 220;

    /// <summary>Canvas units from the bottom edge to the top of the steering, the tallest control of the bottom left.</summary>
    internal const float SteeringTop = WheelCentreUp + (WheelSize / 2);
    private const float SteerButtonSize = 170;
    private const float GearSize = 120;
    private const float GearPlate = 140;
    private const float HandbrakeSize = 100;
    private const float BoostSize = 110;

    private void BuildDrivingWidgets()
    {
        var go = Kit.Stretch(_gamePlayPanel, "MobileButtons");
        var beep = go.AddComponent<AudioSource>();
        beep.Clip = GameSounds.ReverseBeep;
        beep.Loop = true;
        beep.Enabled = false;
        var m = go.AddComponent<MobileButtons>();
        _mobile = m;
        var parent = go;

        m.gasbutton1 = Pedal(parent, "gasbutton1", _gasAt, _pedalSize, IconKind.ArrowUp, "GAS", Palette.For(Meaning.Good), WidgetRole.Gas);
        BuildGasHint(m.gasbutton1.GameObject);
        m.brakeButton1 = Pedal(parent, "brakeButton1", _brakeAt, _brakeSize, IconKind.Pedal, "BRAKE", Palette.For(Meaning.Hit), WidgetRole.Brake);

        // The reverse pair sits where the forward pair does: the tall pedal still drives (now
        // backwards) and the wide one still stops. The down key drives back, the up key stops.
        m.brakeButton2 = Pedal(parent, "brakeButton2", _gasAt, _pedalSize, IconKind.ArrowDown, "GAS", Palette.For(Meaning.Good), WidgetRole.Brake);
        m.gasButton2 = Pedal(parent, "gasButton2", _brakeAt, _brakeSize, IconKind.Pedal, "BRAKE", Palette.For(Meaning.Hit), WidgetRole.Gas);
        m.brakeButton2.GameObject.SetActive(false);
        m.gasButton2.GameObject.SetActive(false);
        m.gasButton = m.gasbutton1;
        m.brakeButton = m.brakeButton1;

        m.handbrakeButton = RoundWidget(parent, "handbrakeButton", _handbrakeAt, HandbrakeSize, IconKind.Handbrake, Palette.DarkPanel, WidgetRole.Handbrake);
        m.NOSButton = RoundWidget(parent, "NOSButton", _boostAt, BoostSize, IconKind.Boost, Palette.Violet, WidgetRole.Boost);
        m.NOSButtonSteeringWheel = RoundWidget(parent, "NOSButtonSteeringWheel", _boostAt, BoostSize, IconKind.Boost, Palette.Violet, WidgetRole.Boost);

        // The boost buttons show once the controls know the car has boost; the steering-wheel
        // one is left alone with the steering buttons, so it starts hidden.
        m.NOSButton.GameObject.SetActive(false);
        m.NOSButtonSteeringWheel.GameObject.SetActive(false);

        var steer = new Vector2(SteerButtonSize, SteerButtonSize);
        m.leftButton = Pedal(parent, "leftButton", _leftAt, steer, IconKind.ArrowLeft, null, Palette.DarkPanel, WidgetRole.SteerLeft, left: true);
        m.rightButton = Pedal(parent, "rightButton", _rightAt, steer, IconKind.ArrowRight, null, Palette.DarkPanel, WidgetRole.SteerRight, left: true);
        m.steeringWheel = Wheel(parent, "steeringWheel", _wheelAt);
        m.joystick = Stick(parent);

        BuildGearButtons(parent, m);
        BuildInvertedMarkers(parent, m);
    }

    private void BuildGearButtons(GameObject parent, MobileButtons m)
    {
        var bg = Centred(parent, "GearButtonBG_Orig", BottomRight, _gearAt, new Vector2(GearPlate, GearPlate));
        Kit.Picture(bg, Palette.DarkPanel, Shapes.RoundedPanel(UiKit.ChipRadius)).RaycastTarget = false;
        m.GearButtonBG_Orig = bg;
        m.gearButton = GearButton(parent, "gearButton", "D", Palette.For(Meaning.Good)).GameObject;
        m.GearDownButon = GearButton(parent, "GearDownButon", "R", Palette.For(Meaning.Hit)).GameObject;
        m.GearDownButon.SetActive(false);
    }

    /// <summary>The gear lever: it shows the gear engaged and a press changes it.</summary>
    private Button GearButton(GameObject parent, string name, string gear, Color colour)
    {
        var go = Centred(parent, name, BottomRight, _gearAt, new Vector2(GearSize, GearSize));
        Kit.Picture(go, colour, Shapes.RoundedPanel(UiKit.ChipRadius));
        UiKit.Icon(go, "Icon", IconKind.Gear, 36, Palette.White.WithAlpha(0.85f)).At(Top, 0, 8);
        UiKit.Heading(go, "Gear", gear, 64, Palette.White).At(Centre, 0, 14).Size(GearSize, 76);
        var button = go.AddComponent<Button>().OnClick(_mobile.OnGearChanging).Shortcut(Engine.Input.Key.None, WidgetRole.Gear);
        go.AddComponent<PressLook>();
        return button;
    }

    /// <summary>On the first level, an arrow that slides down onto the gas pedal until the car first moves.</summary>
    private static void BuildGasHint(GameObject gas)
    {
        var hint = Kit.Child(gas, "GasHint").At(Top, 0, -210).Size(150, 150);
        hint.AddComponent<FirstDriveHint>();
        var arrow = UiKit.Icon(hint, "Hand", IconKind.ArrowDown, 150, Palette.Sunflower);
        var slide = arrow.GameObject.AddComponent<ButtonAnimator>();
        slide.delay = 0.4f;
        slide.speed = 0.6f;
        slide.endPosition = new Vector3(0, 130, 0);
    }

    private static void BuildInvertedMarkers(GameObject parent, MobileButtons m)
    {
        m.GearInverted = Marker<Button>(parent, "GearInverted", _gearInvertedAt, GearPlate);
        m.GearUpInverted = Marker<Button>(parent, "GearUpInverted", _gearInvertedAt, GearSize);
        m.GearDownInverted = Marker<Button>(parent, "GearDownInverted", _gearInvertedAt, GearSize);
        m.steeringWheelInverted = Marker<SteeringWheelWidget>(parent, "steeringWheelInverted", _wheelInvertedAt, WheelSize);
        m.LeftInverted = Marker<TouchButton>(parent, "LeftInverted", _leftInvertedAt, SteerButtonSize);
        m.RightInverted = Marker<TouchButton>(parent, "RightInverted", _rightInvertedAt, SteerButtonSize);

        // The pedals keep their place in both layouts; these two mark where they would mirror to.
        m.GasInverted = Marker<TouchButton>(parent, "GasInverted", new Vector2(-_gasAt.X, _gasAt.Y), _pedalSize.X);
        m.BrakeInverted = Marker<TouchButton>(parent, "BrakeInverted", new Vector2(-_brakeAt.X, _brakeAt.Y), _brakeSize.X);
    }

    /// <summary>A place holder for the inverted layout: the widget's type, hidden, never driven.</summary>
    private static T Marker<T>(GameObject parent, string name, Vector2 at, float size)
        where T : Component, new()
    {
        var go = Centred(parent, name, BottomLeft, at, new Vector2(size, size));
        var marker = go.AddComponent<T>();
        go.SetActive(false);
        return marker;
    }

    /// <summary>A pedal or steering button: a rounded face with its sign, and a caption where it helps.</summary>
    private static TouchButton Pedal(GameObject parent, string name, Vector2 at, Vector2 size, IconKind icon, string? caption, Color colour, WidgetRole role, bool left = false)
    {
        var go = Centred(parent, name, left ? BottomLeft : BottomRight, at, size);
        Kit.Picture(go, colour, Shapes.RoundedPanel(36));
        var iconSize = MathF.Min(size.X, size.Y) * 0.5f;
        var sign = UiKit.Icon(go, "Icon", icon, iconSize, Palette.White);
        if (caption != null)
        {
            sign.Offset(0, -size.Y * 0.1f);
            UiKit.Heading(go, "Caption", caption, TypeSizes.Small, Palette.White).At(Bottom, 0, -14).Size(size.X - 20, 36);
        }

        var widget = go.AddComponent<TouchButton>();
        widget.Role = role;
        go.AddComponent<PressLook>();
        return widget;
    }

    private static TouchButton RoundWidget(GameObject parent, string name, Vector2 at, float size, IconKind icon, Color colour, WidgetRole role)
    {
        var go = Centred(parent, name, BottomRight, at, new Vector2(size, size));
        Kit.Picture(go, colour, Shapes.Circle);
        UiKit.Icon(go, "Icon", icon, size * 0.55f, Palette.White);
        var widget = go.AddComponent<TouchButton>();
        widget.Role = role;
        go.AddComponent<PressLook>();
        return widget;
    }

    private static SteeringWheelWidget Wheel(GameObject parent, string name, Vector2 at)
    {
        var go = Centred(parent, name, BottomLeft, at, new Vector2(WheelSize, WheelSize));
        Kit.Picture(go, Palette.DarkPanel.WithAlpha(0.45f), Shapes.Circle);
        var rim = UiKit.Icon(go, "Rim", IconKind.SteeringWheel, WheelSize - 16, Palette.White);
        var wheel = go.AddComponent<SteeringWheelWidget>();
        wheel.Rim = rim.Transform;
        return wheel;
    }

    private static JoystickWidget Stick(GameObject parent)
    {
        var go = Centred(parent, "joystick", BottomLeft, _wheelAt, new Vector2(320, 320));
        Kit.Picture(go, Palette.DarkPanel, Shapes.Circle);
        Kit.Picture(Kit.Stretch(go, "Ring"), Palette.White.WithAlpha(0.25f), Shapes.Ring(0.04f)).RaycastTarget = false;
        var knob = Kit.Child(go, "Knob").Size(130, 130);
        Kit.Picture(knob, Palette.White, Shapes.Circle).RaycastTarget = false;
        var stick = go.AddComponent<JoystickWidget>();
        stick.Knob = knob.Transform;
        stick.Radius = 110;
        go.SetActive(false);
        return stick;
    }

    /// <summary>A rect whose centre sits at an offset from one corner (or point) of its parent.</summary>
    private static GameObject Centred(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        return Kit.Child(parent, name).Size(size.X, size.Y).At(anchor, at.X, at.Y).Pivot(0.5f, 0.5f);
    }
}
