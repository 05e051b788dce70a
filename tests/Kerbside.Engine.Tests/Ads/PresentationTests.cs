/*
 * Follows full-screen adverts from show to close: app pause, event order, earliest closing time,
 * rewards and refused shows. A test loads an advert, shows it, steps the rig by frames or seconds
 * and closes it by mouse, Escape or CloseShownAdvert. LoadedInterstitial prepares the advert for
 * most of them and wires its events to a recorder.
 */
using System.Numerics;
using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Input;

namespace Kerbside.Engine.Tests.Ads;

public sealed class PresentationTests
{
    [Fact]
    public void ShowingAnAdvert_PausesTheApp_AndClosingItResumes()
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var pauses = new GameObject("Listener").AddComponent<PauseRecorder>();
        var events = new EventRecorder();
        var ad = LoadedInterstitial(rig, events);

        ad.Show();
        rig.Step();
        Assert.True(rig.Runtime.IsAppPaused);
        Assert.Equal([true], pauses.Changes);
        Assert.Equal(AdFormat.Interstitial, rig.Ads.ShownAdvert?.Format);
        // "paid" comes with the display and does not wait for the advert to close.
        Assert.Equal(["loaded", "opened", "paid"], events.Names);

        // An interstitial refuses to close before three seconds are up, so a shorter wait would
        // make the next assertion fail.
        rig.StepSeconds(3);
        Assert.True(AdSimulation.CloseShownAdvert());
        rig.Step();
        Assert.False(rig.Runtime.IsAppPaused);
        Assert.Equal([true, false], pauses.Changes);
        Assert.Equal(["loaded", "opened", "paid", "closed"], events.Names);
        Assert.True(events.AllOn(rig.FrameThread));
        // Showing uses up the loaded advert; another show needs another load.
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void AdvertPause_HoldsAgainstAFocusedWindow_AndAFocusLostUnderItOutlastsTheAdvert()
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var pauses = new GameObject("Listener").AddComponent<PauseRecorder>();
        var ad = LoadedInterstitial(rig, new EventRecorder());
        ad.Show();
        rig.Step();

        // What a focused, shown window reports every frame.
        rig.Runtime.SetPauseReason(AppPauseReasons.Minimised, false);
        rig.Runtime.SetPauseReason(AppPauseReasons.FocusLost, false);
        // The window cleared only its own two reasons. The advert's reason still holds, and one
        // reason is enough to keep the app paused.
        Assert.True(rig.Runtime.IsAppPaused);

        // Adds a second reason while the advert's is active. After the advert closes, this one
        // alone keeps the app paused until it is cleared below.
        rig.Runtime.SetPauseReason(AppPauseReasons.FocusLost, true);
        rig.StepSeconds(3);
        Assert.True(AdSimulation.CloseShownAdvert());
        rig.Step();
        Assert.True(rig.Runtime.IsAppPaused);

        rig.Runtime.SetPauseReason(AppPauseReasons.FocusLost, false);
        Assert.False(rig.Runtime.IsAppPaused);
        // Several reasons came and went, but the listener hears only changes of the overall state:
        // one pause and one resume.
        Assert.Equal([true, false], pauses.Changes);
    }

    [Fact]
    public void Interstitial_CanBeClosedOnlyAfterThreeSecondsOfRealTime_EvenWithTheGameStopped()
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var ad = LoadedInterstitial(rig, new EventRecorder());
        // Stops game time. If the countdown used scaled time, the advert could never be closed.
        rig.Runtime.Clock.TimeScale = 0;
        ad.Show();

        // Just short of the three seconds, both ways of closing are refused. The Escape frame adds
        // a little time but still stays under the limit.
        rig.StepSeconds(2.9);
        Assert.False(AdSimulation.CloseShownAdvert());
        rig.PressKey(Key.Escape);
        rig.Step();
        Assert.NotNull(rig.Ads.ShownAdvert);

        rig.StepSeconds(0.1);
        Assert.True(rig.Ads.ShownAdvert!.CanClose);
        rig.PressKey(Key.Escape);
        rig.Step();
        Assert.Null(rig.Ads.ShownAdvert);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 4.9 seconds earns nothing, while exactly 5.0
    /// already pays.
    /// </summary>
    [Theory]
    [InlineData(4.9, false)]
    [InlineData(5.0, true)]
    public void Rewarded_PaysAfterFiveSeconds_AndNotWhenClosedEarlier(double closeAfter, bool paid)
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var events = new EventRecorder();
        var ad = new RewardedAd("first-rewarded");
        ad.Loaded += events.Handler("loaded");
        ad.UserEarnedReward += r => events.Add($"reward {r.Type}");
        ad.Closed += events.Handler("closed");
        ad.LoadAd(AdRequest.Default);
        rig.Ads.CompleteAll(succeed: true);
        rig.Step();

        ad.Show();
        rig.StepSeconds(closeAfter);
        // Unlike the reward, closing is already allowed at 4.9 seconds, so leaving early is
        // possible but forfeits the payment.
        Assert.True(rig.Ads.ShownAdvert!.CanClose);
        Assert.True(AdSimulation.CloseShownAdvert());
        // After a close at 4.9 seconds this runs well past the five-second mark, so a reward that
        // closing had failed to cancel would show up in the list.
        rig.StepSeconds(6);

        string[] expected = paid ? ["loaded", "reward Reward", "closed"] : ["loaded", "closed"];
        Assert.Equal(expected, events.Names);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("escape")]
    [InlineData("automation")]
    public void AppOpen_ClosesAtOnce_ByItsCloseButtonEscapeOrAutomation(string how)
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        AppOpenAd? ad = null;
        AppOpenAd.Load("app-open", ScreenOrientation.LandscapeLeft, AdRequest.Default, (a, _) => ad = a);
        rig.Ads.CompleteAll(succeed: true);
        rig.Step();
        var events = new EventRecorder();
        ad!.Presented += events.Handler("presented");
        ad.Dismissed += events.Handler("dismissed");
        ad.Show();

        // The button's place depends on the screen size, so it is asked for rather than written as
        // fixed numbers.
        var (x, y, size) = AdvertLayout.CloseButton(rig.Runtime.Screen.Width, rig.Runtime.Screen.Height);
        switch (how)
        {
            case "click":
                // Aims at the button's centre. The press and the release are read in separate
                // frames, which the three steps below cover with one to spare.
                rig.Click(new Vector2(x + (size / 2), y + (size / 2)));
                break;
            case "escape":
                rig.PressKey(Key.Escape);
                break;
            default:
                Assert.True(AdSimulation.CloseShownAdvert());
                break;
        }

        rig.Step(3);
        Assert.Null(rig.Ads.ShownAdvert);
        Assert.Equal(["presented", "dismissed"], events.Names);
        Assert.False(rig.Runtime.IsAppPaused);
    }

    [Fact]
    public void ClickingTheAdvertAwayFromItsCloseButton_LeavesItShown()
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var ad = LoadedInterstitial(rig, new EventRecorder());
        ad.Show();
        // Past three seconds closing is allowed, so only the position of the click can be what
        // keeps the advert up.
        rig.StepSeconds(3.5);

        rig.Click(new Vector2(640, 360));
        rig.Step(3);

        Assert.NotNull(rig.Ads.ShownAdvert);
    }

    [Fact]
    public void AShowThatFails_ReportsIt_AndNeitherCoversNorPauses()
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var events = new EventRecorder();
        var ad = LoadedInterstitial(rig, events);
        // Set after the load has succeeded, so the show is what fails. The expected list has no
        // "opened" or "paid", since nothing was displayed.
        rig.Ads.FailNextShow = true;

        ad.Show();
        rig.Step(2);

        Assert.Null(rig.Ads.ShownAdvert);
        Assert.False(rig.Runtime.IsAppPaused);
        Assert.Equal(["loaded", $"failed to show {AdError.DisplayFailed}"], events.Names);
    }

    [Fact]
    public void ASecondAdvert_CannotCoverOneAlreadyShown()
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var first = LoadedInterstitial(rig, new EventRecorder());
        var secondEvents = new EventRecorder();
        var second = LoadedInterstitial(rig, secondEvents);

        first.Show();
        // Called before any frame is stepped, so the first advert must already count as showing
        // for this one to be refused.
        second.Show();
        rig.Step();

        Assert.Equal("interstitial", rig.Ads.ShownAdvert?.AdUnitId);
        Assert.Contains($"failed to show {AdError.AlreadyShowing}", secondEvents.Names);
    }

    /// <summary>
    /// Returns an interstitial that is ready to show. The networks must have been started, or the
    /// load fails. Handlers are attached before LoadAd, so "loaded" is the first entry in the
    /// recorder, and CompleteAll settles whatever loads are pending in the rig.
    /// </summary>
    private static InterstitialAd LoadedInterstitial(AdRig rig, EventRecorder events)
    {
        var ad = new InterstitialAd("interstitial");
        ad.Loaded += events.Handler("loaded");
        ad.Opened += events.Handler("opened");
        ad.Paid += _ => events.Add("paid");
        ad.Closed += events.Handler("closed");
        ad.FailedToShow += e => events.Add($"failed to show {e.Code}");
        ad.LoadAd(AdRequest.Default);
        rig.Ads.CompleteAll(succeed: true);
        rig.Step();
        Assert.True(ad.IsLoaded());
        return ad;
    }
}
