using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Flow;

namespace Kerbside.Game.Scenes;

/// <summary>
/// "Gameplay" and "Scene3", two plain scenes outside the game's road that the background loaders
/// move between: Gameplay's button loads Scene3 and waits for the space bar; Scene3's loads Gameplay.
/// </summary>
public static class AsyncLoadScenes
{
    public static void BuildGameplay()
    {
        PersistentServices.Build();
        var canvas = Draft.Canvas("GameplayCanvas");
        Draft.Panel(canvas, "Backdrop", Color.FromHex("#1C3560"));
        var loader = canvas.GameObject.AddComponent<LoadAsync>();
        loader.m_Text = Draft.Label(canvas, "m_Text", "GAMEPLAY", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1400, 100), 64);

        // The loader binds its own handler to the button at start.
        loader.m_Button = Draft.Button(canvas, Nothing, "LOAD SCENE 3", new Vector2(0.5f, 0.65f), Vector2.Zero, new Vector2(520, 110), "m_Button");
        loader.m_Button.OnClick.RemoveAllListeners();
    }

    public static void BuildScene3()
    {
        PersistentServices.Build();
        var loader = new GameObject("LoadScene").AddComponent<LoadScene>();
        var canvas = Draft.Canvas("Scene3Canvas");
        Draft.Panel(canvas, "Backdrop", Color.FromHex("#10203A"));
        Draft.Label(canvas, "Heading", "SCENE 3", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1400, 100), 64);
        Draft.Button(canvas, loader.Load, "LOAD GAMEPLAY", new Vector2(0.5f, 0.65f), Vector2.Zero, new Vector2(520, 110));
    }

    private static void Nothing()
    {
    }
}
