using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Popups;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ScreenParts;

namespace Kerbside.Game.Scenes;

/// <summary>Builds the two kept popups: the shared message popup "PopupCanvas" and the coin store.</summary>
public static class PopupServices
{
    public const int PopupSortOrder = 200;
    public const int StoreSortOrder = 190;

    public static void BuildPopUpManager()
    {
        // A popup kept from an earlier scene stays; building a copy only for it to remove itself is waste.
        if (PopUpManager.Live != null)
        {
            return;
        }

        var root = Canvas(PopUpManager.ObjectName, PopupSortOrder);
        var manager = root.AddComponent<PopUpManager>();
        var (popup, panel, _) = Popup(root, "popUpCanvas", new Vector2(1100, 540), null);
        var heading = PanelHeading(panel, "");
        manager.popUpHeadingText = heading;
        heading.GameObject.Name = "popUpHeadingText";
        manager.popUpMessageText = UiKit.Body(panel, "popUpMessageText", "", TypeSizes.Body);
        manager.popUpMessageText.Alignment = TextAlignment.Centre;
        manager.popUpMessageText.RectTransform.Place(Top, new Vector2(0, 150), new Vector2(940, 180));

        var y = new Vector2(0, -50);
        manager.okButton = Pill(panel, manager.OKPressed, "OK", ButtonKind.Primary, Bottom, y, 360, IconKind.Check, "okButton").Background;
        manager.appQuitNoButton = Pill(panel, manager.ClosePopup, "NO", ButtonKind.Secondary, Bottom, new Vector2(-220, -50), 380, null, "appQuitNoButton").Background;
        manager.appQuitYesButton = Pill(panel, manager.quitGame, "YES", ButtonKind.Danger, Bottom, new Vector2(220, -50), 380, IconKind.Quit, "appQuitYesButton").Background;
        manager.rateNeverButton = Pill(panel, manager.RatingNeverPressed, "NEVER", ButtonKind.Secondary, Bottom, new Vector2(-340, -50), 300, null, "rateNeverButton").Background;
        manager.rateLaterButton = Pill(panel, manager.ClosePopup, "LATER", ButtonKind.Secondary, Bottom, new Vector2(0, -50), 300, null, "rateLaterButton").Background;
        manager.rateYesButton = Pill(panel, manager.RatingYesPressed, "RATE", ButtonKind.Primary, Bottom, new Vector2(340, -50), 300, IconKind.Star, "rateYesButton").Background;
        manager.popUpCanvas = popup;
    }

    public static void BuildStore()
    {
        if (Store.instance.Alive())
        {
            return;
        }

        var go = new GameObject("Store");
        var store = go.AddComponent<Store>();

        // Not named after the field: "PopupCanvas" is the message popup's name, which others look up.
        var canvas = Canvas("StorePopup", StoreSortOrder, go.Transform);
        var (popup, panel, _) = Popup(canvas, "StorePanel", new Vector2(1000, 640), store.HideStorePopup);
        popup.SetActive(true);
        PanelHeading(panel, "Coin store");
        var coin = UiKit.Icon(panel, "Coin", IconKind.Coin, 150, Palette.Gold);
        coin.RectTransform.Place(Top, new Vector2(-150, 150), new Vector2(150, 150));
        var amount = UiKit.Heading(panel, "Amount", "+100", TypeSizes.Title, Palette.Navy);
        amount.RectTransform.Place(Top, new Vector2(90, 160), new Vector2(300, 130));
        var offer = UiKit.Body(panel, "Offer", "Watch a short video to earn 100 coins.", TypeSizes.Body);
        offer.Alignment = TextAlignment.Centre;
        offer.RectTransform.Place(Top, new Vector2(0, 320), new Vector2(860, 60));
        Pill(panel, store.watchVideo, "WATCH VIDEO", ButtonKind.Video, Bottom, new Vector2(0, -60), 560);

        var note = new Vector2(0, 390);
        store.NoAdPanel = UiKit.Body(panel, "NoAdPanel", "No video is ready right now. Try again soon.", TypeSizes.Small, Palette.Coral).GameObject;
        store.NoAdPanel.GetComponent<RectTransform>()!.Place(Top, note, new Vector2(860, 50));
        store.NoAdPanel.SetActive(false);
        store.LoadingPanel = UiKit.Body(panel, "LoadingPanel", "Loading a video...", TypeSizes.Small).GameObject;
        store.LoadingPanel.GetComponent<RectTransform>()!.Place(Top, note, new Vector2(860, 50));
        store.LoadingPanel.SetActive(false);
        store.PopupCanvas = canvas;
        canvas.SetActive(false);
    }
}
