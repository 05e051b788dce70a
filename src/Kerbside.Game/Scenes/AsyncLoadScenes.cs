using Kerbside.Engine.Core;
using Kerbside.Game.Flow;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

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
        var canvas = Kit.Canvas("GameplayCanvas");
        UiKit.Backdrop(canvas);
        var loader = canvas.AddComponent<LoadAsync>();
        loader.m_Text = UiKit.Heading(canvas, "m_Text", "Gameplay").At(Centre, 0, -80).Size(1400, 90);

        // The loader binds its own handler to the button when it starts.
        loader.m_Button = Kit.Pill(canvas, "LOAD SCENE 3").Width(520).At(Centre, 0, 120).Named("m_Button");
    }

    public static void BuildScene3()
    {
        PersistentServices.Build();
        var loader = new GameObject("LoadScene").AddComponent<LoadScene>();
        var canvas = Kit.Canvas("Scene3Canvas");
        UiKit.Backdrop(canvas);
        UiKit.Heading(canvas, "Heading", "Scene 3").At(Centre, 0, -80).Size(1400, 90);
        var buttons = Kit.Column(Centre, 0, 200, 160, 2);
        Kit.Pill(canvas, "LOAD GAMEPLAY").Width(520).At(buttons[0]).OnClick(loader.Load);

        // The same way back behind a white fade.
        var fade = canvas.AddComponent<DemoScript>();
        fade.scene = SceneNames.Gameplay;
        Kit.Pill(canvas, "FADE TO GAMEPLAY", ButtonKind.Secondary).Width(520).At(buttons[1]).OnClick(fade.GoFade);
    }
}
