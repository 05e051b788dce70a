using System.Numerics;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ScreenParts;

namespace Kerbside.Game.Scenes;

/// <summary>The look shared by the loading scenes: the title, a filling bar, a turning wheel and a tip.</summary>
internal static class LoadingScreen
{
    private static readonly string[] _tips =
    [
        "Hold the brake in the bay until the ring fills.",
        "Every cone you touch counts against the level.",
        "Switch the camera to see round tight corners.",
    ];

    public static void Build(float seconds, int tip = 0)
    {
        var canvas = Canvas("LoadingCanvas");
        UiKit.Backdrop(canvas);
        Fill(canvas, seconds, tip);
    }

    /// <summary>The loading look on an existing panel (the menu's loading panel).</summary>
    public static void Fill(Engine.Core.GameObject parent, float seconds, int tip = 0)
    {
        var car = UiKit.Icon(parent, "Car", Engine.Ui.IconKind.Car, 150, Palette.Sunflower);
        car.RectTransform.Place(Centre, new Vector2(0, -250), new Vector2(150, 150));
        var title = UiKit.Heading(parent, "Title", "Kerbside", TypeSizes.Title);
        title.RectTransform.Place(Centre, new Vector2(0, -110), new Vector2(1200, 130));
        LoadingBar(parent, seconds, 60);
        var hint = UiKit.Body(parent, "Tip", _tips[tip % _tips.Length], TypeSizes.Small, Palette.PanelRim);
        hint.Alignment = Engine.Ui.TextAlignment.Centre;
        hint.RectTransform.Place(Bottom, new Vector2(0, -70), new Vector2(1200, 50));
    }
}
