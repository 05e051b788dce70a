using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Game.Flow;
using Kerbside.Game.Menu;
using Kerbside.Game.Popups;
using Kerbside.Game.State;

namespace Kerbside.Game.Scenes;

/// <summary>The start-up screens, the menu and its panels, the kept popups and the in-play settings for <c>--gallery</c>.</summary>
public static class GalleryEntries
{
    public static void Register()
    {
        Scene("consent", SceneNames.Consent);
        Scene("menu-loading", SceneNames.MenuLoading);
        Scene("loading", SceneNames.Loading);
        Scene("splash", SceneNames.Splash);
        Scene("gameplay", SceneNames.Gameplay);
        Scene("scene3", SceneNames.Scene3);
        Menu("menu", _ => { });
        Menu("menu-settings", m => GalleryPose.ShowAtRest(m.SettingsPanel));
        Menu("menu-quit", m =>
        {
            GalleryPose.ShowAtRest(m.QuitPanel);
            m.MenuPanel?.SetActive(false);
        });
        Menu("menu-rating", m =>
        {
            var rating = Objects.FindFirst<Rating>();
            rating?.OpenRateus();
            rating?.StarSelected(3);
            GalleryPose.ShowAtRest(rating?.rateUs);
        });
        RewardGallery.Register();
        PaletteGallery.Register();
        Menu("menu-play-loading", m => m.loadingPanel?.SetActive(true));
        Menu("store", _ =>
        {
            Store.instance?.ShowStorePopup();
            GalleryPose.ShowAtRest(Store.instance?.PopupCanvas?.Transform.GetChild(0).GameObject);
        });
        Menu("popup-message", _ => Popup(p =>
        {
            p.DisplayPopUp();
            p.popUpHeadingText!.Value = "Success";
            p.popUpMessageText!.Value = "You've earned 100 coins";
        }));
        Menu("popup-quit", _ => Popup(p => p.displayApplicationQuitPopup()));
        Menu("popup-rating", _ => Popup(p => p.showRatingPopup()));
        Gallery.Register("settings-in-play", rt =>
        {
            CloseKeptPopups();
            rt.Scenes.LoadNow(SceneNames.Loading);
            var settings = PlaySettingsPanel.Build();
            GalleryPose.After(() => GalleryPose.ShowAtRest(settings.SettingsPanel));
        });
    }

    private static void Scene(string name, string scene) => Gallery.Register(name, rt =>
    {
        CloseKeptPopups();
        rt.Scenes.LoadNow(scene);
    });

    // The kept popups outlive scene changes; each picture starts with them closed.
    private static void CloseKeptPopups()
    {
        PopUpManager.Live?.popUpCanvas?.SetActive(false);
        Store.instance?.PopupCanvas?.SetActive(false);
    }

    /// <summary>
    /// A picture of the menu, with <paramref name="before"/> run ahead of the scene's start (saved
    /// state it reads). Without one, today's reward counts as claimed: the daily popup would
    /// otherwise open over the panel the picture is of.
    /// </summary>
    internal static void Menu(string name, Action<_MainMenuManager> pose, Action? before = null) => Gallery.Register(name, rt =>
    {
        CloseKeptPopups();
        (before ?? ClaimedToday)();
        rt.Scenes.LoadNow(SceneNames.Menu);
        GalleryPose.After(() =>
        {
            var menu = Objects.FindFirst<_MainMenuManager>()!;

            // The title routine's reveal, done at once for the picture.
            foreach (var go in new[] { menu.QuitButton, menu.CoinsContainer, menu.SettingsBtn, menu.Logo, menu.Play_Button })
            {
                go?.SetActive(true);
            }

            pose(menu);
        });
    });

    private static void ClaimedToday() => Keys.LastClaim.SetAndSave(DailyReward.NowSeconds.ToString(CultureInfo.InvariantCulture));

    private static void Popup(Action<PopUpManager> form)
    {
        var popup = PopUpManager.Live;
        if (popup != null)
        {
            form(popup);
            GalleryPose.ShowAtRest(popup.popUpCanvas);
        }
    }
}
