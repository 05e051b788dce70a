using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Play.Hud;

/// <summary>
/// The mirrors of the cockpit view. While it is on, the rear mirror stays shown whatever the gear,
/// with a door mirror on each side where a place for them is clear of every control (the first of
/// <see cref="leftPlaces"/> and <see cref="rightPlaces"/> that is, each tried at the sizes of
/// <see cref="scales"/> before the next); elsewhere the rear mirror is the gear's (shown in
/// reverse). A place at the top centre holds a door mirror's inner edge, so a smaller pair still
/// hugs the rear mirror. It also chooses which mirror cameras draw: the rear one every frame when
/// alone, else the three take turns (the rear every other frame, each door mirror every fourth),
/// so the mirrors cost about one small extra picture a frame. The lowest quality keeps only the
/// reversing mirror. It sits outside the HUD, so the cameras stop when the HUD is hidden.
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

    /// <summary>Shares of its full size a door mirror may take to fit a place, largest first.</summary>
    public float[] scales = [1f, 0.9f, 0.8f, 0.7f];

    /// <summary>Canvas units a door mirror keeps from every control, so none sits flush against a button.</summary>
    public float gap = 12f;

    private readonly List<UiElement> _controls = [];
    private GameObject? _drawer;
    private Vector2 _fullSize;
    private bool _wasCockpit;
    private bool _drawerWasOpen;
    private bool _sidesFit;
    private int _frame;
    private (bool Rear, bool Left, bool Right) _drew;

    /// <summary>True while the cockpit view shows its mirrors.</summary>
    public bool Active => _wasCockpit;

    // Runs once before the first frame: notes the controls the door mirrors must keep clear of.
    protected override void OnStart()
    {
        if (LeftMirror != null)
        {
            _fullSize = RectTransform.Require(LeftMirror).SizeDelta;
        }

        // The open dashboard drawer is a panel of controls: a mirror over its gaps would hide it.
        _drawer = hud?.GetComponentInChildren<DashboardDrawer>(includeInactive: true)?.drawer;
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
            RearMirror?.SetActive(cockpit || (mobile != null && mobile.IsReverse));
        }

        var drawerOpen = _drawer is { ActiveInHierarchy: true };
        if (cockpit && (!_wasCockpit || drawerOpen != _drawerWasOpen || _frame % RecheckFrames == 0))
        {
            _sidesFit = PlaceSides();
        }

        _wasCockpit = cockpit;
        _drawerWasOpen = drawerOpen;
        LeftMirror?.SetActive(cockpit && _sidesFit);
        RightMirror?.SetActive(cockpit && _sidesFit);

        var shown = (Shown(RearMirror), Shown(LeftMirror), Shown(RightMirror));
        var turns = shown.Item2 || shown.Item3;
        var f = _frame++;
        Draw(rear, shown.Item1, !_drew.Rear || !turns || f % 2 == 0);
        Draw(left, shown.Item2, !_drew.Left || f % 4 == 1);
        Draw(right, shown.Item3, !_drew.Right || f % 4 == 3);
        _drew = shown;
    }

    // A hidden mirror's camera neither draws nor follows the car, which is most of a level.
    private static void Draw(MirrorCamera? mirror, bool shown, bool turn)
    {
        if (mirror?.View is { } camera)
        {
            camera.Enabled = shown && turn;
            if (camera.Enabled)
            {
                mirror.Follow();
            }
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
            foreach (var scale in scales)
            {
                var size = _fullSize * scale;
                Put(LeftMirror, leftPlaces[i], size, innerEdge: 1f);
                Put(RightMirror, rightPlaces[i], size, innerEdge: 0f);
                if (Clear(LeftMirror, size.X) && Clear(RightMirror, size.X))
                {
                    return true;
                }
            }
        }

        return false;
    }

    // A place at the top centre names the pane's inner edge; elsewhere the pane's corner follows its anchor.
    private static void Put(GameObject pane, Slot place, Vector2 size, float innerEdge)
    {
        var rect = RectTransform.Require(pane);
        rect.Place(place.Anchor, place.Position, size);
        if (place.Anchor.X == 0.5f)
        {
            rect.Pivot = new Vector2(innerEdge, rect.Pivot.Y);
        }
    }

    // Inside the window, below the banner's strip, and a gap away from every control a finger could be reaching for.
    private bool Clear(GameObject pane, float width)
    {
        var r = RectTransform.Require(pane).ScreenRect;
        var screen = Runtime.Current.Screen;
        if (r.X < 0f || r.Y < 0f || r.Right > screen.Width || r.Bottom > screen.Height)
        {
            return false;
        }

        var toPixels = r.Width / width;
        var strip = new UiRect((screen.Width - (Kit.BannerStripWidth * toPixels)) / 2f, 0f, Kit.BannerStripWidth * toPixels, Kit.BannerStripHeight * toPixels);
        if (r.Overlaps(strip))
        {
            return false;
        }

        var g = gap * toPixels;
        var around = new UiRect(r.X - g, r.Y - g, r.Width + (2f * g), r.Height + (2f * g));
        foreach (var c in _controls)
        {
            if (c.GameObject.ActiveInHierarchy && c.IsVisible && around.Overlaps(c.RectTransform.ScreenRect))
            {
                return false;
            }
        }

        return _drawer is not { ActiveInHierarchy: true } || !around.Overlaps(RectTransform.Require(_drawer).ScreenRect);
    }

    private static bool Shown(GameObject? go) => go != null && go.ActiveInHierarchy;
}
