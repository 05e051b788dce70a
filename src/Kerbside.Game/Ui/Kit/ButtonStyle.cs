using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Ui.Kit;

/// <summary>Face and text colours of each button kind; go, danger and video take the player's palette.</summary>
public static class ButtonStyle
{
    public static Color Face(ButtonKind kind) => kind switch
    {
        ButtonKind.Primary => Palette.Sunflower,
        ButtonKind.Confirm => Palette.For(Meaning.Good),
        ButtonKind.Danger => Palette.For(Meaning.Hit),
        ButtonKind.Secondary => Palette.Panel,
        ButtonKind.Video => Palette.For(Meaning.Reward),
        _ => Palette.DarkPanel,
    };

    public static Color Ink(ButtonKind kind) => kind switch
    {
        ButtonKind.Primary => Palette.SunflowerText,
        ButtonKind.Secondary => Palette.Navy,
        _ => Palette.White,
    };
}
