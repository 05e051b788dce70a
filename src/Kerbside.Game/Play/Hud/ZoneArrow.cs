using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Play.Hud;

/// <summary>
/// Where the end zone is, on the HUD: an arrow at the edge of the screen pointing the way while
/// the zone is out of the picture (behind the car, round a corner), and a ring round the zone
/// while it is in the picture but so far off that the bay itself is a speck (the longest levels,
/// where the top view tips forward), which keeps its size however far the bay is. Neither shows while the bay reads by itself.
/// </summary>
public sealed class ZoneArrow : Behaviour
{
    /// <summary>Canvas units the arrow's and the ring's centres keep from the screen's edges (and the top from the HUD's top row).</summary>
    public float edge = 150f;

    public float top = 300f;

    public float bottom = 330f;

    /// <summary>The arrow itself; the object this sits on stays active so it can look every frame.</summary>
    public GameObject? arrow;

    /// <summary>The ring round a far zone.</summary>
    public GameObject? marker;

    /// <summary>Canvas units across, below which a bay of <see cref="bayWidth"/> metres is too small to read and gets its ring.</summary>
    public float smallest = 48f;

    public float bayWidth = 3.4f;

    /// <summary>The rear mirror at the top centre: while it shows, the arrow and the ring keep below it.</summary>
    public GameObject? mirror;

    private readonly ZoneFinder _finder = new();
    private RectTransform? _rect;
    private RectTransform? _markerRect;
    private bool _far;

    // Runs after every frame, once the camera has moved: shows the arrow when the zone is off
    // screen, at the edge on the zone's side and turned towards it, or the ring over a far zone.
    protected override void OnAfterFrame()
    {
        var zone = _finder.Zone();
        var camera = Camera.Main;
        _rect ??= arrow?.GetComponent<RectTransform>();
        _markerRect ??= marker?.GetComponent<RectTransform>();
        if (zone == null || camera == null || _rect?.Canvas is not { } canvas || arrow == null)
        {
            arrow?.SetActive(false);
            marker?.SetActive(false);
            return;
        }

        var ceiling = Ceiling(canvas);
        var point = zone.Transform.Position;
        var screen = camera.WorldToScreenPoint(point);
        var at = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        var size = canvas.Size;
        var inside = screen.Z > 0f && at.X >= 0f && at.X <= size.X && at.Y >= 0f && at.Y <= size.Y;

        // A far zone under the top bar (the chase view's horizon) cannot be ringed where it is: the arrow points to it instead.
        // A little more room to leave than to come, so a bay on the edge of reading does not blink.
        var far = inside && Across(camera, canvas, point, at) < (_far ? smallest * 1.25f : smallest);
        _far = far;
        var ringed = far && Ring(at, size, ceiling);
        marker?.SetActive(ringed);
        var pointing = !inside || (far && !ringed);
        arrow?.SetActive(pointing);
        if (!pointing)
        {
            return;
        }

        if (inside)
        {
            // Straight under a far zone hidden behind the top of the HUD, pointing at it.
            var held = Held(at, size, ceiling);
            Point(held, at - held);
            return;
        }

        // Behind the camera the projection mirrors; point the other way round.
        var centre = size / 2f;
        var dir = at - centre;
        if (screen.Z <= 0f)
        {
            dir = -dir;
        }

        dir = dir.LengthSquared() < 1e-4f ? new Vector2(0f, 1f) : Vector2.Normalize(dir);
        var halfW = MathF.Max(1f, centre.X - edge);
        var halfH = MathF.Max(1f, ((size.Y - ceiling - bottom) / 2f));
        var mid = new Vector2(centre.X, ceiling + halfH);
        var reach = MathF.Min(halfW / MathF.Max(1e-4f, MathF.Abs(dir.X)), halfH / MathF.Max(1e-4f, MathF.Abs(dir.Y)));
        Point(mid + (dir * reach), dir);
    }

    private void Point(Vector2 from, Vector2 dir)
    {
        _rect!.CanvasPosition = from;

        // The arrow's picture points up (-y on the canvas); turn it to the zone.
        var angle = dir.LengthSquared() < 1e-4f ? 0f : MathF.Atan2(dir.X, -dir.Y);
        arrow!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

    // A centre for the arrow or the ring as near the zone as the band clear of the controls allows.
    private Vector2 Held(Vector2 at, Vector2 size, float ceiling) => new(
        Math.Clamp(at.X, edge, MathF.Max(edge, size.X - edge)),
        Math.Clamp(at.Y, ceiling, MathF.Max(ceiling, size.Y - bottom)));

    // The highest canvas row for a centre: under the top bar, and under the rear mirror while it shows.
    private float Ceiling(Canvas canvas)
    {
        if (mirror is not { ActiveInHierarchy: true })
        {
            return top;
        }

        var r = RectTransform.Require(mirror).ScreenRect;
        return MathF.Max(top, canvas.ScreenToCanvas(new Vector2(r.X, r.Bottom)).Y + (_rect!.SizeDelta.Y * 0.6f));
    }

    // How wide the bay looks on the canvas, across the picture.
    private float Across(Camera camera, Canvas canvas, Vector3 point, Vector2 at)
    {
        var side = camera.WorldToScreenPoint(point + (camera.Transform.Right * bayWidth));
        return Vector2.Distance(canvas.ScreenToCanvas(new Vector2(side.X, side.Y)), at);
    }

    // On the zone, held inside the band the arrow keeps to (clear of the controls), and breathing a
    // little so the eye finds it; false when the band would push it so far that the zone falls outside it.
    private bool Ring(Vector2 at, Vector2 size, float ceiling)
    {
        if (_markerRect == null)
        {
            return false;
        }

        var held = Held(at, size, ceiling);
        if (Vector2.Distance(held, at) > _markerRect.SizeDelta.X * 0.4f)
        {
            return false;
        }

        _markerRect.CanvasPosition = held;
        var breath = 1f + (0.06f * MathF.Sin(Time.Now * 2.4f * MathF.PI));
        _markerRect.Transform.LocalScale = new Vector3(breath, breath, 1f);
        return true;
    }
}
