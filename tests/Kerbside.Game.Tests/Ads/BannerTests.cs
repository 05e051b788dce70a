/*
 * Covers the banner in the ad manager: retries after failures, hiding and showing, the fallback to
 * the second network and replacement by later requests. Most tests step 1.1 s first, because the
 * start-up banner request comes about a second after the rig is built. They then decide the loads
 * by hand and read the outcome from the manager's fields or from the strip that Strip finds for a
 * network.
 */
using Kerbside.Engine.Ads;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Tests.Ads;

public sealed class BannerTests
{
    [Fact]
    public void StandardBannerFailures_AreRetriedAfter25_50And75Seconds_AndTheFourthIsNot()
    {
        using var rig = new AdsRig();
        rig.StepSeconds(1.1);
        foreach (var wait in new[] { 25, 50, 75 })
        {
            rig.Fail(AdFormat.Banner, AdNetworkId.First);
            Assert.Null(rig.Manager.bannerView);
            rig.StepSeconds(wait - 0.1);
            Assert.Null(rig.Pending(AdFormat.Banner, AdNetworkId.First));
            rig.StepSeconds(0.15);
            Assert.NotNull(rig.Pending(AdFormat.Banner, AdNetworkId.First));
        }

        rig.Fail(AdFormat.Banner, AdNetworkId.First);
        // The waits grow by 25 s, so a fourth retry on the same pattern would come after 100 s and
        // be visible well within these 200.
        rig.StepSeconds(200);

        Assert.Null(rig.Pending(AdFormat.Banner, AdNetworkId.First));
        Assert.Equal(3, rig.Manager.admobBannerRefreshMultiplier);
        Assert.Empty(rig.Ads.Banners);
    }

    [Fact]
    public void ABannerThatLoadsAfterHideBanner_IsHiddenAtOnce_AndShowBannerBringsItBack()
    {
        using var rig = new AdsRig();
        rig.StepSeconds(1.1);
        rig.Manager.HideBanner();

        rig.Succeed(AdFormat.Banner, AdNetworkId.First);
        Assert.False(Strip(rig, AdNetworkId.First).IsVisible);

        rig.Manager.ShowBanner();
        Assert.True(Strip(rig, AdNetworkId.First).IsVisible);
    }

    [Fact]
    public void ShowBannerBeforeAnyBannerHasLoaded_ShowsItWhenItLoads()
    {
        // With usingBannerAd off there is no start-up request, so the load decided below is the
        // one requested by hand after ShowBanner.
        using var rig = new AdsRig(settings: m => m.usingBannerAd = false);
        rig.Manager.ShowBanner();
        rig.Manager.RequestAdmobBanner();

        rig.Succeed(AdFormat.Banner, AdNetworkId.First);

        Assert.True(Strip(rig, AdNetworkId.First).IsVisible);
    }

    [Fact]
    public void AdaptiveBannerFailing_FallsBackToTheSecondNetworksBanner_OnBlack()
    {
        using var rig = new AdsRig(settings: m => m.isUsingAdaptiveBanner = true);
        rig.StepSeconds(1.1);
        Assert.True(rig.Manager.bannerView!.Size.IsAdaptive);

        rig.Fail(AdFormat.Banner, AdNetworkId.First);
        rig.Succeed(AdFormat.Banner, AdNetworkId.Second);

        var strip = Strip(rig, AdNetworkId.Second);
        Assert.True(rig.Manager.maxBannerLoaded);
        Assert.True(strip.IsVisible);
        Assert.Equal(new Color(0, 0, 0, 1), strip.Background);
        // The same strip object is checked after both calls, so hiding and showing must act on the
        // loaded banner and not on a new one.
        rig.Manager.HideBanner();
        Assert.False(strip.IsVisible);
        rig.Manager.ShowBanner();
        Assert.True(strip.IsVisible);
    }

    [Fact]
    public void RepeatedSecondNetworkSetUp_HandlesEachFailureOnce()
    {
        using var rig = new AdsRig(settings: m => m.isUsingAdaptiveBanner = true);
        rig.StepSeconds(1.1);
        rig.Fail(AdFormat.Banner, AdNetworkId.First);
        rig.Fail(AdFormat.Banner, AdNetworkId.Second);
        // Both networks failed in this round, yet it counts as a single step of the retry delay.
        Assert.Equal(1, rig.Manager.admobBannerRefreshMultiplier);

        rig.StepSeconds(25.1);
        rig.Fail(AdFormat.Banner, AdNetworkId.First);
        rig.Fail(AdFormat.Banner, AdNetworkId.Second);

        // The second round sets up the second network's banner again. A failure handler attached
        // twice would count this failure twice and push the multiplier past 2.
        Assert.Equal(2, rig.Manager.admobBannerRefreshMultiplier);
    }

    [Fact]
    public void EveryBannerRequest_ReplacesThePreviousBanner()
    {
        using var rig = new AdsRig(readyAdapters: 3);
        rig.StepSeconds(1.1);

        // Three ready adapters make three requests. Their loads all still wait, but a single
        // banner is left.
        Assert.Single(rig.Ads.Banners);
        Assert.Equal(3, rig.Ads.PendingLoads.Count(l => l.Format == AdFormat.Banner));
    }

    /// <summary>
    /// Single throws when the network has no banner or more than one, so each lookup also checks
    /// that exactly one exists.
    /// </summary>
    private static BannerStrip Strip(AdsRig rig, AdNetworkId network) => rig.Ads.Banners.Single(b => b.Network == network);
}
