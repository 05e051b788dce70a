/*
 * Checks the screen shown after a completed level: its reward, the doubling, and the buttons that
 * lead to another scene or out of the game. Make wires a LevelCompleteManager on an inactive
 * object, and Open activates it, which pays 200 coins and starts the count of the earned figure.
 * Tests set preferences before Open, then step frames and read back texts, preferences, sounds and
 * the scene name.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.Popups;
using Kerbside.Game.Progress;

namespace Kerbside.Game.Tests.Progress;

public class LevelCompleteManagerTests
{
    /// <summary>
    /// Keeps the manager with the object that has to be activated, so a test can prepare the
    /// manager before opening it.
    /// </summary>
    private sealed class Screen
    {
        public required LevelCompleteManager Manager { get; init; }

        public required GameObject Root { get; init; }

        public Text Earned => Manager.EarnedCoins!;

        public void Open() => Root.SetActive(true);
    }

    private static Screen Make()
    {
        var root = new GameObject("LC_manager");
        // The object is inactive before the component is added, so the manager's activation code
        // waits until the fields below are filled.
        root.SetActive(false);
        var m = root.AddComponent<LevelCompleteManager>();
        m.LevelCompletePanel = ProgressRuntime.NewObject("LevelCompletePanel", root.Transform);
        // This panel starts hidden and QuitPanel starts visible, the reverse of what opening must
        // leave, so both assertions on them prove a change.
        m.LevelCompletePanel.SetActive(false);
        m.QuitPanel = ProgressRuntime.NewObject("QuitPanel", root.Transform);
        m.TotalCoins1 = ProgressRuntime.NewText("TotalCoins1", root.Transform);
        m.TotalCoins2 = ProgressRuntime.NewText("TotalCoins2", root.Transform);
        m.EarnedCoins = ProgressRuntime.NewText("EarnedCoins", root.Transform);
        m.X2Button = ProgressRuntime.NewObject("X2Button", root.Transform);
        m.LevelLayouts = 10;
        return new Screen { Manager = m, Root = root };
    }

    [Fact]
    public void Opening_PaysTwoHundredAtOnce_AndCountsTheEarnedFigureUpInFours()
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("Cash", 500);
        var screen = Make();
        // Time stands still when the screen opens; opening has to set the scale back to 1.
        Time.TimeScale = 0f;

        screen.Open();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(700, PreferenceStore.GetInt("Cash"));
        Assert.True(screen.Manager.LevelCompletePanel!.ActiveSelf);
        Assert.False(screen.Manager.QuitPanel!.ActiveSelf);
        Assert.Equal(0, PreferenceStore.GetInt("IsMainMenu"));

        var shown = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            runtime.Step();
            shown.Add(int.Parse(screen.Earned.Value, System.Globalization.CultureInfo.InvariantCulture));
        }

        // The first two frames show 0 and each later one adds 4, so index i shows (i - 1) * 4.
        // That gives 200 at index 51, where the figure stops, while the totals already include the
        // whole reward.
        Assert.Equal([0, 0, 4, 8, 12], shown.Take(5));
        Assert.Equal(200, shown[^1]);
        Assert.Equal(51, shown.IndexOf(200));
        Assert.Equal("700", screen.Manager.TotalCoins1!.Value);
        Assert.Equal("700", screen.Manager.TotalCoins2!.Value);
    }

    [Fact]
    public void Doubling_ShowsFourHundredAndPaysOnce_EvenIfTheRewardArrivesTwice()
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("Cash", 500);
        var screen = Make();
        screen.Open();
        runtime.Step(10);
        // Empties the list of played sounds, so that the check below sees only those of the
        // doubling.
        runtime.TakePlayed();

        screen.Manager.MultiplyCoins();
        // The second call must neither pay nor play: 500 + 200 for the level + 200 for the
        // doubling = 900.
        screen.Manager.MultiplyCoins();
        runtime.Step(80);

        Assert.Equal(["double"], runtime.TakePlayed());
        Assert.Equal("400", screen.Earned.Value);
        Assert.Equal(900, PreferenceStore.GetInt("Cash"));
        Assert.Equal("900", screen.Manager.TotalCoins1!.Value);
        Assert.False(screen.Manager.X2Button!.ActiveSelf);
    }

    /// <summary>
    /// Levels count from zero, so with 10 layouts level 8 leads to 9 and level 9 back to 0. Level
    /// 99 goes back to 0 even with 500 layouts, and a level beyond the layouts, such as 42 of 10,
    /// also restarts at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 4)]
    [InlineData(8, 10, 9)]
    [InlineData(9, 10, 0)]
    [InlineData(98, 100, 99)]
    [InlineData(99, 100, 0)]
    [InlineData(99, 500, 0)]
    [InlineData(42, 10, 0)]
    public void NextLevel_WrapsAfterTheLastLayout(int level, int layouts, int expected) =>
        Assert.Equal(expected, LevelCompleteManager.NextLevel(level, layouts));

    [Fact]
    public void Next_WritesTheFollowingLevelAndLoadsTheLevelScene()
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("level", 4);
        var screen = Make();
        screen.Open();
        runtime.Step();

        screen.Manager.Next();
        runtime.Step();

        // The new level is stored as a preference, which is how the choice outlasts the change of
        // scene.
        Assert.Equal(5, PreferenceStore.GetInt("level"));
        Assert.Equal("_Parking", runtime.Scene);
    }

    [Fact]
    public void Replay_KeepsTheLevelAndGoesThroughTheLoadingScreen_LevelSelectionChangesNothing()
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("level", 4);
        var screen = Make();
        screen.Open();
        runtime.Step();

        screen.Manager.ReplayPressed();
        runtime.Step(2);
        Assert.Equal("Loading", runtime.Scene);
        Assert.Equal(4, PreferenceStore.GetInt("level"));

        var again = Make();
        again.Open();
        runtime.Step();
        // Read after the second screen has opened, because opening pays its own reward; from here
        // on the coins must not change.
        var cash = PreferenceStore.GetInt("Cash");
        again.Manager.selectLevelPressed();
        runtime.Step();
        Assert.Equal("_LevelSelection", runtime.Scene);
        Assert.Equal(cash, PreferenceStore.GetInt("Cash"));
        Assert.Equal(4, PreferenceStore.GetInt("level"));
    }

    [Fact]
    public void Menu_LoadsTheMenuAfterOneSecond()
    {
        using var runtime = new ProgressRuntime();
        var screen = Make();
        screen.Open();
        runtime.Step();

        screen.Manager.MenuPressed();
        // The two waits bracket the delay: nothing has happened after 0.9 seconds, and the menu is
        // there after 1.1.
        runtime.StepSeconds(0.9);
        Assert.NotEqual("_Menu", runtime.Scene);
        runtime.StepSeconds(0.2);
        Assert.Equal("_Menu", runtime.Scene);
    }

    [Fact]
    public void CoinsButton_OpensTheCoinStoreFoundWhenTheScreenOpened()
    {
        using var runtime = new ProgressRuntime();
        // The store has to exist before the screen opens, because the manager keeps the one it
        // finds then.
        var store = new GameObject("Store").AddComponent<Store>();
        store.PopupCanvas = ProgressRuntime.NewObject("StorePopup", store.Transform);
        store.PopupCanvas.SetActive(false);
        var screen = Make();
        screen.Open();
        runtime.Step();

        Assert.Same(store, screen.Manager.store);
        screen.Manager.CoinsButtonPressed();
        Assert.True(store.PopupCanvas.ActiveSelf);
    }

    [Fact]
    public void QuitPrompt_OpensAndCloses_AndYesQuits()
    {
        using var runtime = new ProgressRuntime();
        var screen = Make();
        screen.Open();
        runtime.Step();

        screen.Manager.QuitButtonPressed();
        Assert.True(screen.Manager.QuitPanel!.ActiveSelf);
        screen.Manager.NoButtonPressed();
        Assert.False(screen.Manager.QuitPanel.ActiveSelf);
        // Nothing emptied the list earlier, so this also shows that opening the screen plays no
        // sound in its first frame.
        Assert.Equal(["popup", "popup"], runtime.TakePlayed());
        Assert.False(runtime.Runtime.QuitRequested);

        screen.Manager.YesButtonPressed();
        Assert.True(runtime.Runtime.QuitRequested);
    }
}
