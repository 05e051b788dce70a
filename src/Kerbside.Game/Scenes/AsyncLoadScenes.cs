using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Game.Flow;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ScreenParts;

namespace Kerbside.Game.Scenes;

/// <summary>
/// "Gameplay" and "Scene3", two plain scenes outside the game's road that the background loaders
/// move between: Gameplay's button loads Scene3 and waits for the space bar; Scene3's loads Gameplay,
/// in the background or behind a white fade.
/// </summary>
public static class AsyncLoadScenes
{
    public static void BuildGameplay()
    {
        PersistentServices.Build();
        var canvas = Canvas("GameplayCanvas");
        UiKit.Backdrop(canvas);
        var loader = canvas.AddComponent<LoadAsync>();
        loader.m_Text = UiKit.Heading(canvas, "m_Text", "Gameplay");
        loader.m_Text.RectTransform.Place(Centre, new Vector2(0, -80), new Vector2(1400, 90));

        // The loader binds its own handler to the button when it starts.
        loader.m_Button = UiKit.PillButton(canvas, "m_Button", "LOAD SCENE 3", ButtonKind.Primary, null, 520);
        loader.m_Button.RectTransform.Place(Centre, new Vector2(0, 120), loader.m_Button.RectTransform.SizeDelta);
    }

    public static void BuildScene3()
    {
        PersistentServices.Build();
        var loader = new GameObject("LoadScene").AddComponent<LoadScene>();
        var canvas = Canvas("Scene3Canvas");
        UiKit.Backdrop(canvas);
        var heading = UiKit.Heading(canvas, "Heading", "Scene 3");
        heading.RectTransform.Place(Centre, new Vector2(0, -80), new Vector2(1400, 90));
        Pill(canvas, loader.Load, "LOAD GAMEPLAY", ButtonKind.Primary, Centre, new Vector2(0, 120), 520);

        // The same way back behind a white fade.
        var fade = canvas.AddComponent<DemoScript>();
        fade.scene = SceneNames.Gameplay;
        Pill(canvas, fade.GoFade, "FADE TO GAMEPLAY", ButtonKind.Secondary, Centre, new Vector2(0, 280), 520);
    }
}
