using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Play.Hud;

/// <summary>
/// Holds the end-zone progress ring over the zone's marker on screen. Without a zone in view the
/// ring stays where the scene put it.
/// </summary>
public sealed class ZoneProgressPlacer : Behaviour
{
    public const string ZoneTag = "EndPoint";

    /// <summary>Metres above the zone's centre where the ring floats.</summary>
    public float height = 1.8f;

    /// <summary>Canvas units from the top the ring keeps clear of, so it never sits on the top bar.</summary>
    public float top = 260f;

    /// <summary>Share of the canvas height below which the ring stays clear of the driving widgets.</summary>
    public float lowest = 0.6f;

    /// <summary>Canvas units kept free at either side.</summary>
    public float side = 300f;

    private readonly ZoneFinder _finder = new();
    private RectTransform? _rect;

    protected override void OnAfterFrame()
    {
        var zone = _finder.Zone();
        var camera = Camera.Main;
        _rect ??= GetComponent<RectTransform>();
        if (zone == null || camera == null || _rect?.Canvas is not { } canvas)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(zone.Transform.Position + new Vector3(0f, height, 0f));
        if (screen.Z <= 0f)
        {
            return;
        }

        var at = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        var size = canvas.Size;
        at.X = Math.Clamp(at.X, side, MathF.Max(side, size.X - side));
        at.Y = Math.Clamp(at.Y, top, MathF.Max(top, size.Y * lowest));
        _rect.CanvasPosition = at;
    }
}
