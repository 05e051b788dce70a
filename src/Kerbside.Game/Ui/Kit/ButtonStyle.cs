using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Ui.Kit;

/// <summary>Face and text colours of each button kind.</summary>
public static class ButtonStyle
{
    public static Color Face(ButtonKind kind) => kind switch
    {
        ButtonKind.Primary => Palette.Sunflower,
        ButtonKind.Confirm => Palette.Green,
        ButtonKind.Danger => Palette.Coral,
        ButtonKind.Secondary => Palette.Panel,
        ButtonKind.Video => Palette.Violet,
        _ => Palette.DarkPanel,
    };

    public static Color Ink(ButtonKind kind) => kind switch
    {
        ButtonKind.Primary => Palette.SunflowerText,
        ButtonKind.Secondary => Palette.Navy,
        _ => Palette.White,
    };
}
