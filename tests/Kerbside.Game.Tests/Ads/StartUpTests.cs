/*
 * Checks what the ad manager does at start-up, and how its outward links and its logging behave.
 * Each ready adapter sets off first-network requests: an interstitial slot at once while one is
 * free, a banner about a second later and an app-open advert about a second after that. Other
 * tests cover the second network's own loads, the rule that one manager stays live, and the
 * addresses opened for each account.
 */
using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Game.Ads;
using Kerbside.Game.Popups;

namespace Kerbside.Game.Tests.Ads;

public sealed class StartUpTests
{
    /// <summary>
    /// The last row shows the limit: a fourth adapter finds no free interstitial slot, so slots
    /// stay at 3 while banner and app-open requests rise to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 3, 3)]
    [InlineData(4, 3, 4)]
    public void EveryReadyAdapter_FillsASlot_AndRequestsTheBannerAndAppOpenAdvert(int ready, int slots, int requests)
    {
        using var rig = new AdsRig(ready);

        Assert.Equal(ready > 0, rig.Manager.isAdmobInitialized);
        Assert.Equal(slots, rig.Ads.PendingLoads.Count(l => l.Format == AdFormat.Interstitial && l.Network == AdNetworkId.First));
        // The rig has already stepped three frames, 0.05 s, so the banner is checked near 0.95 s
        // and 1.15 s, and the app-open advert near 2.15 s.
        rig.StepSeconds(0.9);
        Assert.Equal(0, Count(rig, AdFormat.Banner));
        rig.StepSeconds(0.2);
        Assert.Equal(requests, Count(rig, AdFormat.Banner));
        Assert.Equal(0, Count(rig, AdFormat.AppOpen));
        rig.StepSeconds(1);
        Assert.Equal(requests, Count(rig, AdFormat.AppOpen));
        // With no adapter ready no banner is ever requested, so bannerView stays null and both
        // sides compare as null.
        Assert.Equal(ready > 0 ? rig.Manager.admobBannerID : null, rig.Manager.bannerView?.AdUnitId);
    }

    [Fact]
    public void WithoutBanners_NoBannerIsRequested_AndNoneIsWanted()
    {
        using var rig = new AdsRig(settings: m => m.usingBannerAd = false);
        rig.StepSeconds(3);

        Assert.False(rig.Manager.isBannerShowing);
        Assert.Equal(0, Count(rig, AdFormat.Banner));
        Assert.Null(rig.Manager.bannerView);
    }

    [Fact]
    public void SecondNetworkStart_LoadsItsInterstitialAndRewarded_ButNotTheFirstNetworksRewarded()
    {
        using var rig = new AdsRig();

        Assert.NotNull(rig.Pending(AdFormat.Interstitial, AdNetworkId.Second));
        Assert.NotNull(rig.Pending(AdFormat.Rewarded, AdNetworkId.Second));
        // The first network's rewarded load waits for a fetch, so none may be pending yet.
        Assert.Null(rig.Pending(AdFormat.Rewarded, AdNetworkId.First));
    }

    [Fact]
    public void ALaterCopy_IsDestroyedAtCreation_AndTheFirstKeepsItsState()
    {
        using var rig = new AdsRig();
        rig.Manager.sName = "store";
        Assert.Same(rig.Manager, AdsService.Build());
        // Build returns the existing manager, so a real second copy has to be made by adding the
        // component to a new object.
        AdsInappManager copy;
        using (Objects.Build())
        {
            copy = new GameObject(AdsService.ObjectName).AddComponent<AdsInappManager>();
        }

        rig.Step(3);

        Assert.False(copy.Alive());
        Assert.Same(rig.Manager, AdsInappManager.instance);
        Assert.Equal("store", rig.Manager.sName);
        Assert.Single(Objects.FindAll<AdsInappManager>());
        // One adapter gives one slot load. A second one here would mean that the copy had run its
        // own start-up before it was destroyed.
        Assert.Equal(1, rig.Ads.PendingLoads.Count(l => l.Format == AdFormat.Interstitial && l.Network == AdNetworkId.First));
    }

    [Fact]
    public void Links_OpenTheAccountsAddresses_AndTheStorePageForRating()
    {
        using var rig = new AdsRig();
        var opened = Links.OpenedBy(rig.Runtime);

        rig.Manager.selectStore = Stores.Quillmarsh;
        rig.Manager.PrivacyPolicy();
        rig.Manager.selectStore = Stores.Vessaline;
        rig.Manager.PrivacyPolicy();
        rig.Manager.MoreGames();
        rig.Manager.RateUs();

        Assert.Equal(4, opened.Count);
        // The first two entries come from different accounts, which share one privacy address. The
        // list follows the order of the calls above.
        Assert.Equal(opened[0], opened[1]);
        Assert.StartsWith("https://apps.store.example/", opened[2]);
        Assert.Equal("https://play.store.example/store/apps/details?id=" + App.PackageId, opened[3]);
    }

    [Fact]
    public void EveryOutwardAddress_IsOnTheReservedExampleDomain()
    {
        using var rig = new AdsRig();
        var opened = Links.OpenedBy(rig.Runtime);
        foreach (var store in Enum.GetValues<Stores>())
        {
            rig.Manager.selectStore = store;
            rig.Manager.PrivacyPolicy();
            rig.Manager.MoreGames();
        }

        var addresses = opened.Append(AdSettings.AppDetailsAddress).Append(new _PrivacyManager().privacyDocumentUrl).ToList();

        // Two addresses for each account plus the two fixed ones. The count would fall short if an
        // account opened nothing, which the check on hosts alone would not notice.
        Assert.Equal((Enum.GetValues<Stores>().Length * 2) + 2, addresses.Count);
        Assert.All(addresses, a => Assert.EndsWith(".example", new Uri(a).Host));
    }

    [Fact]
    public void AnAccountOutsideTheTable_OpensNothing()
    {
        using var rig = new AdsRig();
        // C# allows an enum to hold an undefined number, so the cast gives an account for which
        // the manager has no entry.
        rig.Manager.selectStore = (Stores)8;

        rig.Manager.PrivacyPolicy();
        rig.Manager.MoreGames();

        Assert.Empty(Links.OpenedBy(rig.Runtime));
    }

    [Fact]
    public void SdkKey_IsWellFormed_AndNeverLogged()
    {
        // The handler may be called from more than one thread, which this queue allows and a plain
        // list does not.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Record(LogLevel level, string line) => lines.Enqueue(line);
        // Attached before the rig is built, because the manager's start-up lines are written while
        // the rig is being constructed and stepped.
        Log.Written += Record;
        try
        {
            using var rig = new AdsRig();
            rig.StepSeconds(1);
        }
        finally
        {
            Log.Written -= Record;
        }

        Assert.Matches("^[A-Za-z0-9_-]{86}$", AdSettings.SdkKey);
        // This line must be present, so the check below cannot pass merely because nothing about
        // the key was logged.
        Assert.Contains(lines, l => l.Contains("SDK key is set", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains(AdSettings.SdkKey, StringComparison.Ordinal));
    }

    /// <summary>
    /// Counts first-network loads only, as the second network's pending loads would otherwise add
    /// to the figures.
    /// </summary>
    private static int Count(AdsRig rig, AdFormat format) =>
        rig.Ads.PendingLoads.Count(l => l.Format == format && l.Network == AdNetworkId.First);
}
