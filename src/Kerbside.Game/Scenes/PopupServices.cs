using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Popups;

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

        var root = Draft.Canvas(PopUpManager.ObjectName, PopupSortOrder);
        var manager = root.GameObject.AddComponent<PopUpManager>();

        var canvas = Draft.Panel(root, "popUpCanvas", new Color(0.02f, 0.05f, 0.1f, 0.6f));
        var panel = Draft.Panel(canvas.Transform, "Panel", Color.FromHex("#F7F8FB"));
        RectTransform.Require(panel).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 560));
        var t = panel.Transform;
        manager.popUpHeadingText = Draft.Label(t, "popUpHeadingText", "", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(900, 80), 64);
        manager.popUpHeadingText.Color = Color.FromHex("#1C3560");
        manager.popUpMessageText = Draft.Label(t, "popUpMessageText", "", new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(860, 180), 34);
        manager.popUpMessageText.Color = Color.FromHex("#1C3560");
        manager.popUpMessageText.Wrap = true;
        manager.popUpMessageText.Bold = false;

        var bottom = new Vector2(0.5f, 1);
        manager.okButton = Image(Draft.Button(t, manager.OKPressed, "OK", bottom, new Vector2(0, -50), new Vector2(360, 110), "okButton"));
        manager.appQuitNoButton = Image(Draft.Button(t, manager.ClosePopup, "NO", bottom, new Vector2(-220, -50), new Vector2(360, 110), "appQuitNoButton"));
        manager.appQuitYesButton = Image(Draft.Button(t, manager.quitGame, "YES", bottom, new Vector2(220, -50), new Vector2(360, 110), "appQuitYesButton"));
        manager.rateNeverButton = Image(Draft.Button(t, manager.RatingNeverPressed, "NEVER", bottom, new Vector2(-320, -50), new Vector2(280, 110), "rateNeverButton"));
        manager.rateLaterButton = Image(Draft.Button(t, manager.ClosePopup, "LATER", bottom, new Vector2(0, -50), new Vector2(280, 110), "rateLaterButton"));
        manager.rateYesButton = Image(Draft.Button(t, manager.RatingYesPressed, "RATE", bottom, new Vector2(320, -50), new Vector2(280, 110), "rateYesButton"));
        manager.popUpCanvas = canvas;
        canvas.SetActive(false);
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
        var canvas = Draft.Canvas("StorePopup", StoreSortOrder, go.Transform);
        Draft.Panel(canvas, "Dim", new Color(0.02f, 0.05f, 0.1f, 0.6f));
        var panel = Draft.Panel(canvas, "Panel", Color.FromHex("#F7F8FB"));
        RectTransform.Require(panel).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 600));
        var t = panel.Transform;
        var heading = Draft.Label(t, "Heading", "COIN STORE", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(900, 80), 64);
        heading.Color = Color.FromHex("#1C3560");
        var body = Draft.Label(t, "Offer", "Watch a video and earn 100 coins", new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(860, 100), 34);
        body.Color = Color.FromHex("#1C3560");
        Draft.Button(t, store.watchVideo, "WATCH VIDEO  +100", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(560, 120));
        Draft.Button(t, store.HideStorePopup, "X", new Vector2(1, 0), new Vector2(-30, 30), new Vector2(90, 90));

        store.NoAdPanel = Draft.Label(t, "NoAdPanel", "No video is ready. Try again soon.", new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(860, 60), 26).GameObject;
        store.NoAdPanel.SetActive(false);
        store.LoadingPanel = Draft.Label(t, "LoadingPanel", "LOADING", new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(860, 60), 26).GameObject;
        store.LoadingPanel.SetActive(false);
        store.PopupCanvas = canvas.GameObject;
        canvas.GameObject.SetActive(false);
    }

    private static Image Image(Button b) => b.GetComponent<Image>()!;
}
