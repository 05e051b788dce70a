using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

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
        var canvas = Kit.Canvas("LevelSelectionCanvas", CanvasOrder);
        UiKit.Backdrop(canvas);
        BuildTopBar(canvas, manager);
        BuildGrid(canvas, manager, LevelCount);
        Kit.Pill(canvas, "PLAY", ButtonKind.Primary, IconKind.Play).Width(400).At(BottomRight, -60, -50).OnClick(manager.PlayLevel).Shortcut(Key.Enter);
        BuildPopups(canvas, manager);
    }

    private static void BuildTopBar(GameObject canvas, Levels_Manager manager)
    {
        // One above the other: side by side they would reach into the banner's strip on a 4:3 window.
        var corner = Kit.Column(TopLeft, 40, 105, 130, 2);
        manager.BackBtn = Kit.Round(canvas, IconKind.ArrowLeft, ButtonKind.Secondary).At(corner[0]).Named("BackBtn").OnClick(manager.BackButton).Shortcut(Key.Escape).GameObject;
        Kit.Round(canvas, IconKind.Quit, ButtonKind.Danger).At(corner[1]).OnClick(manager.QuitPressed);

        manager.selectLevel = UiKit.Heading(canvas, "selectLevel", "SELECT LEVEL", TypeSizes.Heading).At(Top, 0, Kit.BelowBanner).Size(900, 90).GameObject;

        var coins = UiKit.CoinCounter(canvas, "CoinsContainer", "TotalCoinsText", storeName: "CoinsButtonPressed").At(Kit.CoinsCorner);
        coins.Store!.OnClick.AddListener(manager.CoinsButtonPressed);
        manager.TotalCoinsText = coins.Amount;
    }

    /// <summary>The window over the grid and the grid itself, laid out in rows of five from the top.</summary>
    private static void BuildGrid(GameObject canvas, Levels_Manager manager, int count)
    {
        // One tile more than there are levels: the bonus tile comes last.
        var rows = (count + Columns) / Columns;
        var width = (Columns * Tile) + ((Columns - 1) * Gap);

        // The window takes drags and the wheel everywhere, also between the tiles; two rows fit
        // without scrolling, more scroll.
        var window = Kit.Child(canvas, "LevelScroll").Size(width + 80, 640).At(Centre, 0, 20);

        // Under the heading and above the play button, smaller on a window too short for it.
        var fit = window.AddComponent<BannerFit>();
        fit.height = 640f;
        fit.clearTop = Kit.BelowBanner + 110f;
        fit.bottomMargin = 190f;
        window.AddComponent<Image>().Color = Color.Clear;
        var scroll = window.AddComponent<ScrollList>();

        var content = Kit.Child(window, "levelsContainer").Size(width, (rows * Tile) + ((rows - 1) * Gap) + 80);
        scroll.Content = content.GetComponent<RectTransform>();
        manager.levelsContainer = content;

        var slots = Kit.Grid(Top, (Tile - width) / 2, 40, Tile + Gap, Tile + Gap, Columns, count + 1);
        for (var i = 0; i < count; i++)
        {
            LevelButton(content, manager, i, slots[i]);
        }

        BonusTile(content, manager, slots[count]);

        manager.LevelFill();
    }

    private static void BuildPopups(GameObject canvas, Levels_Manager manager)
    {
        var unlocked = Kit.Popup(canvas, "UnlocklevelWithVideoorCash", Kit.MessageSize);
        Kit.PopupText(unlocked, "LEVEL UNLOCKED", "Thanks for watching. The level is open: pick it to play.", IconKind.Check, Palette.For(Meaning.Good));
        Kit.Pill(unlocked.Panel!.GameObject, "OK", ButtonKind.Confirm).Width(360).At(Kit.Answers(1)[0]).OnClick(manager.CloseUnlocklevelWithVideoorCash);
        manager.UnlocklevelWithVideoorCash = unlocked.GameObject;

        var coins = Kit.Popup(canvas, "NotEnoughCoins", Kit.MessageSize);
        Kit.PopupText(coins, "NOT ENOUGH COINS", "Earn more coins by finishing levels or in the coin store.", IconKind.Coin, Palette.Gold);
        Kit.Pill(coins.Panel!.GameObject, "OK", ButtonKind.Secondary).Width(360).At(Kit.Answers(1)[0]).OnClick(manager.OkButtonPressed);
        manager.NotEnoughCoins = coins.GameObject;

        var video = Kit.Popup(canvas, "NoVideoAvailablePopup", Kit.MessageSize);
        Kit.PopupText(video, "NO VIDEO", "There is no video to watch right now. Please try again in a moment.");
        var answers = Kit.Answers(2);
        Kit.Pill(video.Panel!.GameObject, "TRY AGAIN", ButtonKind.Video).Width(360).At(answers[0]).OnClick(manager.WatchVideoToUnlock);
        Kit.Pill(video.Panel.GameObject, "OK", ButtonKind.Secondary).Width(300).At(answers[1]).OnClick(manager.HideNoVideoAvailablePopup);
        manager.NoVideoAvailablePopup = video.GameObject;
    }
}
