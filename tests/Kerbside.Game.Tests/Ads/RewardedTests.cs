/*
 * Covers the two ways to a rewarded advert and the payment that follows. FetchAndCheckRewardedAd
 * shows a ready advert at once; otherwise it requests one, waits five seconds and looks again, and
 * reports that none is available if the wait was in vain. ShowRewardedAd shows only what is
 * already loaded. The key given to either call says what the advert pays for, and the tests read
 * the result from sName or from Rewards.
 */
using Kerbside.Engine.Ads;

namespace Kerbside.Game.Tests.Ads;

public sealed class RewardedTests
{
    [Fact]
    public void NothingLoadedAnywhere_LoadingPictureForFiveSeconds_ThenTheNoAdvertPictureForOneAndAHalf()
    {
        using var rig = new AdsRig();
        var rewards = Rewards.Track();

        rig.Manager.FetchAndCheckRewardedAd("levelFail");

        Assert.True(rig.Manager.isWaitingForRewarded);
        // The fetch itself started this load; the first network has no rewarded load pending after
        // start-up.
        Assert.NotNull(rig.Pending(AdFormat.Rewarded, AdNetworkId.First));
        // The checks bracket both limits: 4.9 s and 5.05 s for the wait, then 6.45 s and 6.6 s for
        // the notice that follows it.
        rig.StepSeconds(4.9);
        Assert.True(rig.Manager.isWaitingForRewarded);
        Assert.False(rig.Manager.isWaitingForNoAdAvailable);
        rig.StepSeconds(0.15);
        Assert.False(rig.Manager.isWaitingForRewarded);
        Assert.True(rig.Manager.isWaitingForNoAdAvailable);
        rig.StepSeconds(1.4);
        Assert.True(rig.Manager.isWaitingForNoAdAvailable);
        rig.StepSeconds(0.15);
        Assert.False(rig.Manager.isWaitingForNoAdAvailable);
        Assert.Null(rig.Ads.ShownAdvert);
        Assert.Empty(rewards.Granted);
    }

    [Fact]
    public void ASecondFetchDuringTheWait_StartsNoSecondWait_AndTheAdvertFoundAtTheEndCarriesTheFirstKey()
    {
        using var rig = new AdsRig();
        rig.Manager.FetchAndCheckRewardedAd("levelComplete");
        rig.StepSeconds(1);
        rig.Manager.FetchAndCheckRewardedAd("levelFail");
        rig.Succeed(AdFormat.Rewarded, AdNetworkId.First);

        // This ends near 4.53 s after the first fetch. The advert has loaded by then but is held
        // back until the five seconds are over.
        rig.StepSeconds(3.5);
        Assert.Null(rig.Ads.ShownAdvert);
        rig.StepSeconds(0.6);

        Assert.Equal(AdFormat.Rewarded, rig.Ads.ShownAdvert?.Format);
        Assert.Equal("levelComplete", rig.Manager.sName);
        Assert.False(rig.Manager.isWaitingForNoAdAvailable);

        // A second wait begun by the second fetch would end at 6 s and act on its own key.
        rig.StepSeconds(1.2);
        Assert.Equal("levelComplete", rig.Manager.sName);
        Assert.False(rig.Manager.isWaitingForRewarded);
        Assert.False(rig.Manager.isWaitingForNoAdAvailable);
    }

    [Fact]
    public void AReadyAdvert_IsShownAtOnce_AndTheFirstNetworkIsPreferred()
    {
        using var rig = new AdsRig();
        rig.Succeed(AdFormat.Rewarded, AdNetworkId.Second);
        rig.Manager.FetchAndCheckRewardedAd("store");
        Assert.Equal(AdNetworkId.Second, rig.Ads.ShownAdvert?.Network);
        rig.CloseAdvert();

        rig.Succeed(AdFormat.Rewarded, AdNetworkId.First);
        rig.Succeed(AdFormat.Rewarded, AdNetworkId.Second);
        // Both networks are ready now, so the choice rests on preference alone.
        rig.Manager.ShowRewardedAd("fortuneWheel");
        rig.Step();

        Assert.Equal(AdNetworkId.First, rig.Ads.ShownAdvert?.Network);
        Assert.False(rig.Manager.showAppOpenAd);
    }

    [Fact]
    public void ShowRewardedAd_WithNothingReady_ShowsNothing_AndPermitsAppOpenAdvertsLater()
    {
        using var rig = new AdsRig();
        // Cleared beforehand, so the true seen 3.1 s later can only have been set after the call
        // below.
        rig.Manager.showAppOpenAd = false;

        rig.Manager.ShowRewardedAd("levelSelection");

        Assert.Null(rig.Ads.ShownAdvert);
        Assert.False(rig.Manager.showAppOpenAd);
        rig.StepSeconds(3.1);
        Assert.True(rig.Manager.showAppOpenAd);
    }

    [Theory]
    [InlineData(AdNetworkId.First)]
    [InlineData(AdNetworkId.Second)]
    public void AWatchedAdvert_PaysThroughGetReward_AndTheNetworkLoadsAnother(AdNetworkId network)
    {
        using var rig = new AdsRig();
        var rewards = Rewards.Track();
        // The first network needs a fetch before it has a load to decide, whereas the second
        // already has one from start-up.
        if (network == AdNetworkId.First)
        {
            rig.Manager.FetchAndCheckRewardedAd("levelFail");
        }

        rig.Succeed(AdFormat.Rewarded, network);
        rig.Manager.FetchAndCheckRewardedAd("levelFail");
        // The advert pays about five seconds after it appears and while it is still open: nothing
        // at 4.9 s, the reward at 5.1 s.
        rig.StepSeconds(4.9);
        Assert.Empty(rewards.Granted);
        rig.StepSeconds(0.2);
        Assert.Equal(["levelFail"], rewards.Granted);

        rig.CloseAdvert();

        Assert.NotNull(rig.Pending(AdFormat.Rewarded, network));
        // The list still has one entry, so closing the advert did not grant a further reward.
        Assert.Equal(["levelFail"], rewards.Granted);
    }

    [Fact]
    public void WithoutTheSecondNetworksRewarded_OnlyAFetchedFirstNetworkAdvertIsEverAvailable()
    {
        using var rig = new AdsRig(settings: m => m.usingRewardedAd = false);
        Assert.Null(rig.Pending(AdFormat.Rewarded, AdNetworkId.Second));

        rig.Manager.ShowRewardedAd("fortuneWheel");
        Assert.Null(rig.Ads.ShownAdvert);

        rig.Manager.FetchAndCheckRewardedAd("store");
        rig.Succeed(AdFormat.Rewarded, AdNetworkId.First);
        // The fetch found nothing loaded and began its wait, so the advert appears only when those
        // five seconds are over.
        rig.StepSeconds(5.1);
        Assert.Equal(AdNetworkId.First, rig.Ads.ShownAdvert?.Network);
    }
}
