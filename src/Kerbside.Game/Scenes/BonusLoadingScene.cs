/*
 * Lays out the bonus screen around one AssetBundleGameLoading component, which is created first
 * because the status label, the PLAY button and the click handler are all attached to it. The
 * component receives the bundle's address and references to the label and button, so it can drive
 * both while it works. Going back loads the level selection scene.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Popups;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>"BonusLoading": fetches or reads the bonus level bundle, says so on its status line, and plays the level on PLAY.</summary>
public static class BonusLoadingScene
{
    public static void Build()
    {
        PersistentServices.Build();
        var loader = new GameObject(nameof(AssetBundleGameLoading)).AddComponent<AssetBundleGameLoading>();
        loader.url = PromoServer.File(PromoServer.BundlePath);

        var canvas = Kit.Canvas("BonusLoadingCanvas");
        UiKit.Backdrop(canvas);
        UiKit.Icon(canvas, "Badge", IconKind.Trophy, 170, Palette.Sunflower).At(Centre, 0, -270);
        UiKit.Heading(canvas, "Title", "Bonus levels", TypeSizes.Title).At(Centre, 0, -110).Size(1400, 130);
        // Starts empty; the loader holds the reference and supplies the words.
        loader.labelText = Kit.Message(canvas, "", nameof(AssetBundleGameLoading.labelText), TypeSizes.Body, Palette.PanelRim).At(Centre, 0, 10).Size(1400, 70);
        loader.playButton = Kit.Pill(canvas, "PLAY", ButtonKind.Primary, IconKind.Play).Width(520).At(Centre, 0, 170)
            .Named(nameof(AssetBundleGameLoading.playButton)).OnClick(loader.LoadAssetBundleScene).Shortcut(Key.Enter).GameObject;
        // Hidden only after its handler and Enter shortcut are wired, so activating the object is
        // enough to offer PLAY.
        loader.playButton.SetActive(false);

        var back = Kit.Round(canvas, IconKind.ArrowLeft, ButtonKind.Secondary).At(TopLeft, 40, 40).Named("BackButton")
            .OnClick(() => SceneLoader.Load(SceneNames.LevelSelection)).Shortcut(Key.Escape);
        Kit.Caption(back, "LEVELS");
    }
}
