using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ScreenParts;

namespace Kerbside.Game.Scenes;

/// <summary>The splash screen: the title, a prompt and a start button that leads to "PreLoading".</summary>
public static class SplashScene
{
    public static void Build()
    {
        PersistentServices.Build();
        var splash = new GameObject("SplashManager").AddComponent<SplashMngerScpt>();
        var canvas = Canvas("SplashCanvas");
        UiKit.Backdrop(canvas);
        var car = UiKit.Icon(canvas, "Car", IconKind.Car, 220, Palette.Sunflower);
        car.RectTransform.Place(Centre, new Vector2(0, -260), new Vector2(220, 220));
        var title = UiKit.Heading(canvas, "Title", "Kerbside", TypeSizes.Title);
        title.RectTransform.Place(Centre, new Vector2(0, -80), new Vector2(1200, 130));

        var tap = UiKit.Heading(canvas, "tapToContinue", "Tap to continue", TypeSizes.Body, Palette.PanelRim);
        tap.RectTransform.Place(Centre, new Vector2(0, 60), new Vector2(900, 50));
        var start = Pill(canvas, splash.LoadNextScene, "START", ButtonKind.Primary, Centre, new Vector2(0, 200), 480, IconKind.Play, "startButton");
        tap.GameObject.SetActive(false);
        start.GameObject.SetActive(false);
        splash.tapToContinue = tap.GameObject;
        splash.startButton = start.GameObject;
    }
}
