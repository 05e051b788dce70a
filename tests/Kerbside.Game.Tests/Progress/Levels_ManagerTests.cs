/*
 * Checks how Levels_Manager opens and locks levels, unlocks one after a watched advert, closes its
 * popups, shows the balance and changes scene. Each test first creates a ProgressRuntime, which
 * writes the first-run preferences, then builds the object tree with Make and steps once so that
 * the manager starts. It then calls the manager's public methods and reads the outcome from
 * preferences, active flags, clip names or the active scene. A preference that start-up depends on
 * must be set before that first step.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;

namespace Kerbside.Game.Tests.Progress;

public class Levels_ManagerTests
{
    private const int Buttons = 10;

    /// <summary>
    /// Builds ten level buttons with four children each, because the tests read lock marks by child
    /// index. The runtime must exist already, and the caller has to step it before the manager's
    /// start-up work shows.
    /// </summary>
    private static Levels_Manager Make()
    {
        var root = new GameObject("LevelSelection");
        var m = root.AddComponent<Levels_Manager>();
        m.levelsContainer = ProgressRuntime.NewObject("levelsContainer", root.Transform);
        for (var i = 0; i < Buttons; i++)
        {
            var button = ProgressRuntime.NewObject("levels_" + i, m.levelsContainer.Transform);
            button.AddComponent<Button>();
            for (var c = 0; c < 4; c++)
            {
                _ = ProgressRuntime.NewObject("child" + c, button.Transform);
            }
        }

        // Filling here makes m.levels usable before the first step, which the first-run test
        // relies on when it disables button 5 in advance.
        m.LevelFill();
        m.UnlocklevelWithVideoorCash = Popup("UnlocklevelWithVideoorCash", root);
        m.NotEnoughCoins = Popup("NotEnoughCoins", root);
        m.NoVideoAvailablePopup = Popup("NoVideoAvailablePopup", root);
        m.TotalCoinsText = ProgressRuntime.NewText("TotalCoinsText", root.Transform);
        return m;
    }

    /// <summary>
    /// Panel has to be the popup's first child, since the closing test reads the Animator through
    /// GetChild(0). The controller gets the Hide flag but no transition, so the flag can be read
    /// back after a close.
    /// </summary>
    private static GameObject Popup(string name, GameObject root)
    {
        var popup = ProgressRuntime.NewObject(name, root.Transform);
        var panel = ProgressRuntime.NewObject("Panel", popup.Transform);
        var controller = new AnimatorController().AddBool("Hide");
        controller.DefaultState = controller.AddState("Shown");
        panel.AddComponent<Animator>().Controller = controller;
        return popup;
    }

    private static bool Interactable(Levels_Manager m, int i) => m.levels[i].GetComponent<Button>()!.Interactable;

    private static bool Child(Levels_Manager m, int i, int c) => m.levels[i].Transform.GetChild(c).GameObject.ActiveSelf;

    [Fact]
    public void FirstRun_OpensLevelZero_MarksOneToThreeLocked_AndLeavesTheRestAsLaidOut()
    {
        using var runtime = new ProgressRuntime();
        var m = Make();
        // Button 4 stays enabled and button 5 is disabled by hand; finding both unchanged after
        // the step shows that start-up leaves them alone.
        m.levels[5].GetComponent<Button>()!.Interactable = false;
        runtime.Step();

        Assert.Equal(10, m.levels.Count);
        Assert.True(Interactable(m, 0));
        Assert.False(Child(m, 0, 1));
        for (var i = 1; i <= 3; i++)
        {
            Assert.False(Interactable(m, i));
            Assert.True(Child(m, i, 1));
        }

        Assert.True(Interactable(m, 4));
        Assert.False(Interactable(m, 5));
        Assert.Equal(1, PreferenceStore.GetInt("Timer"));
        Assert.False(m.UnlocklevelWithVideoorCash!.ActiveSelf);
        Assert.False(m.NotEnoughCoins!.ActiveSelf);
    }

    [Fact]
    public void SelectingALockedLevel_OnlyClicks()
    {
        using var runtime = new ProgressRuntime();
        var m = Make();
        runtime.Step();
        // Drops the clips from start-up so that the later list holds only what the selection
        // played.
        runtime.TakePlayed();

        m.LevelSelected(2);
        runtime.Step();

        Assert.Equal(["click"], runtime.TakePlayed());
        Assert.Equal(0, PreferenceStore.GetInt("level"));
        Assert.Equal("", runtime.Scene);
    }

    [Fact]
    public void AWatchedAdvert_OpensTheLevelChosenForIt_WhichThenStarts()
    {
        using var runtime = new ProgressRuntime();
        var m = Make();
        runtime.Step();

        // Records level 2 as the target; the reward call then opens that level, while level 3 must
        // stay locked.
        m.videoWatched(2);
        m.afterVideoReward();

        Assert.Equal(0, PreferenceStore.GetInt("level2Locked"));
        Assert.True(m.UnlocklevelWithVideoorCash!.ActiveSelf);
        Assert.True(Interactable(m, 2));
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(c => Child(m, 2, c)));
        Assert.False(Interactable(m, 3));

        m.LevelSelected(2);
        runtime.Step();
        Assert.Equal(2, PreferenceStore.GetInt("level"));
        Assert.Equal("Loading", runtime.Scene);
    }

    [Fact]
    public void ARewardWithoutAChosenLevel_OpensLevelZero()
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("level0Locked", 1);
        var m = Make();
        runtime.Step();

        // No videoWatched call came before, so the reward falls on level 0, whose stored lock goes
        // from 1 to 0 while level 1 keeps its 1.
        m.afterVideoReward();

        Assert.Equal(0, PreferenceStore.GetInt("level0Locked"));
        Assert.Equal(1, PreferenceStore.GetInt("level1Locked"));
    }

    [Theory]
    [InlineData(nameof(Levels_Manager.CloseUnlocklevelWithVideoorCash), "UnlocklevelWithVideoorCash")]
    [InlineData(nameof(Levels_Manager.OkButtonPressed), "NotEnoughCoins")]
    [InlineData(nameof(Levels_Manager.HideNoVideoAvailablePopup), "NoVideoAvailablePopup")]
    public void ClosingAPopup_PlaysItsHideAnimation_AndHidesItPointEightSecondsLater(string operation, string popupName)
    {
        using var runtime = new ProgressRuntime();
        var m = Make();
        runtime.Step();
        var popup = GameObject.Find("LevelSelection/" + popupName) ?? m.Transform.Find(popupName)!.GameObject;
        popup.SetActive(true);
        runtime.Step();
        runtime.TakePlayed();

        typeof(Levels_Manager).GetMethod(operation)!.Invoke(m, null);

        Assert.Equal(["popup"], runtime.TakePlayed());
        Assert.True(popup.Transform.GetChild(0).GameObject.GetComponent<Animator>()!.GetBool("Hide"));
        // 0.7 s is short of the 0.8 s delay and 0.7 + 0.15 = 0.85 s is past it, so the two checks
        // bracket the moment of hiding.
        runtime.StepSeconds(0.7);
        Assert.True(popup.ActiveSelf);
        runtime.StepSeconds(0.15);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void BalanceText_FollowsTheCoinsEveryFrame()
    {
        using var runtime = new ProgressRuntime();
        var m = Make();
        runtime.Step();
        Assert.Equal("200", m.TotalCoinsText!.Value);

        PreferenceStore.SetInt("Cash", 300);
        runtime.Step();
        Assert.Equal("300", m.TotalCoinsText.Value);
    }

    [Fact]
    public void Back_GoesToTheGarage_AndPlayFadesToTheLoadingScreen()
    {
        using var runtime = new ProgressRuntime();
        var m = Make();
        runtime.Step();

        m.PlayLevel();
        runtime.StepSeconds(2);
        Assert.Equal("Loading", runtime.Scene);

        // Play has already moved to Loading, so a new manager is built there for the Back half.
        var again = Make();
        runtime.Step();
        again.BackButton();
        runtime.Step();
        Assert.Equal("VehicleSelection", runtime.Scene);
    }
}
