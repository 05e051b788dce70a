/*
 * Builds the splash canvas and wires it to one SplashMngerScpt, which receives the prompt and the
 * start button and handles the button's click.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>The splash screen: the title, a prompt and a start button that leads to "PreLoading".</summary>
public static class SplashScene
{
    public static void Build()
    {
        PersistentServices.Build();
        // Created before the canvas because the start button binds to this instance's
        // LoadNextScene.
        var splash = new GameObject("SplashManager").AddComponent<SplashMngerScpt>();
        var canvas = Kit.Canvas("SplashCanvas");
        UiKit.Backdrop(canvas);
        // Offsets from the centre grow downwards: icon at -260, title at -80, prompt at 60, button
        // at 200.
        UiKit.Icon(canvas, "Car", IconKind.Car, 220, Palette.Sunflower).At(Centre, 0, -260);
        UiKit.Heading(canvas, "Title", "Kerbside", TypeSizes.Title).At(Centre, 0, -80).Size(1200, 130);

        var tap = UiKit.Heading(canvas, "tapToContinue", "Tap to continue", TypeSizes.Body, Palette.PanelRim).At(Centre, 0, 60).Size(900, 50);
        var start = Kit.Pill(canvas, "START", ButtonKind.Primary, IconKind.Play).Width(480).At(Centre, 0, 200).Named("startButton").OnClick(splash.LoadNextScene);
        // Prompt and button start inactive; the manager holds both objects so it can reach them.
        tap.GameObject.SetActive(false);
        start.GameObject.SetActive(false);
        splash.tapToContinue = tap.GameObject;
        splash.startButton = start.GameObject;
    }
}
