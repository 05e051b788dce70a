using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.State;

/// <summary>
/// The player's view choices: reduced motion (no camera shake, no confetti, popups that settle
/// without overshoot) and the size of the interface, 80 to 140 % of the size fitted to the window.
/// </summary>
public static class ViewChoices
{
    public const int MinUiScale = 80;
    public const int MaxUiScale = 140;
    public const int DefaultUiScale = 100;

    public static bool ReducedMotion => Keys.ReduceMotion.Get() == 1;

    /// <summary>The saved interface size in percent; unset reads 100, a saved value out of range is held to the range.</summary>
    public static int UiScalePercent => Keys.UiScale.IsStored ? Math.Clamp(Keys.UiScale.Get(), MinUiScale, MaxUiScale) : DefaultUiScale;

    public static void SetReducedMotion(bool on) => Keys.ReduceMotion.SetAndSave(on ? 1 : 0);

    public static void SetUiScale(int percent)
    {
        Keys.UiScale.SetAndSave(Math.Clamp(percent, MinUiScale, MaxUiScale));
        Apply();
    }

    /// <summary>The saved palette; unset or unknown reads as normal.</summary>
    public static PaletteKind Palette =>
        Enum.GetValues<PaletteKind>().FirstOrDefault(k => string.Equals(k.ToString(), Keys.Palette.Get(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Saves the palette; screens and the world built from now on wear it.</summary>
    public static void SetPalette(PaletteKind kind)
    {
        Keys.Palette.SetAndSave(kind.ToString().ToLowerInvariant());
        Ui.Kit.Palette.Kind = kind;
    }

    /// <summary>Sizes every canvas of the current runtime and picks the palette, as saved.</summary>
    public static void Apply()
    {
        UiModule.For(Runtime.Current).UserScale = UiScalePercent / 100f;
        Ui.Kit.Palette.Kind = Palette;
    }
}
