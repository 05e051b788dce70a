using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Ui;

/// <summary>
/// A band of light that sweeps across the element now and then, clipped to it, to say "this one":
/// switched on and off through <see cref="Behaviour.Enabled"/>. Runs in real time.
/// </summary>
public sealed class Shine : Behaviour
{
    /// <summary>Seconds one sweep takes.</summary>
    public float SweepSeconds { get; set; } = 0.7f;

    /// <summary>Seconds between sweeps.</summary>
    public float PauseSeconds { get; set; } = 1.3f;

    /// <summary>How bright the band is at its middle.</summary>
    public float Strength { get; set; } = 0.55f;

    private Image? _band;
    private float _clock;

    // Runs each time the shine is switched on: the band starts a sweep at once.
    // The band is made on first use and lives under the element, which clips it.
    protected internal override void OnEnabled()
    {
        _clock = 0;
        Band().GameObject.SetActive(true);
    }

    // Runs each time the shine is switched off: the band goes.
    // The element itself is left as it was.
    protected internal override void OnDisabled() => _band?.GameObject.SetActive(false);

    // Runs every frame while the shine is on: moves the band along its sweep.
    // The band is sized from the element each time, so a resized element is still crossed.
    protected internal override void OnFrame()
    {
        var band = Band();
        var size = RectTransform.Require(GameObject).Size;
        _clock = (_clock + Time.UnscaledDelta) % (SweepSeconds + PauseSeconds);
        var t = Math.Clamp(_clock / SweepSeconds, 0f, 1f);
        var width = MathF.Max(size.X * 0.35f, 40f);
        band.RectTransform.SizeDelta = new Vector2(width, (size.Y * 1.6f) + width);
        band.RectTransform.AnchoredPosition = new Vector2(((t * 2f) - 1f) * ((size.X * 0.5f) + width), 0);
    }

    private Image Band()
    {
        if (_band != null)
        {
            return _band;
        }

        RectTransform.Require(GameObject).ClipsChildren = true;
        var go = new GameObject("Shine", Transform);
        var rect = RectTransform.Require(go);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        go.Transform.LocalRotation = Rotations.FromEulerDegrees(0, 0, -20);
        _band = go.AddComponent<Image>();
        _band.Sprite = Shapes.LightBand;
        _band.Color = Rendering.Color.White.WithAlpha(Strength);
        _band.RaycastTarget = false;
        return _band;
    }
}
