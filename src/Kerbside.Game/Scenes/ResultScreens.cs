using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ProgressUi;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The two result screens of "_Parking", each on its own object that waits inactive until the play
/// manager opens it: a central panel under a ribbon, the earned coins counting up beside a coin,
/// the balance, the doubling video button, then the main choice large and the others as round buttons.
/// </summary>
public static partial class ResultScreens
{
    private static readonly Vector2 _cardSize = new(1000, 800);

    /// <summary>Builds both screens under <paramref name="parent"/> (a canvas above the HUD), hidden.</summary>
    public static (LevelCompleteManager Complete, LevelFailManager Fail) Build(GameObject parent) =>
        (BuildComplete(parent), BuildFail(parent));

    private static LevelCompleteManager BuildComplete(GameObject parent)
    {
        var root = Stretch(parent, "LC_manager");
        var m = root.AddComponent<LevelCompleteManager>();

        var panel = ScreenPanel(root, "LevelCompletePanel", out var card);
        m.LevelCompletePanel = panel;
        UiKit.Ribbon(card, "Ribbon", "LEVEL COMPLETE", Palette.Green).Band.RectTransform.Place(Top, new Vector2(0, -56), new Vector2(900, UiKit.RibbonHeight));
        Stars(card);

        m.CoinsContainer = Earned(card, out var earned);
        m.EarnedCoins = earned;
        m.TotalCoins1 = Balance(card, "TotalCoins1");
        var x2 = Pill(card, m.multiplyCoinsButtonPressed, "x2 COINS", ButtonKind.Video, Top, new Vector2(0, 440), 420, name: "X2Button");
        m.X2Button = x2.GameObject;

        var buttons = Stretch(card, "ButtonsContainer");
        m.ButtonsContainer = buttons;
        Key(Pill(buttons, m.Next, "NEXT", ButtonKind.Primary, BottomRight, new Vector2(-50, -RowBottom), 420, IconKind.ArrowRight), Engine.Input.Key.Enter);
        Choice(buttons, m.MenuPressed, IconKind.Home, 0, "MENU");
        Choice(buttons, m.selectLevelPressed, IconKind.Levels, 1, "LEVELS");
        Choice(buttons, m.ReplayPressed, IconKind.Replay, 2, "REPLAY");

        m.Quit = Stretch(panel, "Quit");
        Round(m.Quit, m.QuitButtonPressed, IconKind.Quit, ButtonKind.Danger, TopLeft, new Vector2(40, 40));
        m.TotalCoins2 = Coins(panel, m.CoinsButtonPressed, "TotalCoins2");

        m.QuitPanel = QuitPanel(root, m.YesButtonPressed, m.NoButtonPressed);
        root.SetActive(false);
        root.AddComponent<HudAside>();
        return m;
    }

    private static LevelFailManager BuildFail(GameObject parent)
    {
        var root = Stretch(parent, "LF_manager");
        var m = root.AddComponent<LevelFailManager>();

        var panel = ScreenPanel(root, "LevelFailPanel", out var card);
        m.LevelFailPanel = panel;
        UiKit.Ribbon(card, "Ribbon", "LEVEL FAILED", Palette.Coral).Band.RectTransform.Place(Top, new Vector2(0, -56), new Vector2(900, UiKit.RibbonHeight));
        var crash = UiKit.Icon(card, "FailIcon", IconKind.Car, 84, Palette.Coral);
        crash.RectTransform.Place(Top, new Vector2(0, 74), new Vector2(84, 84));

        m.CoinsContainer = Earned(card, out var earned);
        m.EarnedCoins = earned;
        m.TotalCoins = Balance(card, "TotalCoins");
        var x2 = Pill(card, m.MultiplyCoins, "x2 COINS", ButtonKind.Video, Top, new Vector2(-230, 440), 420, name: "X2Button");
        m.X2Button = x2.GameObject;
        Pill(card, m.ContinuePressed, "CONTINUE", ButtonKind.Confirm, Top, new Vector2(230, 440), 420, IconKind.Play);

        var buttons = Stretch(card, "ButtonsContainer");
        m.ButtonsContainer = buttons;
        Key(Pill(buttons, m.ReplayPressed, "REPLAY", ButtonKind.Primary, BottomRight, new Vector2(-50, -RowBottom), 420, IconKind.Replay), Engine.Input.Key.Enter);
        Choice(buttons, m.MenuPressed, IconKind.Home, 0, "MENU");
        Choice(buttons, m.selectLevelPressed, IconKind.Levels, 1, "LEVELS");
        Choice(buttons, m.morePressed, IconKind.Star, 2, "MORE GAMES");

        // Hidden when the screen opens; the quit button is on the panel itself so the prompt stays reachable.
        m.Quit = Stretch(panel, "Quit");
        Round(panel, m.QuitButtonPressed, IconKind.Quit, ButtonKind.Danger, TopLeft, new Vector2(40, 40));
        m.TotalCoins1 = Coins(panel, m.CoinsButtonPressed, "TotalCoins1");

        m.QuitPanel = QuitPanel(root, m.YesButtonPressed, m.NoButtonPressed, "YesButon", "NoButton");
        m.YesButon = m.QuitPanel.Transform.Find("Frame/Panel/YesButon")?.GameObject;
        m.NoButton = m.QuitPanel.Transform.Find("Frame/Panel/NoButton")?.GameObject;
        root.SetActive(false);
        root.AddComponent<HudAside>();
        return m;
    }
}
