using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Play.Hud;

/// <summary>
/// The mirrors of the cockpit view. While it is on, the rear mirror stays shown whatever the gear,
/// with a door mirror on each side where a place for them is clear of every control (the first of
/// <see cref="leftPlaces"/> and <see cref="rightPlaces"/> that is); elsewhere the rear mirror is the
/// gear's (shown in reverse). It also chooses which mirror cameras draw: the rear one every frame
/// when alone, else the three take turns (the rear every other frame, each door mirror every
/// fourth), so the mirrors cost about one small extra picture a frame. The lowest quality keeps
/// only the reversing mirror. It sits outside the HUD, so the cameras stop when the HUD is hidden.
/// </summary>
public sealed class CockpitMirrors : Behaviour
{
    /// <summary>Frames between looks at whether the door mirrors' place is still clear (a control kind or layout may change).</summary>
    public const int RecheckFrames = 30;

    public GameObject? RearMirror;
    public GameObject? LeftMirror;
    public GameObject? RightMirror;
    public MirrorCamera? rear;
    public MirrorCamera? left;
    public MirrorCamera? right;
    public MobileButtons? mobile;

    /// <summary>The HUD whose controls the door mirrors keep clear of.</summary>
    public GameObject? hud;

    /// <summary>Places for the door mirrors, tried in turn: beside the rear mirror, then down the screen's sides.</summary>
    public Slot[] leftPlaces = [];
    public Slot[] rightPlaces = [];

    private readonly List<UiElement> _controls = [];
    private bool _wasCockpit;
    private bool _sidesFit;
    private int _frame;
    private (bool Rear, bool Left, bool Right) _drew;

    /// <summary>True while the cockpit view shows its mirrors.</summary>
    public bool Active => _wasCockpit;

    // Runs once before the first frame: notes the controls the door mirrors must keep clear of.
    protected override void OnStart()
    {
        var all = new List<UiElement>();
        hud?.GetComponentsInChildren(all, includeInactive: true);
        foreach (var e in all)
        {
            if (e is Selectable or TouchButton or SteeringWheelWidget or JoystickWidget)
            {
                _controls.Add(e);
            }
        }
    }

    // Runs after every frame's updates, once the gear and the view have been chosen: shows the
    // mirrors the view wants and lets their cameras draw in turn.
    protected override void OnAfterFrame()
    {
        var view = VehicleServices.Current.ActiveCamera;
        var cockpit = view != null && view.Mode == VehicleCamera.Cockpit && !view.IsSwinging && Graphics.Quality > QualityLevel.Lowest;
        if (cockpit || _wasCockpit)
        {
            Show(RearMirror, cockpit || (mobile != null && mobile.IsReverse));
        }

        if (cockpit && (!_wasCockpit || _frame % RecheckFrames == 0))
        {
            _sidesFit = PlaceSides();
        }

        _wasCockpit = cockpit;
        Show(LeftMirror, cockpit && _sidesFit);
        Show(RightMirror, cockpit && _sidesFit);

        var shown = (Shown(RearMirror), Shown(LeftMirror), Shown(RightMirror));
        var turns = shown.Item2 || shown.Item3;
        var f = _frame++;
        Draw(rear, shown.Item1, !_drew.Rear || !turns || f % 2 == 0);
        Draw(left, shown.Item2, !_drew.Left || f % 4 == 1);
        Draw(right, shown.Item3, !_drew.Right || f % 4 == 3);
        _drew = shown;
    }

    private static void Draw(MirrorCamera? mirror, bool shown, bool turn)
    {
        if (mirror?.View is { } camera)
        {
            camera.Enabled = shown && turn;
        }
    }

    private bool PlaceSides()
    {
        if (LeftMirror == null || RightMirror == null)
        {
            return false;
        }

        for (var i = 0; i < Math.Min(leftPlaces.Length, rightPlaces.Length); i++)
        {
            LeftMirror.At(leftPlaces[i].Anchor, leftPlaces[i].Position.X, leftPlaces[i].Position.Y);
            RightMirror.At(rightPlaces[i].Anchor, rightPlaces[i].Position.X, rightPlaces[i].Position.Y);
            if (Clear(LeftMirror) && Clear(RightMirror))
            {
                return true;
            }
        }

        return false;
    }

    // Inside the window and over no control a finger could be reaching for.
    private bool Clear(GameObject pane)
    {
        var r = RectTransform.Require(pane).ScreenRect;
        var screen = Runtime.Current.Screen;
        if (r.X < 0f || r.Y < 0f || r.Right > screen.Width || r.Bottom > screen.Height)
        {
            return false;
        }

        foreach (var c in _controls)
        {
            if (c.GameObject.ActiveInHierarchy && c.IsVisible && Overlap(r, c.RectTransform.ScreenRect))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static bool Shown(GameObject? go) => go != null && go.ActiveInHierarchy;

    private static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on)
        {
            go.SetActive(on);
        }
    }
}
