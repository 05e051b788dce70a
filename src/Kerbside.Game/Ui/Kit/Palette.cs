using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Ui.Kit;

/// <summary>The game's colours, one place for every screen.</summary>
public static partial class Palette
{
    /// <summary>Top of the menu backdrop.</summary>
    public static readonly Color NavyDeep = Color.FromHex("#10203A");

    /// <summary>Bottom of the menu backdrop; also the text of secondary buttons.</summary>
    public static readonly Color Navy = Color.FromHex("#1C3560");

    public static readonly Color Panel = Color.FromHex("#F7F8FB");

    public static readonly Color PanelRim = Color.FromHex("#D5DAE5");

    /// <summary>HUD chips and the pause panel: #0E1626 at 80 % opacity.</summary>
    public static readonly Color DarkPanel = Color.FromHex("#0E1626").WithAlpha(0.8f);

    /// <summary>Primary buttons (Play, Next, Buy).</summary>
    public static readonly Color Sunflower = Color.FromHex("#FFC531");

    /// <summary>Text on sunflower.</summary>
    public static readonly Color SunflowerText = Color.FromHex("#3A2600");

    /// <summary>Confirm and go.</summary>
    public static readonly Color Green = Color.FromHex("#2FBF71");

    /// <summary>Danger, quit and fail.</summary>
    public static readonly Color Coral = Color.FromHex("#FF5A5F");

    /// <summary>Video and reward.</summary>
    public static readonly Color Violet = Color.FromHex("#7B5CFF");

    /// <summary>A clear sky blue, for the blue channel of colour choices.</summary>
    public static readonly Color Azure = Color.FromHex("#3FA7FF");

    public static readonly Color Gold = Color.FromHex("#FFD54A");

    /// <summary>A bright blue for the sixth colour of a set (the wheel's slices).</summary>
    public static readonly Color Sky = Color.FromHex("#33A6E8");

    public static readonly Color Asphalt = Color.FromHex("#3A3D42");

    public static readonly Color White = Color.White;

    /// <summary>Outline of white numbers and the dimmed backdrop behind popups.</summary>
    public static readonly Color Ink = Color.FromHex("#0E1626");

    /// <summary>The screen behind a popup.</summary>
    public static readonly Color Dim = Color.FromHex("#0E1626").WithAlpha(0.62f);

    /// <summary>Opacity of anything disabled.</summary>
    public const float DisabledAlpha = 0.45f;

    /// <summary>The panel's rim as a shade of its face, so one tinted sprite shows both colours.</summary>
    public static Color PanelRimShade => new(PanelRim.R / Panel.R, PanelRim.G / Panel.G, PanelRim.B / Panel.B);
}
