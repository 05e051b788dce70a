/*
 * Checks the screen shown after a failed level: the consolation of 25 coins, the doubling after a
 * video advert, replay, quitting and the offer of more lives. Make returns a wired but inactive
 * LevelFailManager, and activating its object pays the coins and starts the count. Tests set
 * preferences first, activate, then step frames and read the results. The last class uses a whole
 * play scene, since more lives involve the game manager as well as this screen.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;

namespace Kerbside.Game.Tests.Progress;

public class LevelFailManagerTests
{
    private static LevelFailManager Make()
    {
        var root = new GameObject("LF_manager");
        // Inactive before the component is added, so nothing is paid or looked up until the test
        // activates the finished object.
        root.SetActive(false);
        var m = root.AddComponent<LevelFailManager>();
        m.LevelFailPanel = ProgressRuntime.NewObject("LevelFailPanel", root.Transform);
        m.QuitPanel = ProgressRuntime.NewObject("QuitPanel", root.Transform);
        m.Quit = ProgressRuntime.NewObject("Quit", root.Transform);
        m.TotalCoins = ProgressRuntime.NewText("TotalCoins", root.Transform);
        m.TotalCoins1 = ProgressRuntime.NewText("TotalCoins1", root.Transform);
        m.EarnedCoins = ProgressRuntime.NewText("EarnedCoins", root.Transform);
        m.X2Button = ProgressRuntime.NewObject("X2Button", root.Transform);
        return m;
    }

    /// <summary>
    /// Throws if the text is not a whole number, so a figure left empty fails the test.
    /// </summary>
    private static int Shown(Text text) => int.Parse(text.Value, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void Opening_PaysTheConsolationAtOnce_AndCountsToTwentyFiveInAboutOnePointSevenSeconds()
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("Cash", 500);
        var m = Make();

        m.GameObject.SetActive(true);
        runtime.Step();
        Assert.Equal("525", m.TotalCoins!.Value);
        Assert.Equal("525", m.TotalCoins1!.Value);
        Assert.False(m.Quit!.ActiveSelf);
        Assert.False(m.QuitPanel!.ActiveSelf);
        Assert.True(m.LevelFailPanel!.ActiveSelf);

        // Starts at 1 for the step already taken above.
        var frames = 1;
        var previous = Shown(m.EarnedCoins!);
        // The limit of 600 frames ends the loop if the figure gets stuck; the time check below
        // then fails.
        while (Shown(m.EarnedCoins!) < 25 && frames < 600)
        {
            runtime.Step();
            frames++;
            // The figure may stand still or rise by one coin, but it must not jump or fall.
            Assert.InRange(Shown(m.EarnedCoins!) - previous, 0, 1);
            previous = Shown(m.EarnedCoins!);
        }

        // At 60 frames a second this allows 96 to 108 frames for 25 coins, about four frames a
        // coin. The 120 frames that follow show that the count stops there.
        Assert.InRange(frames / 60.0, 1.6, 1.8);
        runtime.Step(120);
        Assert.Equal("25", m.EarnedCoins!.Value);
    }

    [Fact]
    public void Consolation_IsSavedWithTheScreen_SoQuittingFromItKeepsTheCoins()
    {
        using var folder = new TempFolder();
        var data = folder.Path;
        using (var runtime = new ProgressRuntime(data))
        {
            PreferenceStore.SetInt("Cash", 500);
            // Saves the 500 first, so the next run would read 500 if the consolation were lost.
            PreferenceStore.Save();
            // No frame is stepped after this, so the payment cannot wait for the first one.
            Make().GameObject.SetActive(true);
        }

        using var next = new ProgressRuntime(data);
        Assert.Equal(525, PreferenceStore.GetInt("Cash"));
    }

    [Fact]
    public void Doubling_ShowsFiftyAndPaysOnce_AndHidesItsButton()
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("Cash", 500);
        var m = Make();
        m.GameObject.SetActive(true);
        runtime.Step(10);
        runtime.TakePlayed();

        m.watchedVideoAd();
        // The repeat must pay nothing: 500 + 25 on opening + 50 for the advert = 575, while the
        // earned figure shows only 50.
        m.watchedVideoAd();
        runtime.Step(200);

        Assert.Equal(["coins"], runtime.TakePlayed());
        Assert.Equal("50", m.EarnedCoins!.Value);
        Assert.Equal(575, PreferenceStore.GetInt("Cash"));
        Assert.Equal("575", m.TotalCoins!.Value);
        Assert.False(m.X2Button!.ActiveSelf);
    }

    [Fact]
    public void Replay_LoadsTheLevelSceneDirectlyInTheNextFrame_WithTheLevelUnchanged()
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("level", 3);
        var m = Make();
        m.GameObject.SetActive(true);
        runtime.Step();

        m.ReplayPressed();
        // The scene changes with the next step and not inside the call.
        Assert.NotEqual("_Parking", runtime.Scene);
        runtime.Step();
        Assert.Equal("_Parking", runtime.Scene);
        Assert.Equal(3, PreferenceStore.GetInt("level"));
    }

    [Fact]
    public void QuitConfirmed_ClicksBeforeQuitting()
    {
        using var runtime = new ProgressRuntime();
        var m = Make();
        m.GameObject.SetActive(true);
        runtime.Step();
        runtime.TakePlayed();

        m.YesButtonPressed();

        Assert.Equal(["click"], runtime.TakePlayed());
        Assert.True(runtime.Runtime.QuitRequested);
    }

    [Fact]
    public void FailingAgainAfterMoreLives_PaysAgain_AndCountsAndOffersTheDoublingAfresh()
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("Cash", 500);
        var m = Make();
        m.GameObject.SetActive(true);
        runtime.Step(200);
        m.watchedVideoAd();
        runtime.Step();

        // More lives hide the screen; the next failure opens it again.
        m.GameObject.SetActive(false);
        // Activating the same object again has to start everything over, not only the first time.
        // The coins go from 575 to 600, the button returns and the figure leaves 50 to count from
        // 0 again.
        m.GameObject.SetActive(true);
        runtime.Step();

        Assert.Equal(600, PreferenceStore.GetInt("Cash"));
        Assert.True(m.X2Button!.ActiveSelf);
        Assert.InRange(Shown(m.EarnedCoins!), 0, 1);
        runtime.Step(200);
        Assert.Equal("25", m.EarnedCoins!.Value);
    }
}

/// <summary>
/// Follows the offer through the real scene: continuing lays the lives popup over the fail screen
/// without closing it, and the grant then closes both.
/// </summary>
public class LevelFailContinueTests
{
    [Fact]
    public void Continue_OffersMoreLivesOverTheFailScreen_AndTheGrantClosesIt()
    {
        using var scene = Play.PlayScene.Create(levels: 2);
        scene.Run.Step();
        scene.Manager.LevelFailed();
        // Gives the fail screen time to come up after the failure before its manager is used.
        scene.Run.StepSeconds(0.5);
        var fail = scene.FailScreen.GetComponent<LevelFailManager>()!;

        fail.ContinuePressed();
        Assert.True(scene.OutOfLivespopup.ActiveSelf);
        Assert.True(scene.FailScreen.ActiveSelf);

        scene.Manager.giveMoreLives();
        Assert.False(scene.OutOfLivespopup.ActiveSelf);
        Assert.False(scene.FailScreen.ActiveSelf);
    }
}
