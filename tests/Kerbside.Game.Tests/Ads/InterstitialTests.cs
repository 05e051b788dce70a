/*
 * Covers the interstitials: three first-network slots that are tried in turn, a separate
 * second-network advert, and the choice among them when one is shown. A failed slot hands over to
 * the next, and closing a shown slot 1 starts its load again. ShowInterstitial first holds
 * isDisplayingAd for half a second, so tests step 0.6 s before they look for the advert. Loads are
 * told apart by ad unit id and settled with DecideSlot.
 */
using Kerbside.Engine.Ads;
using Kerbside.Game.Ads;

namespace Kerbside.Game.Tests.Ads;

public sealed class InterstitialTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so these ids are constants that
    /// InlineData can use.
    /// </summary>
    private const string Slot1 = AdSettings.FirstInterstitialId1;
    private const string Slot2 = AdSettings.FirstInterstitialId2;
    private const string Slot3 = AdSettings.FirstInterstitialId3;
    private const string Second = AdSettings.SecondInterstitialId;

    /// <summary>
    /// The fourth row fixes the least obvious part of the order: slot 3 and the second network are
    /// both ready, and the second network is shown.
    /// </summary>
    [Theory]
    [InlineData(new[] { Slot1, Slot2, Slot3, Second }, Slot1)]
    [InlineData(new[] { Slot1, Second }, Slot1)]
    [InlineData(new[] { Slot2, Slot3, Second }, Slot2)]
    [InlineData(new[] { Slot3, Second }, Second)]
    [InlineData(new[] { Slot3 }, Slot3)]
    public void ShowInterstitial_ShowsTheFirstReadyInOrder_Slot1Slot2SecondNetworkSlot3(string[] ready, string shown)
    {
        // Three ready adapters start all three slots at once, so the loop finds a pending load for
        // each unit.
        using var rig = new AdsRig(readyAdapters: 3);
        foreach (var unit in new[] { Slot1, Slot2, Slot3, Second })
        {
            rig.DecideSlot(unit, ready.Contains(unit));
        }

        rig.Manager.ShowInterstitial();
        rig.StepSeconds(0.6);

        Assert.Equal(shown, rig.Ads.ShownAdvert?.AdUnitId);
        Assert.False(rig.Manager.isDisplayingAd);
        Assert.False(rig.Manager.showAppOpenAd);
    }

    [Fact]
    public void FailedLoads_WalkSlot1ToSlot3_ThenWaitForTheNextRequest()
    {
        using var rig = new AdsRig();
        rig.DecideSlot(Slot1, false);
        Assert.True(rig.Manager.isInterstitial2Loading);
        rig.DecideSlot(Slot2, false);
        Assert.True(rig.Manager.isInterstitial3Loading);
        rig.DecideSlot(Slot3, false);
        // The walk ends after slot 3: it neither wraps round to slot 1 nor leaves another
        // first-network load waiting.
        Assert.DoesNotContain(rig.Ads.PendingLoads, l => l.Network == AdNetworkId.First && l.Format == AdFormat.Interstitial);

        // With nothing ready this call shows no advert, but it serves as the next request and puts
        // slot 1 back to loading.
        rig.Manager.ShowInterstitial();

        Assert.False(rig.Manager.isDisplayingAd);
        Assert.Equal(Slot1, rig.Ads.PendingLoads.Single(l => l.Format == AdFormat.Interstitial && l.Network == AdNetworkId.First).AdUnitId);
    }

    [Fact]
    public void ARequestWhileSlot1Loads_StartsSlot2_AndALoadedSlot1StopsTheWalk()
    {
        using var rig = new AdsRig();
        // One ready adapter has slot 1 loading already, so a further request moves on to slot 2.
        rig.Manager.RequestAdmobInterstitial();
        Assert.True(rig.Manager.isInterstitial2Loading);

        rig.DecideSlot(Slot1, true);
        rig.Manager.RequestAdmobInterstitial();

        Assert.False(rig.Manager.isInterstitial3Loading);
    }

    [Fact]
    public void PauseWithAReadyInterstitial_CoversTheStoppedGameForHalfASecondOfRealTime_ThenShowsIt()
    {
        using var rig = new AdsRig();
        rig.DecideSlot(Slot1, true);
        // Game time stands still from here. A wait counted in scaled time would never end, and the
        // advert would not appear at the 0.55 s check.
        rig.Runtime.Clock.TimeScale = 0;

        rig.Manager.ShowInterstitial();
        rig.StepSeconds(0.45);
        Assert.True(rig.Manager.isDisplayingAd);
        Assert.Null(rig.Ads.ShownAdvert);

        rig.StepSeconds(0.1);
        Assert.False(rig.Manager.isDisplayingAd);
        Assert.Equal(Slot1, rig.Ads.ShownAdvert?.AdUnitId);
    }

    [Fact]
    public void AnAdvertGoneDuringTheWait_ShowsNothing_AndTakesTheLoadingPictureAway()
    {
        using var rig = new AdsRig();
        rig.DecideSlot(Slot1, true);

        rig.Manager.ShowInterstitial();
        var direct = rig.Manager.interstitial!;
        // Showing the advert directly uses it up during the half-second wait, so the manager finds
        // nothing to show when the wait ends.
        direct.Show();
        rig.StepSeconds(0.6);

        Assert.False(rig.Manager.isDisplayingAd);
        Assert.True(rig.Manager.showAppOpenAd);
        // The advert on screen is the one shown directly. Nothing follows its close, so the
        // manager has not queued another.
        rig.CloseAfterCountdown();
        Assert.Null(rig.Ads.ShownAdvert);
    }

    [Fact]
    public void ClosingASlot_EmptiesIt_AndRestartsTheWalkFromSlot1()
    {
        using var rig = new AdsRig();
        rig.DecideSlot(Slot1, true);
        rig.Manager.ShowInterstitial();
        rig.StepSeconds(0.6);

        rig.CloseAfterCountdown();

        Assert.True(rig.Manager.isInterstitial1Loading);
        // The interstitial field is not null after the close but holds an advert that is still
        // loading.
        Assert.False(rig.Manager.interstitial!.IsLoaded());
        Assert.Equal(Slot1, rig.Ads.PendingLoads.Single(l => l.Format == AdFormat.Interstitial && l.Network == AdNetworkId.First).AdUnitId);
    }

    [Fact]
    public void ARequestWhileSlot1IsOnScreen_KeepsItsNewLoad_WhenTheShownOneCloses()
    {
        using var rig = new AdsRig();
        rig.DecideSlot(Slot1, true);
        rig.Manager.ShowInterstitial();
        rig.StepSeconds(0.6);
        // Slot 1 is on screen and can't be shown twice, so this second call starts a new load for
        // the same slot.
        rig.Manager.ShowInterstitial();
        Assert.True(rig.Manager.isInterstitial1Loading);

        rig.CloseAfterCountdown();
        rig.DecideSlot(Slot1, true);

        // The close belonged to the earlier advert. If it had emptied the slot, the new load would
        // be lost and no interstitial would be ready here.
        Assert.True(rig.Manager.interstitial!.IsLoaded());
        Assert.False(rig.Manager.isInterstitial1Loading);
        Assert.True(rig.Manager.IsInterstitialReady());
    }
}
