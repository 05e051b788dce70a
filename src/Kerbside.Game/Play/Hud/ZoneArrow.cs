using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Play.Hud;

/// <summary>
/// An arrow at the edge of the screen pointing the way to the end zone while the zone is out of
/// the picture (behind the car, round a corner); hidden while the zone is on screen.
/// </summary>
public sealed class ZoneArrow : Behaviour
{
    /// <summary>Canvas units the arrow keeps from the screen's edges (and the top from the HUD's top row).</summary>
    public float edge = 150f;

    public float top = 300f;

    public float bottom = 330f;

    /// <summary>The arrow itself; the object this sits on stays active so it can look every frame.</summary>
    public GameObject? arrow;

    private readonly ZoneFinder _finder = new();
    private RectTransform? _rect;

    // Runs after every frame, once the camera has moved: shows the arrow when the zone is off
    // screen, at the edge on the zone's side and turned towards it.
    protected override void OnAfterFrame()
    {
        var zone = _finder.Zone();
        var camera = Camera.Main;
        _rect ??= arrow?.GetComponent<RectTransform>();
        if (zone == null || camera == null || _rect?.Canvas is not { } canvas || arrow == null)
        {
            Show(false);
            return;
        }

        var screen = camera.WorldToScreenPoint(zone.Transform.Position);
        var at = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        var size = canvas.Size;
        var inside = screen.Z > 0f && at.X >= 0f && at.X <= size.X && at.Y >= 0f && at.Y <= size.Y;
        Show(!inside);
        if (inside)
        {
            return;
        }

        // Behind the camera the projection mirrors; point the other way round.
        var centre = size / 2f;
        var dir = at - centre;
        if (screen.Z <= 0f)
        {
            dir = -dir;
        }

        if (dir.LengthSquared() < 1e-4f)
        {
            dir = new Vector2(0f, 1f);
        }

        dir = Vector2.Normalize(dir);
        var halfW = MathF.Max(1f, centre.X - edge);
        var halfH = MathF.Max(1f, ((size.Y - top - bottom) / 2f));
        var mid = new Vector2(centre.X, top + halfH);
        var reach = MathF.Min(halfW / MathF.Max(1e-4f, MathF.Abs(dir.X)), halfH / MathF.Max(1e-4f, MathF.Abs(dir.Y)));
        _rect.CanvasPosition = mid + (dir * reach);

        // The arrow's picture points up (-y on the canvas); turn it to the zone.
        var angle = MathF.Atan2(dir.X, -dir.Y);
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

    private void Show(bool shown)
    {
        if (arrow != null && arrow.ActiveSelf != shown)
        {
            arrow.SetActive(shown);
        }
    }
}
