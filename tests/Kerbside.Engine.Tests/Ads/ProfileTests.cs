/*
 * Pins down how each advert profile behaves: whether the networks start, whether loads fill and
 * how soon. Unlike the scripted profile, these settle loads without the test's help, so the tests
 * only step frames and read the results. The realistic profile draws its outcomes from the
 * runtime's seed, and Outcomes turns a run into text that can be compared.
 */
using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;

namespace Kerbside.Engine.Tests.Ads;

public sealed class ProfileTests
{
    [Fact]
    public void Off_NeverFinishesStartingEitherNetwork()
    {
        using var rig = new AdRig(AdProfile.Off);
        var started = new EventRecorder();
        FirstAdNetwork.Initialize(_ => started.Add("first"));
        SecondAdNetwork.SdkInitialized += _ => started.Add("second");
        SecondAdNetwork.SetSdkKey(SdkKeys.WellFormed);
        SecondAdNetwork.Initialize();

        // Far longer than the five seconds StartNetworks allows. That helper is not used here
        // because it asserts that both networks start.
        rig.StepSeconds(60);

        Assert.Empty(started.Names);
        Assert.False(FirstAdNetwork.IsInitialized);
        Assert.False(SecondAdNetwork.IsInitialized);
    }

    [Fact]
    public void None_FailsEveryLoadOfBothNetworks()
    {
        using var rig = new AdRig(AdProfile.None);
        // This profile still lets both networks start; it is the loads that fail.
        rig.StartNetworks();
        var events = new EventRecorder();
        var interstitial = new InterstitialAd("i");
        interstitial.FailedToLoad += _ => events.Add("first interstitial failed");
        var rewarded = new RewardedAd("r");
        rewarded.FailedToLoad += _ => events.Add("first rewarded failed");
        var banner = new BannerAd("b", AdSize.Banner, AdPosition.Top);
        banner.FailedToLoad += _ => events.Add("first banner failed");
        SecondAdNetwork.InterstitialLoadFailed += (_, _) => events.Add("second interstitial failed");
        SecondAdNetwork.RewardedLoadFailed += (_, _) => events.Add("second rewarded failed");

        interstitial.LoadAd(AdRequest.Default);
        rewarded.LoadAd(AdRequest.Default);
        banner.LoadAd(AdRequest.Default);
        // Anything but a null advert with an error is recorded as "app-open filled", which breaks
        // the check that each name ends in "failed".
        AppOpenAd.Load("a", ScreenOrientation.LandscapeLeft, AdRequest.Default, (ad, e) => events.Add(ad == null && e != null ? "first app-open failed" : "app-open filled"));
        SecondAdNetwork.LoadInterstitial("si");
        SecondAdNetwork.LoadRewardedAd("sr");
        rig.StepSeconds(3);

        // Four loads on the first network and two on the second, each failing exactly once.
        Assert.Equal(6, events.Names.Count);
        Assert.All(events.Names, n => Assert.EndsWith("failed", n));
    }

    [Fact]
    public void Instant_FillsEveryLoadOnTheNextFrame()
    {
        using var rig = new AdRig(AdProfile.Instant);
        rig.StartNetworks();
        var interstitial = new InterstitialAd("i");
        interstitial.LoadAd(AdRequest.Default);
        SecondAdNetwork.LoadRewardedAd("sr");
        rig.Step();

        Assert.True(interstitial.IsLoaded());
        Assert.True(SecondAdNetwork.IsRewardedAdReady("sr"));
    }

    [Fact]
    public void Install_WithAnUnknownName_GivesAnErrorNamingTheProfiles()
    {
        // A bare runtime is used because AdRig installs a simulation in its constructor, which
        // would spoil the check that none is present.
        using var runtime = new Runtime();
        var error = AdSimulation.Install(runtime, "sometimes");

        Assert.NotNull(error);
        Assert.Contains("'sometimes'", error);
        Assert.Contains("realistic", error);
        Assert.Null(runtime.GetModule<AdSimulation>());
        // Null means success. The name is matched without regard to case, and the refused attempt
        // above does not block this one.
        Assert.Null(AdSimulation.Install(runtime, "Flaky"));
        Assert.Equal("flaky", runtime.GetModule<AdSimulation>()!.Profile.Name);
    }

    [Fact]
    public void Realistic_GivesTheSameAdvertsAtTheSameFrames_ForTheSameSeed()
    {
        Assert.Equal(Outcomes(seed: 7), Outcomes(seed: 7));
        // Without this line, a profile that ignored its seed would pass.
        Assert.NotEqual(Outcomes(seed: 7), Outcomes(seed: 8));
    }

    [Fact]
    public void Realistic_GivesTheSameAdverts_FromOneProcessToTheNext()
    {
        // Recorded once; a seed that is salted per process would change these from run to run.
        Assert.Equal(RecordedSeedOne, string.Join(" ", Outcomes(seed: 1)));
    }

    /// <summary>
    /// Each entry is the frame in which a load ended and whether it filled. Loads run back to back,
    /// so the second took 340 - 205 = 135 frames, and a change in one load's timing shifts the
    /// entries after it.
    /// </summary>
    private const string RecordedSeedOne = "205:True 340:True 469:True 549:True 726:False 877:False 937:True 1073:True 1206:True 1274:True 1442:True 1488:True";

    /// <summary>
    /// Runs twelve interstitial loads one after another on a fresh rig. Either event ends the wait,
    /// and IsLoaded then tells a fill from a failure.
    /// </summary>
    private static List<string> Outcomes(int seed)
    {
        using var rig = new AdRig(AdProfile.Realistic, seed);
        rig.StartNetworks();
        var outcomes = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            var ad = new InterstitialAd($"unit-{i}");
            var done = false;
            ad.Loaded += () => (done, _) = (true, 0);
            ad.FailedToLoad += _ => done = true;
            ad.LoadAd(AdRequest.Default);
            Assert.True(rig.StepUntil(() => done, 5));
            outcomes.Add($"{rig.Runtime.Clock.FrameCount}:{ad.IsLoaded()}");
        }

        return outcomes;
    }
}
