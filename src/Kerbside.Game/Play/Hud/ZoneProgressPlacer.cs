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

    /// <summary>Frames between looks for a zone while there is none (a search builds a list).</summary>
    private const int SearchInterval = 30;

    private GameObject? _zone;
    private RectTransform? _rect;
    private int _searchIn;

    protected override void OnAfterFrame()
    {
        if (!_zone.Alive() && --_searchIn <= 0)
        {
            _searchIn = SearchInterval;
            var zones = GameObject.FindAllWithTag(ZoneTag);
            _zone = zones.Count > 0 ? zones[0] : null;
        }

        var camera = Camera.Main;
        _rect ??= GetComponent<RectTransform>();
        if (!_zone.Alive() || camera == null || _rect?.Canvas is not { } canvas)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(_zone!.Transform.Position + new Vector3(0f, height, 0f));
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
