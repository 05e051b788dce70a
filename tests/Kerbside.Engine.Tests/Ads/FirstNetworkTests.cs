/*
 * Exercises the first network's start, its loads and its banner through AdRig. Most tests start
 * both networks, begin a load, settle it by hand through the rig's pending loads and step a frame
 * before reading the outcome. Advert objects report through their own events, while an app-open
 * load reports through the callback passed to it.
 */
using Kerbside.Engine.Ads;
using Kerbside.Engine.Device;

namespace Kerbside.Engine.Tests.Ads;

public sealed class FirstNetworkTests
{
    [Theory]
    [InlineData("instant", 3)]
    [InlineData("realistic", 2)]
    [InlineData("flaky", 1)]
    [InlineData("none", 1)]
    [InlineData("scripted", 1)]
    public void Initialize_ReportsEveryAdapter_WithTheProfilesNumberReady(string profile, int ready)
    {
        using var rig = new AdRig(AdProfile.Named(profile));
        InitializationStatus? status = null;
        var thread = 0;
        // Status and thread id are stored in one assignment, and the stepping below stops once the
        // status is set or five seconds have passed.
        FirstAdNetwork.Initialize(s => (status, thread) = (s, Environment.CurrentManagedThreadId));

        Assert.True(rig.StepUntil(() => status != null, 5));
        var map = status!.GetAdapterStatusMap();
        Assert.Equal(3, map.Count);
        // The map lists three adapters under each of these profiles; only the ready count differs,
        // from 3 of 3 for "instant" to 1 of 3 for "none".
        Assert.Equal(ready, map.Values.Count(a => a.InitializationState == AdapterState.Ready));
        Assert.All(map.Values, a => Assert.False(string.IsNullOrEmpty(a.Description)));
        Assert.Equal(rig.FrameThread, thread);
    }

    [Fact]
    public void ScriptedProfile_CanReportMoreReadyAdapters()
    {
        // The scripted profile has one ready adapter by default, as the rows above show, so 3 can
        // only come from this override.
        using var rig = new AdRig(AdProfile.Scripted with { ReadyAdapters = 3 });
        InitializationStatus? status = null;
        FirstAdNetwork.Initialize(s => status = s);
        rig.Step();

        Assert.Equal(3, status!.GetAdapterStatusMap().Values.Count(a => a.InitializationState == AdapterState.Ready));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Load_ReachesItsEvents_OnTheFrameThread_OnlyOnceTheTestDecides(bool fills)
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var events = new EventRecorder();
        var ad = new InterstitialAd("first-interstitial-1");
        ad.Loaded += events.Handler("loaded");
        ad.FailedToLoad += e => events.Add($"failed {e.Code}");
        ad.LoadAd(AdRequest.Default);
        // Thirty seconds without an event show that a scripted load does not settle with time,
        // only when the test calls Succeed or Fail.
        rig.StepSeconds(30);
        Assert.Empty(events.Names);

        var pending = rig.Ads.FindPending(AdFormat.Interstitial, AdNetworkId.First)!;
        Assert.Equal("first-interstitial-1", pending.AdUnitId);
        if (fills)
        {
            pending.Succeed();
        }
        else
        {
            pending.Fail();
        }

        rig.Step();
        Assert.Equal([fills ? "loaded" : $"failed {AdError.NoFill}"], events.Names);
        Assert.True(events.AllOn(rig.FrameThread));
        Assert.Equal(fills, ad.IsLoaded());
        Assert.Empty(rig.Ads.PendingLoads);
    }

    [Fact]
    public void DestroyedAdvert_RaisesNothingWhenItsLoadEnds()
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var events = new EventRecorder();
        var ad = new RewardedAd("first-rewarded");
        ad.Loaded += events.Handler("loaded");
        ad.LoadAd(AdRequest.Default);
        // Destroyed while its load is still pending; the three frames after completion give a late
        // event room to appear.
        ad.Destroy();
        rig.Ads.CompleteAll(succeed: true);
        rig.Step(3);

        Assert.Empty(events.Names);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void Load_BeforeTheStartHasFinished_FailsAsNotStarted()
    {
        using var rig = new AdRig();
        AdError? error = null;
        var ad = new InterstitialAd("early");
        ad.FailedToLoad += e => error = e;
        // StartNetworks is left out on purpose, so the load is refused. If the callback never
        // came, error would stay null and the comparison would fail.
        ad.LoadAd(AdRequest.Default);
        rig.Step();

        Assert.Equal(AdError.NotStarted, error?.Code);
    }

    [Fact]
    public void AppOpenLoad_HandsOverTheAdvertOrTheError()
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var results = new List<(AppOpenAd? Ad, AdError? Error)>();
        AppOpenAd.Load("app-open", ScreenOrientation.LandscapeLeft, AdRequest.Default, (ad, error) => results.Add((ad, error)));
        AppOpenAd.Load("app-open", ScreenOrientation.LandscapeLeft, AdRequest.Default, (ad, error) => results.Add((ad, error)));
        // Settling a load takes it off the list at once, so index 0 is the first load here and the
        // second load on the next line.
        rig.Ads.PendingLoads[0].Succeed();
        rig.Ads.PendingLoads[0].Fail();
        rig.Step();

        Assert.Equal(2, results.Count);
        Assert.True(results[0].Ad!.CanShowAd());
        Assert.Null(results[0].Error);
        Assert.Null(results[1].Ad);
        Assert.Equal(AdError.NoFill, results[1].Error?.Code);
    }

    [Fact]
    public void Banner_IsOnScreenOnceLoaded_UnlessHidden()
    {
        using var rig = new AdRig();
        rig.StartNetworks();
        var banner = new BannerAd("first-banner", AdSize.AnchoredAdaptive(AdSize.FullWidth), AdPosition.Bottom);
        var loaded = 0;
        banner.Loaded += () => loaded++;
        banner.LoadAd(AdRequest.Default);
        Assert.False(banner.IsVisible);

        // The banner appears as soon as it has loaded, with no call to Show; the second network's
        // banners wait for ShowBanner.
        rig.Ads.FindPending(AdFormat.Banner)!.Succeed();
        rig.Step();
        Assert.Equal(1, loaded);
        Assert.True(banner.IsVisible);

        banner.Hide();
        Assert.False(banner.IsVisible);
        banner.Show();
        Assert.True(banner.IsVisible);

        // On a 1280 by 720 screen the strip spans the full width and touches the bottom edge. The
        // height is left open: a strip 90 high would have to start at y = 630.
        var (x, y, w, h) = rig.Ads.Banners[0].Bounds(1280, 720);
        Assert.Equal((0, 1280), (x, w));
        Assert.Equal(720, y + h);

        // The strip leaves the list within this call, with no frame stepped in between.
        banner.Destroy();
        Assert.Empty(rig.Ads.Banners);
    }
}
