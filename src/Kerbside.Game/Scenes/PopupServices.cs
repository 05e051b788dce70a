using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Popups;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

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

        var root = Kit.Canvas(PopUpManager.ObjectName, PopupSortOrder);
        var manager = root.AddComponent<PopUpManager>();
        // Laid out as the kit's message popups and quit prompt are, so the two quit forms look the same.
        var popup = Kit.Popup(root, "popUpCanvas", Kit.MessageSize);
        var panel = popup.Panel!.GameObject;
        var text = Kit.PopupText(popup, "", "");
        manager.popUpHeadingText = text.Heading.Named("popUpHeadingText");
        manager.popUpMessageText = text.Message.Named("popUpMessageText");

        // Each kind of message shows its own buttons along the bottom: OK alone, No and Yes, or the rating's three.
        manager.okButton = Kit.Pill(panel, "OK", ButtonKind.Primary, IconKind.Check).Width(360).At(Kit.Answers(1)[0]).Named("okButton").OnClick(manager.OKPressed).Background;
        var pair = Kit.Answers(2);
        manager.appQuitNoButton = Kit.Pill(panel, "NO", ButtonKind.Secondary).Width(Kit.AnswerWidth(2)).At(pair[0]).Named("appQuitNoButton").OnClick(manager.ClosePopup).Background;
        manager.appQuitYesButton = Kit.Pill(panel, "YES", ButtonKind.Danger, IconKind.Quit).Width(Kit.AnswerWidth(2)).At(pair[1]).Named("appQuitYesButton").OnClick(manager.quitGame).Background;
        var three = Kit.Answers(3);
        manager.rateNeverButton = Kit.Pill(panel, "NEVER", ButtonKind.Secondary).Width(Kit.AnswerWidth(3)).At(three[0]).Named("rateNeverButton").OnClick(manager.RatingNeverPressed).Background;
        manager.rateLaterButton = Kit.Pill(panel, "LATER", ButtonKind.Secondary).Width(Kit.AnswerWidth(3)).At(three[1]).Named("rateLaterButton").OnClick(manager.ClosePopup).Background;
        manager.rateYesButton = Kit.Pill(panel, "RATE", ButtonKind.Primary, IconKind.Star).Width(Kit.AnswerWidth(3)).At(three[2]).Named("rateYesButton").OnClick(manager.RatingYesPressed).Background;
        manager.popUpCanvas = popup.GameObject;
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
        // The popup stays on: the store shows and hides its canvas.
        var canvas = Kit.Canvas("StorePopup", StoreSortOrder, go.Transform);
        var popup = Kit.Popup(canvas, "StorePanel", new Vector2(1000, 640), store.HideStorePopup);
        popup.GameObject.SetActive(true);
        var panel = popup.Panel!.GameObject;
        Kit.PanelHeading(panel, "Coin store");
        UiKit.Icon(panel, "Coin", IconKind.Coin, 150, Palette.Gold).At(Top, -150, 150);
        UiKit.Heading(panel, "Amount", "+100", TypeSizes.Title, Palette.Navy).At(Top, 90, 160).Size(300, 130);
        Kit.Message(panel, "Watch a short video to earn 100 coins.", "Offer").At(Top, 0, 320).Size(860, 60);
        Kit.Pill(panel, "WATCH VIDEO", ButtonKind.Video).Width(560).At(Bottom, 0, -60).OnClick(store.watchVideo);

        // Two notes in the same place under the offer, at most one shown.
        store.NoAdPanel = UiKit.Body(panel, "NoAdPanel", "No video is ready right now. Try again soon.", TypeSizes.Small, Palette.For(Meaning.Hit)).At(Top, 0, 390).Size(860, 50).GameObject;
        store.NoAdPanel.SetActive(false);
        store.LoadingPanel = UiKit.Body(panel, "LoadingPanel", "Loading a video...", TypeSizes.Small).At(Top, 0, 390).Size(860, 50).GameObject;
        store.LoadingPanel.SetActive(false);
        store.PopupCanvas = canvas;
        canvas.SetActive(false);
    }
}
