using Kerbside.Engine.Core;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Play.Hud;

/// <summary>Lights the speed button last pressed, so the player sees which speed is on.</summary>
public sealed class SpeedChoice : Behaviour
{
    public KitButton[] buttons = [];

    /// <summary>The lit button; 1X until another is pressed.</summary>
    public int chosen;

    protected override void OnStart() => Select(chosen);

    public void Select(int index)
    {
        chosen = index;
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var on = i == index;
            if (b.Background != null)
            {
                b.Background.Color = on ? Palette.Sunflower : Palette.DarkPanel;
            }

            if (b.Label != null)
            {
                b.Label.Color = on ? Palette.SunflowerText : Palette.White;
            }
        }
    }
}
