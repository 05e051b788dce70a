using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Flow;

/// <summary>
/// The motion of a loading screen: a bar that fills over the screen's wait, a turning wheel
/// and dots that keep counting, so the screen never looks frozen.
/// </summary>
public sealed class LoadingBar : Behaviour
{
    private static readonly string[] _dots = ["LOADING", "LOADING.", "LOADING..", "LOADING..."];

    public Image? fill;
    public Text? label;

    /// <summary>Turns steadily while the screen waits.</summary>
    public Transform? spinner;

    /// <summary>How long the screen waits; the bar is full when it has passed.</summary>
    public float seconds = 1f;

    private float _elapsed;

    protected override void OnEnabled()
    {
        _elapsed = 0f;
        Show();
    }

    protected override void OnFrame()
    {
        _elapsed += Time.Delta;
        if (spinner != null)
        {
            var e = spinner.LocalEulerAngles;
            spinner.LocalEulerAngles = e with { Z = (e.Z - (200f * Time.UnscaledDelta)) % 360f };
        }

        Show();
    }

    private void Show()
    {
        if (fill != null)
        {
            // Eased so it slows towards the end, as loading bars do.
            var t = seconds <= 0f ? 1f : Math.Clamp(_elapsed / seconds, 0f, 1f);
            fill.FillAmount = 1f - ((1f - t) * (1f - t));
        }

        if (label != null)
        {
            label.Value = _dots[(int)(_elapsed * 3f) % _dots.Length];
        }
    }
}
