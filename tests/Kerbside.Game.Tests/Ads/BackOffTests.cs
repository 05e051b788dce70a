/*
 * Checks how long the ad manager waits before it reloads a second-network interstitial or rewarded
 * advert whose load failed. The theory drives the schedule through a live rig, failing each
 * pending load and stepping to either side of the expected delay, while the fact checks RetryDelay
 * alone. ShowAndClose uses up the loaded advert, which leaves a new load pending for the theory to
 * fail.
 */
using Kerbside.Engine.Ads;
using Kerbside.Game.Ads;

namespace Kerbside.Game.Tests.Ads;

public sealed class BackOffTests
{
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void SecondNetworkFailures_AreRetriedAfter2To64Seconds_AndASuccessResetsTheDelay(AdFormat format)
    {
        using var rig = new AdsRig();
        foreach (var delay in new[] { 2, 4, 8, 16, 32, 64, 64 })
        {
            rig.Fail(format, AdNetworkId.Second);
            // Fail has already stepped two frames, about 0.03 s, so a 2 s delay is checked near
            // 1.93 s and again near 2.08 s.
            rig.StepSeconds(delay - 0.1);
            Assert.Null(rig.Pending(format, AdNetworkId.Second));
            rig.StepSeconds(0.15);
            Assert.NotNull(rig.Pending(format, AdNetworkId.Second));
        }

        rig.Succeed(format, AdNetworkId.Second);
        Assert.Equal(0, format == AdFormat.Interstitial ? rig.Manager.applovinInterstitialRetryAttemp : rig.Manager.applovinRewardedRetryAttemp);
        ShowAndClose(rig, format);
        // Had the success not reset the count, this failure would wait 64 s again instead of 2.
        rig.Fail(format, AdNetworkId.Second);
        rig.StepSeconds(1.9);
        Assert.Null(rig.Pending(format, AdNetworkId.Second));
        rig.StepSeconds(0.15);
        Assert.NotNull(rig.Pending(format, AdNetworkId.Second));
    }

    [Fact]
    public void RetryDelay_DoublesUpToSixtyFourSeconds()
    {
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f, 64f], Enumerable.Range(1, 8).Select(AdsInappManager.RetryDelay));
    }

    private static void ShowAndClose(AdsRig rig, AdFormat format)
    {
        if (format == AdFormat.Interstitial)
        {
            rig.Manager.ShowInterstitial();
            rig.StepSeconds(0.6);
            rig.CloseAfterCountdown();
        }
        else
        {
            rig.Manager.ShowRewardedAd("vehicleSelection");
            rig.Step();
            rig.CloseAdvert();
        }

        Assert.NotNull(rig.Pending(format, AdNetworkId.Second));
    }
}
