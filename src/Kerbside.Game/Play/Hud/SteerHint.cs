using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.State;
using Kerbside.Game.Ui.Motion;

namespace Kerbside.Game.Play.Hud;

/// <summary>
/// The first level that asks for steering shows a pointer on the steering control, swinging from
/// side to side, until the player steers; then it travels to the parking zone and stays on it until
/// the car is close, whenever the zone is in the picture. Once the player has steered with it showing, it never shows again, on this
/// level's retries or anywhere else; with tilt steering, which has nothing on screen to point at,
/// it shows the zone only. It hides while a replay plays.
/// </summary>
public sealed class SteerHint : Behaviour
{
    /// <summary>The first level whose way to the zone turns; the two before it run straight.</summary>
    public const int FirstTurnLevel = 2;

    public int Level = FirstTurnLevel;

    /// <summary>The steering input, either way, that counts as having steered.</summary>
    public float SteeredAt = 0.5f;

    /// <summary>Metres from the zone at which the pointer has done its job.</summary>
    public float NearZone = 7f;

    public MobileButtons? mobile;

    /// <summary>Swings between the two sides of the steering control; built switched off.</summary>
    public TutorialMoveToTarget? SteerPointer;

    /// <summary>Two points at the steering wheel's rim, left and right, that the pointer swings between.</summary>
    public Transform? WheelLeft;

    public Transform? WheelRight;

    /// <summary>Follows <see cref="ZoneMark"/>, a point kept over the zone on screen; built switched off.</summary>
    public TutorialMoveToTarget? ZonePointer;

    public RectTransform? ZoneMark;

    /// <summary>
    /// The box, in canvas units, the zone must show in for the pointer to go to it: clear of the
    /// buttons at either side and the top bar, and above the driving widgets. Out of it the pointer
    /// waits hidden; the arrow at the screen's edge shows the way meanwhile.
    /// </summary>
    public float Side = 480f;

    public float Top = 360f;

    /// <summary>Share of the canvas height the box reaches down to.</summary>
    public float Lowest = 0.62f;

    private readonly ZoneFinder _finder = new();

    /// <summary>Steering, then the zone: the step the pointer is at (0 before it starts, 3 when done).</summary>
    public int Step { get; private set; }

    /// <summary>Runs once before the first frame: shows only on its level, until it has been done once.</summary>
    protected override void OnStart()
    {
        if (Keys.Level.Get() != Level || Keys.SteerHintDone.Get() == 1 || SteerPointer == null || ZonePointer == null)
        {
            GameObject.SetActive(false);
            return;
        }

        var controls = Keys.Controls.Get();
        (Transform? Left, Transform? Right) sides = controls switch
        {
            MobileButtons.SteeringControls => (WheelLeft, WheelRight),
            MobileButtons.ButtonControls => (mobile?.leftButton?.Transform, mobile?.rightButton?.Transform),
            _ => (null, null),
        };

        if (sides.Left == null || sides.Right == null)
        {
            // Nothing on screen steers: straight to the zone.
            ToZone();
            return;
        }

        SteerPointer.targetPositions = [sides.Left, sides.Right];
        SteerPointer.GameObject.SetActive(true);
        Step = 1;
    }

    /// <summary>Runs every frame while the hint is on: watches the steering, then the way to the zone.</summary>
    protected override void OnFrame()
    {
        var replaying = VehicleServices.Current.IsReplaying;
        var zone = _finder.Zone();
        SteerPointer?.GameObject.SetActive(Step == 1 && !replaying);
        ZonePointer?.GameObject.SetActive(Step == 2 && !replaying && zone != null && ZoneInView(zone));
        if (replaying || VehicleServices.Current.ActivePlayer is not { } car)
        {
            return;
        }

        if (Step == 1 && MathF.Abs(car.Steer) >= SteeredAt)
        {
            Keys.SteerHintDone.SetAndSave(1);
            ToZone();
        }
        if (Step == 2 && zone != null && Flat(car.Transform.Position - zone.Transform.Position).Length() <= NearZone)
        {
            Step = 3;
            GameObject.SetActive(false);
        }
    }

    private void ToZone()
    {
        Step = 2;
        if (ZonePointer == null || ZoneMark == null)
        {
            return;
        }

        // The zone pointer sets off from where the steering pointer stood; it starts moving when
        // the next frame shows it.
        if (SteerPointer?.GetComponent<RectTransform>() is { } from && ZonePointer.GetComponent<RectTransform>() is { } to)
        {
            to.CanvasPosition = from.CanvasPosition;
        }

        SteerPointer?.GameObject.SetActive(false);
        ZonePointer.targetPositions = [ZoneMark.Transform];
    }

    /// <summary>Puts the mark on the zone when the zone shows inside the box; false when it does not.</summary>
    private bool ZoneInView(GameObject zone)
    {
        if (Camera.Main is not { } camera || ZoneMark?.Canvas is not { } canvas)
        {
            return false;
        }

        var screen = camera.WorldToScreenPoint(zone.Transform.Position);
        if (screen.Z <= 0f)
        {
            return false;
        }

        var at = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        var size = canvas.Size;
        if (at.X < Side || at.X > size.X - Side || at.Y < Top || at.Y > size.Y * Lowest)
        {
            return false;
        }

        ZoneMark.CanvasPosition = at;
        return true;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
