using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Flow;

/// <summary>
/// The motion of a loading screen: a bar that fills over the screen's wait, a turning wheel
/// and three dots after the steady word that light up in turn, so the screen never looks frozen.
/// </summary>
public sealed class LoadingBar : Behaviour
{
    // How bright a dot that is not lit yet shows.
    private const float DimDot = 0.25f;

    public Image? fill;
    public Text? label;

    /// <summary>The dots after the label, lit one more every third of a second, then all dim again.</summary>
    public Image[] dots = [];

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

        var lit = (int)(_elapsed * 3f) % (dots.Length + 1);
        for (var i = 0; i < dots.Length; i++)
        {
            var colour = dots[i].Color.WithAlpha(i < lit ? 1f : DimDot);
            if (dots[i].Color != colour)
            {
                dots[i].Color = colour;
            }
        }
    }
}
