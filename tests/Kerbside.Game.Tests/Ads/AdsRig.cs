using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Game.Ads;

namespace Kerbside.Game.Tests.Ads;

/// <summary>
/// A headless runtime with the ad manager on the scripted profile: every load waits until the test
/// lets it succeed or fail. Frames are the headless host's 1/60 s.
/// </summary>
internal sealed class AdsRig : TestRuntime
{
    public AdsRig(int readyAdapters = 1, Action<AdsInappManager>? settings = null)
        : base(new RuntimeOptions { Seed = 3 })
    {
        Ads = AdSimulation.Install(Runtime, AdProfile.Scripted with { ReadyAdapters = readyAdapters });
        using (Objects.Build())
        {
            Manager = AdsService.Build();
            settings?.Invoke(Manager);
        }

        // Both networks report their start in the frames after the manager's first.
        Step(3);
    }

    public AdSimulation Ads { get; }

    public AdsInappManager Manager { get; }


    public PendingAdLoad? Pending(AdFormat format, AdNetworkId network) => Ads.FindPending(format, network);

    /// <summary>Decides the oldest waiting load of that kind and lets its callback arrive.</summary>
    public void Decide(AdFormat format, AdNetworkId network, bool succeed)
    {
        var load = Pending(format, network);
        Assert.True(load != null, $"expected a pending {network} {format} load");
        if (succeed)
        {
            load.Succeed();
        }
        else
        {
            load.Fail();
        }

        Step(2);
    }

    public void Succeed(AdFormat format, AdNetworkId network) => Decide(format, network, true);

    public void Fail(AdFormat format, AdNetworkId network) => Decide(format, network, false);

    /// <summary>Decides the waiting first-network interstitial load of one ad unit.</summary>
    public void DecideSlot(string adUnitId, bool succeed)
    {
        var load = Ads.PendingLoads.FirstOrDefault(l => l.AdUnitId == adUnitId);
        Assert.True(load != null, $"expected a pending load of {adUnitId}");
        if (succeed)
        {
            load.Succeed();
        }
        else
        {
            load.Fail();
        }

        Step(2);
    }

    /// <summary>Closes the shown advert and lets the close and the return to the app arrive.</summary>
    public void CloseAdvert()
    {
        Assert.True(Ads.CloseAdvert(), "expected an advert that can be closed");
        Step(3);
    }

    /// <summary>The player leaves the app and comes back.</summary>
    public void LeaveAndReturn()
    {
        Runtime.SetPauseReason(AppPauseReasons.FocusLost, true);
        Runtime.SetPauseReason(AppPauseReasons.FocusLost, false);
        Step(2);
    }

}

internal static class AdsRigExtensions
{
    /// <summary>Waits out an interstitial's 3-second countdown and closes it.</summary>
    public static void CloseAfterCountdown(this AdsRig rig)
    {
        rig.StepSeconds(ShownAdvert.InterstitialCloseDelay);
        rig.CloseAdvert();
    }
}
