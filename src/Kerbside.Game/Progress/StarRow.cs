using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Progress;

/// <summary>A row of star icons that shows how many were earned: those lit, the rest faint.</summary>
public sealed class StarRow : Behaviour
{
    public Image[] Stars = [];
    public Color Lit = Color.FromHex("#FFC531");
    public Color Unlit = Color.FromHex("#1B2A4A").WithAlpha(0.18f);

    public int Shown { get; private set; }

    public void Show(int earned)
    {
        Shown = Math.Clamp(earned, 0, Stars.Length);
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i].Color = i < Shown ? Lit : Unlit;
        }
    }
}
