using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Flow;

namespace Kerbside.Game.Scenes;

/// <summary>The splash screen: the title, a prompt and a start button that leads to "PreLoading".</summary>
public static class SplashScene
{
    public static void Build()
    {
        PersistentServices.Build();
        var splash = new GameObject("SplashManager").AddComponent<SplashMngerScpt>();
        var canvas = Draft.Canvas("SplashCanvas");
        Draft.Panel(canvas, "Backdrop", Color.FromHex("#10203A"));
        Draft.Label(canvas, "Title", "KERBSIDE", new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(1400, 140), 96);

        var tap = Draft.Label(canvas, "tapToContinue", "TAP TO CONTINUE", new Vector2(0.5f, 0.56f), Vector2.Zero, new Vector2(900, 60), 34);
        var start = Draft.Button(canvas, splash.LoadNextScene, "START", new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(420, 110));
        start.GameObject.Name = "startButton";
        tap.GameObject.SetActive(false);
        start.GameObject.SetActive(false);
        splash.tapToContinue = tap.GameObject;
        splash.startButton = start.GameObject;
    }
}
