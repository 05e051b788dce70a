using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ProgressUi;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The level selection "_LevelSelection": a scrolling grid of rounded tiles, one per level layout,
/// with back and quit top-left, the coins top-right, Play bottom-right, and the three popups.
/// </summary>
public static partial class LevelSelectionScene
{
    public const int CanvasOrder = 10;
    public const int Columns = 5;
    public const float Tile = 236;
    public const float Gap = 56;

    /// <summary>The number of level buttons: one per level layout.</summary>
    public static int LevelCount => Content.LevelLibrary.Count;

    public static void Build()
    {
        PersistentServices.Build();
        var manager = new GameObject("Levels_Manager").AddComponent<Levels_Manager>();
        var canvas = Canvas("LevelSelectionCanvas", CanvasOrder);
        UiKit.Backdrop(canvas);
        BuildTopBar(canvas, manager);
        BuildGrid(canvas, manager, LevelCount);
        Key(Pill(canvas, manager.PlayLevel, "PLAY", ButtonKind.Primary, BottomRight, new Vector2(-60, -50), 400, IconKind.Play), Engine.Input.Key.Enter);
        BuildPopups(canvas, manager);
    }

    private static void BuildTopBar(GameObject canvas, Levels_Manager manager)
    {
        manager.BackBtn = Key(Round(canvas, manager.BackButton, IconKind.ArrowLeft, ButtonKind.Secondary, TopLeft, new Vector2(40, 40), name: "BackBtn"), Engine.Input.Key.Escape).GameObject;
        Round(canvas, manager.QuitPressed, IconKind.Quit, ButtonKind.Danger, TopLeft, new Vector2(170, 40));

        var title = UiKit.Heading(canvas, "selectLevel", "SELECT LEVEL", TypeSizes.Heading);
        title.RectTransform.Place(Top, new Vector2(0, 46), new Vector2(900, 90));
        manager.selectLevel = title.GameObject;

        var coins = UiKit.CoinCounter(canvas, "CoinsContainer", "TotalCoinsText", storeName: "CoinsButtonPressed");
        At(coins.GetComponent<Image>()!, TopRight, new Vector2(-40, 52));
        coins.Store!.OnClick.AddListener(manager.CoinsButtonPressed);
        manager.TotalCoinsText = coins.Amount;
    }

    /// <summary>The window over the grid and the grid itself, laid out in rows of five from the top.</summary>
    private static void BuildGrid(GameObject canvas, Levels_Manager manager, int count)
    {
        var rows = (count + Columns - 1) / Columns;
        var width = (Columns * Tile) + ((Columns - 1) * Gap);

        // The window takes drags and the wheel everywhere, also between the tiles; two rows fit
        // without scrolling, more scroll.
        var window = UiKit.Child(canvas, "LevelScroll");
        window.GetComponent<RectTransform>()!.Place(Centre, new Vector2(0, 20), new Vector2(width + 80, 640));
        window.AddComponent<Image>().Color = Color.Clear;
        var scroll = window.AddComponent<ScrollList>();

        var content = UiKit.Child(window, "levelsContainer");
        var crt = content.GetComponent<RectTransform>()!;
        crt.SizeDelta = new Vector2(width, (rows * Tile) + ((rows - 1) * Gap) + 80);
        scroll.Content = crt;
        manager.levelsContainer = content;

        for (var i = 0; i < count; i++)
        {
            var x = ((i % Columns) * (Tile + Gap)) - (width / 2) + (Tile / 2);
            var y = 40 + ((i / Columns) * (Tile + Gap));
            LevelButton(content, manager, i, new Vector2(x, y));
        }

        manager.LevelFill();
    }

    private static void BuildPopups(GameObject canvas, Levels_Manager manager)
    {
        var unlocked = Popup(canvas, "UnlocklevelWithVideoorCash", PopupSize, out var unlockedPopup);
        PopupText(unlocked, "LEVEL UNLOCKED", "Thanks for watching. The level is open: pick it to play.");
        UiKit.Icon(unlocked.GameObject, "Check", IconKind.Check, 90, Palette.Green).RectTransform.Place(Top, new Vector2(0, 286), new Vector2(90, 90));
        Pill(unlocked.GameObject, manager.CloseUnlocklevelWithVideoorCash, "OK", ButtonKind.Confirm, Bottom, new Vector2(0, -44), 360);
        manager.UnlocklevelWithVideoorCash = unlockedPopup;

        var coins = Popup(canvas, "NotEnoughCoins", PopupSize, out var coinsPopup);
        PopupText(coins, "NOT ENOUGH COINS", "Earn more coins by finishing levels or in the coin store.");
        UiKit.Icon(coins.GameObject, "Coin", IconKind.Coin, 90, Palette.Gold).RectTransform.Place(Top, new Vector2(0, 286), new Vector2(90, 90));
        Pill(coins.GameObject, manager.OkButtonPressed, "OK", ButtonKind.Secondary, Bottom, new Vector2(0, -44), 360);
        manager.NotEnoughCoins = coinsPopup;

        var video = Popup(canvas, "NoVideoAvailablePopup", PopupSize, out var videoPopup);
        PopupText(video, "NO VIDEO", "There is no video to watch right now. Please try again in a moment.");
        Pill(video.GameObject, manager.WatchVideoToUnlock, "TRY AGAIN", ButtonKind.Video, Bottom, new Vector2(-200, -44), 360);
        Pill(video.GameObject, manager.HideNoVideoAvailablePopup, "OK", ButtonKind.Secondary, Bottom, new Vector2(200, -44), 300);
        manager.NoVideoAvailablePopup = videoPopup;
    }
}
