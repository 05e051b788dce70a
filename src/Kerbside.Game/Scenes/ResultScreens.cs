using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The two result screens of "_Parking", each on its own object that waits inactive until the play
/// manager opens it: a central panel under a ribbon, the earned coins counting up beside a coin,
/// the balance, the doubling video button, then the main choice large and the others as round buttons.
/// </summary>
public static partial class ResultScreens
{
    private static readonly Vector2 _cardSize = new(1000, 920);

    /// <summary>Builds both screens under <paramref name="parent"/> (a canvas above the HUD), hidden.</summary>
    public static (LevelCompleteManager Complete, LevelFailManager Fail) Build(GameObject parent)
    {
        var replay = BuildReplay(parent);
        var complete = BuildComplete(parent);
        var fail = BuildFail(parent);
        complete.runReplay = replay;
        fail.runReplay = replay;
        return (complete, fail);
    }

    private static LevelCompleteManager BuildComplete(GameObject parent)
    {
        var root = Kit.Stretch(parent, "LC_manager");
        var m = root.AddComponent<LevelCompleteManager>();

        var panel = ScreenPanel(root, "LevelCompletePanel", out var card);
        m.LevelCompletePanel = panel;
        UiKit.Ribbon(card, "Ribbon", "LEVEL COMPLETE", Palette.For(Meaning.Good)).Band.Size(900, UiKit.RibbonHeight).At(Top, 0, -56);
        m.stars = Stars(card);

        m.CoinsContainer = Earned(card, out var earned);
        m.EarnedCoins = earned;
        m.TotalCoins1 = Balance(card, "TotalCoins1");
        m.X2Button = Kit.Pill(card, "x2 COINS", ButtonKind.Video).Width(420).At(Top, 0, 440).Named("X2Button").OnClick(m.multiplyCoinsButtonPressed).GameObject;
        WatchButton(card, m.WatchReplayPressed);

        m.ButtonsContainer = BottomRow(card, new("NEXT", IconKind.ArrowRight, m.Next), [
            new("MENU", IconKind.Home, m.MenuPressed),
            new("LEVELS", IconKind.Levels, m.selectLevelPressed),
            new("REPLAY", IconKind.Replay, m.ReplayPressed)]);

        m.Quit = Kit.Stretch(panel, "Quit");
        QuitButton(m.Quit, m.QuitButtonPressed);
        m.TotalCoins2 = Coins(panel, m.CoinsButtonPressed, "TotalCoins2");

        m.QuitPanel = Kit.QuitPanel(root, m.YesButtonPressed, m.NoButtonPressed).GameObject;
        root.SetActive(false);
        root.AddComponent<HudAside>();
        return m;
    }

    private static LevelFailManager BuildFail(GameObject parent)
    {
        var root = Kit.Stretch(parent, "LF_manager");
        var m = root.AddComponent<LevelFailManager>();

        var panel = ScreenPanel(root, "LevelFailPanel", out var card);
        m.LevelFailPanel = panel;
        UiKit.Ribbon(card, "Ribbon", "LEVEL FAILED", Palette.For(Meaning.Hit)).Band.Size(900, UiKit.RibbonHeight).At(Top, 0, -56);
        UiKit.Icon(card, "FailIcon", IconKind.Car, 84, Palette.For(Meaning.Hit)).At(Top, 0, 74);

        m.CoinsContainer = Earned(card, out var earned);
        m.EarnedCoins = earned;
        m.TotalCoins = Balance(card, "TotalCoins");
        var offers = Kit.Row(Top, 0, 440, 460, 2);
        m.X2Button = Kit.Pill(card, "x2 COINS", ButtonKind.Video).Width(420).At(offers[0]).Named("X2Button").OnClick(m.MultiplyCoins).GameObject;
        Kit.Pill(card, "CONTINUE", ButtonKind.Confirm, IconKind.Play).Width(420).At(offers[1]).OnClick(m.ContinuePressed);
        m.ShowMeHowButton = WatchButtons(card, m.WatchReplayPressed, m.ShowMeHowPressed);

        m.ButtonsContainer = BottomRow(card, new("REPLAY", IconKind.Replay, m.ReplayPressed), [
            new("MENU", IconKind.Home, m.MenuPressed),
            new("LEVELS", IconKind.Levels, m.selectLevelPressed),
            new("MORE GAMES", IconKind.Star, m.morePressed)]);

        // Hidden when the screen opens; the quit button is on the panel itself so the prompt stays reachable.
        m.Quit = Kit.Stretch(panel, "Quit");
        QuitButton(panel, m.QuitButtonPressed);
        m.TotalCoins1 = Coins(panel, m.CoinsButtonPressed, "TotalCoins1");

        var quit = Kit.QuitPanel(root, m.YesButtonPressed, m.NoButtonPressed);
        m.QuitPanel = quit.GameObject;
        m.YesButon = quit.Yes.Named("YesButon").GameObject;
        m.NoButton = quit.No.Named("NoButton").GameObject;
        root.SetActive(false);
        root.AddComponent<HudAside>();
        return m;
    }
}
