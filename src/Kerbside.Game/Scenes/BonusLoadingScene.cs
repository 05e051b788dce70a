using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Popups;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ScreenParts;

namespace Kerbside.Game.Scenes;

/// <summary>"BonusLoading": fetches or reads the bonus level bundle, says so on its status line, and plays the level on PLAY.</summary>
public static class BonusLoadingScene
{
    public static void Build()
    {
        PersistentServices.Build();
        var canvas = Canvas("BonusLoadingCanvas");
        UiKit.Backdrop(canvas);
        var loader = new GameObject(nameof(AssetBundleGameLoading)).AddComponent<AssetBundleGameLoading>();
        loader.url = PromoServer.File(PromoServer.BundlePath);

        var badge = UiKit.Icon(canvas, "Badge", IconKind.Trophy, 170, Palette.Sunflower);
        badge.RectTransform.Place(Centre, new Vector2(0, -270), new Vector2(170, 170));
        var title = UiKit.Heading(canvas, "Title", "Bonus levels", TypeSizes.Title);
        title.RectTransform.Place(Centre, new Vector2(0, -110), new Vector2(1400, 130));
        loader.labelText = UiKit.Body(canvas, nameof(AssetBundleGameLoading.labelText), "", TypeSizes.Body, Palette.PanelRim);
        loader.labelText.Alignment = TextAlignment.Centre;
        loader.labelText.RectTransform.Place(Centre, new Vector2(0, 10), new Vector2(1400, 70));
        loader.playButton = Pill(canvas, loader.LoadAssetBundleScene, "PLAY", ButtonKind.Primary, Centre, new Vector2(0, 170), 520, IconKind.Play, nameof(AssetBundleGameLoading.playButton)).GameObject;
        loader.playButton.SetActive(false);

        var back = Round(canvas, () => SceneLoader.Load(SceneNames.LevelSelection), IconKind.ArrowLeft, ButtonKind.Secondary, TopLeft, new Vector2(40, 40), UiKit.RoundSize, "BackButton");
        Caption(back, "LEVELS");
    }
}
