/*
 * Exercises the second network, a static interface whose calls and events name adverts by unit id
 * instead of using advert objects. Tests build a rig, subscribe, start loads, settle them through
 * the rig and step frames before comparing the recorded events. Subscriptions belong after the rig
 * is built, because a new rig starts without the earlier handlers.
 */
using System.Numerics;
using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Tests.Ads;

public sealed class SecondNetworkTests
{
    [Fact]
    public void Start_FinishesOnlyWithAnSdkKey()
    {
        using var rig = new AdRig();
        var finished = 0;
        SecondAdNetwork.SdkInitialized += c => finished += c.IsSuccessfullyInitialized ? 1 : 0;
        // No key has been set, so two seconds of stepping bring no successful start.
        SecondAdNetwork.Initialize();
        rig.StepSeconds(2);
        Assert.Equal(0, finished);

        using var keyed = new AdRig();
        SecondAdNetwork.SdkInitialized += c => finished += c.IsSuccessfullyInitialized ? 1 : 0;
        SecondAdNetwork.SetSdkKey(SdkKeys.WellFormed);
        SecondAdNetwork.Initialize();
        SecondAdNetwork.Initialize();
        keyed.Step(2);
        // The total of 1 needs two things: the handler from the first rig is gone, or it would add
        // one as well, and the repeated Initialize reports nothing further.
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData(SdkKeys.WellFormed)]
    [InlineData("short-but-secret-key-0042")]
    public void SdkKey_NeverAppearsInALogLine(string key)
    {
        var lines = new List<string>();
        void Capture(LogLevel level, string line)
        {
            // The list is locked for both writing and reading, so a line logged from another
            // thread cannot disturb it.
            lock (lines)
            {
                lines.Add(line);
            }
        }

        // Attached before the rig exists, so lines written during installation and start are
        // captured too. It is removed in the finally block because the static event would
        // otherwise keep the handler after the test.
        Log.Written += Capture;
        try
        {
            using var rig = new AdRig(AdProfile.Instant);
            // StartNetworks asserts that both networks start, so the short key has to be accepted
            // under this profile as well.
            rig.StartNetworks(key);
            SecondAdNetwork.LoadInterstitial("si");
            rig.Step();
            SecondAdNetwork.ShowInterstitial("si");
            rig.StepSeconds(3.5);
            AdSimulation.CloseShownAdvert();
            SecondAdNetwork.CreateBanner("sb", BannerPosition.BottomCenter);
            rig.Step(3);
        }
        finally
        {
            Log.Written -= Capture;
        }

        lock (lines)
        {
            // Shows that capturing worked; with an empty list the check for the key would pass
            // without proving anything.
            Assert.Contains(lines, l => l.Contains("second ad network has started", StringComparison.Ordinal));
            Assert.DoesNotContain(lines, l => l.Contains(key, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Interstitial_ReportsLoadedDisplayedHidden_AndADisplayWithoutAnAdvertFails()
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var events = Subscribe();
        // Nothing is loaded yet, so this is reported as a failed display, which is why that event
        // heads the expected list.
        SecondAdNetwork.ShowInterstitial("si");
        SecondAdNetwork.LoadInterstitial("si");
        rig.Ads.FindPending(AdFormat.Interstitial, AdNetworkId.Second)!.Succeed();
        rig.Step();
        Assert.True(SecondAdNetwork.IsInterstitialReady("si"));

        SecondAdNetwork.ShowInterstitial("si");
        // Readiness ends within the show call itself, before a frame is stepped.
        Assert.False(SecondAdNetwork.IsInterstitialReady("si"));
        rig.StepSeconds(3);
        AdSimulation.CloseShownAdvert();
        rig.Step();

        Assert.Equal(["interstitial display failed si", "interstitial loaded si", "interstitial displayed si", "interstitial hidden si"], events.Names);
        Assert.True(events.AllOn(rig.FrameThread));
    }

    [Fact]
    public void Rewarded_PaysBeforeItIsHidden()
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var events = Subscribe();
        SecondAdNetwork.LoadRewardedAd("sr");
        rig.Ads.CompleteAll(succeed: true);
        rig.Step();
        SecondAdNetwork.ShowRewardedAd("sr");
        // Five seconds is the point at which a rewarded advert pays, so the reward is recorded
        // before the close that follows.
        rig.StepSeconds(5);
        AdSimulation.CloseShownAdvert();
        rig.Step();

        // Revenue is reported with the display, well ahead of the reward.
        Assert.Equal(["rewarded loaded sr", "rewarded displayed sr", "rewarded revenue sr", "rewarded reward sr", "rewarded hidden sr"], events.Names);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Banner_ReportsItsLoad_AndIsOnScreenOnlyWhileShown(bool fills)
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var events = new EventRecorder();
        // The click, revenue, expand and collapse handlers are there to catch extra events: the
        // exact comparisons below fail if one arrives unexpectedly.
        SecondAdNetwork.BannerLoaded += (unit, _) => events.Add($"loaded {unit}");
        SecondAdNetwork.BannerLoadFailed += (unit, _) => events.Add($"load failed {unit}");
        SecondAdNetwork.BannerClicked += (unit, _) => events.Add($"clicked {unit}");
        SecondAdNetwork.BannerRevenuePaid += (unit, _) => events.Add($"revenue {unit}");
        SecondAdNetwork.BannerExpanded += (unit, _) => events.Add($"expanded {unit}");
        SecondAdNetwork.BannerCollapsed += (unit, _) => events.Add($"collapsed {unit}");

        SecondAdNetwork.CreateBanner("sb", BannerPosition.BottomCenter);
        SecondAdNetwork.SetBannerBackgroundColor("sb", new Color(0, 0, 0, 1));
        // Creating the banner has already started its load; there is no separate load call.
        var pending = rig.Ads.FindPending(AdFormat.Banner, AdNetworkId.Second)!;
        if (fills)
        {
            pending.Succeed();
        }
        else
        {
            pending.Fail();
        }

        rig.Step();
        // The strip exists even when its load has failed, and it keeps the background colour set
        // before the load was settled.
        var strip = Assert.Single(rig.Ads.Banners);
        Assert.Equal(new Color(0, 0, 0, 1), strip.Background);
        // A filled banner also stays hidden until ShowBanner is called.
        Assert.False(strip.IsVisible);
        Assert.Equal([fills ? "loaded sb" : "load failed sb"], events.Names);

        SecondAdNetwork.ShowBanner("sb");
        // Showing is not enough on its own: a banner whose load failed stays off screen.
        Assert.Equal(fills, strip.IsVisible);
        if (fills)
        {
            var (x, y, w, h) = strip.Bounds(rig.Runtime.Screen.Width, rig.Runtime.Screen.Height);
            // Clicks the middle of the strip, so the test does not depend on the strip's height.
            // The press and release take two of the three frames stepped next.
            rig.Click(new Vector2(x + (w / 2), y + (h / 2)));
            rig.Step(3);
            Assert.Equal(["loaded sb", "clicked sb"], events.Names);
        }

        SecondAdNetwork.HideBanner("sb");
        Assert.False(strip.IsVisible);
        SecondAdNetwork.DestroyBanner("sb");
        Assert.Empty(rig.Ads.Banners);
    }

    /// <summary>
    /// Records the interstitial and rewarded events with their unit ids. Failures and clicks are
    /// included although no test here expects most of them, so that a stray one breaks the exact
    /// comparison of the list. Call it once the rig is built and before the first load or show
    /// whose events matter.
    /// </summary>
    private static EventRecorder Subscribe()
    {
        var events = new EventRecorder();
        SecondAdNetwork.InterstitialLoaded += (u, _) => events.Add($"interstitial loaded {u}");
        SecondAdNetwork.InterstitialLoadFailed += (u, _) => events.Add($"interstitial load failed {u}");
        SecondAdNetwork.InterstitialDisplayed += (u, _) => events.Add($"interstitial displayed {u}");
        SecondAdNetwork.InterstitialClicked += (u, _) => events.Add($"interstitial clicked {u}");
        SecondAdNetwork.InterstitialHidden += (u, _) => events.Add($"interstitial hidden {u}");
        SecondAdNetwork.InterstitialDisplayFailed += (u, _, _) => events.Add($"interstitial display failed {u}");
        SecondAdNetwork.RewardedLoaded += (u, _) => events.Add($"rewarded loaded {u}");
        SecondAdNetwork.RewardedLoadFailed += (u, _) => events.Add($"rewarded load failed {u}");
        SecondAdNetwork.RewardedDisplayed += (u, _) => events.Add($"rewarded displayed {u}");
        SecondAdNetwork.RewardedClicked += (u, _) => events.Add($"rewarded clicked {u}");
        SecondAdNetwork.RewardedRevenuePaid += (u, _) => events.Add($"rewarded revenue {u}");
        SecondAdNetwork.RewardedHidden += (u, _) => events.Add($"rewarded hidden {u}");
        SecondAdNetwork.RewardedDisplayFailed += (u, _, _) => events.Add($"rewarded display failed {u}");
        SecondAdNetwork.RewardedReceivedReward += (u, _, _) => events.Add($"rewarded reward {u}");
        return events;
    }
}
