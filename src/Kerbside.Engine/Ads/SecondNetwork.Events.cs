/*
 * Holds the second network's handler lists and routes each advert event to the right one. Raise
 * queues an event through the simulation and RaiseNow, once on the frame thread, hands it to
 * Invoke, which picks the list by format and kind. Slots and banners use RaiseNow inside load
 * callbacks and Raise elsewhere. SdkInitialized stands apart: Initialize's delayed callback
 * invokes it directly.
 */
namespace Kerbside.Engine.Ads;

internal sealed partial class SecondNetwork
{
    /// <summary>
    /// These are plain delegate fields, which the public events of SecondAdNetwork add to and
    /// remove from; a field is null while it has no handlers.
    /// </summary>
    internal Action<SdkConfiguration>? SdkInitialized;

    internal Action<string, AdInfo>? InterstitialLoaded;
    /// <summary>
    /// Load failures pass the ad unit id and the error without an AdInfo; display failures pass
    /// both.
    /// </summary>
    internal Action<string, AdError>? InterstitialLoadFailed;
    internal Action<string, AdInfo>? InterstitialDisplayed;
    internal Action<string, AdInfo>? InterstitialClicked;
    internal Action<string, AdInfo>? InterstitialHidden;
    internal Action<string, AdError, AdInfo>? InterstitialDisplayFailed;

    /// <summary>
    /// For an advert watched to its reward the order is Loaded, Displayed, RevenuePaid,
    /// ReceivedReward, Hidden.
    /// </summary>
    internal Action<string, AdInfo>? RewardedLoaded;
    internal Action<string, AdError>? RewardedLoadFailed;
    internal Action<string, AdInfo>? RewardedDisplayed;
    internal Action<string, AdInfo>? RewardedClicked;
    internal Action<string, AdInfo>? RewardedRevenuePaid;
    internal Action<string, AdInfo>? RewardedHidden;
    internal Action<string, AdError, AdInfo>? RewardedDisplayFailed;
    internal Action<string, Reward, AdInfo>? RewardedReceivedReward;

    internal Action<string, AdInfo>? BannerLoaded;
    internal Action<string, AdError>? BannerLoadFailed;
    internal Action<string, AdInfo>? BannerClicked;
    internal Action<string, AdInfo>? BannerRevenuePaid;
    internal Action<string, AdInfo>? BannerExpanded;
    internal Action<string, AdInfo>? BannerCollapsed;

    /// <summary>Queues one event for the frame thread; the handlers subscribed when it arrives are the ones called.</summary>
    internal void Raise(AdFormat format, SecondAdEvent kind, AdInfo info, AdError? error = null) =>
        _simulation.Deliver(() => RaiseNow(format, kind, info, error));

    /// <summary>Raises an event at once; only for code already running on the frame thread as a delivered callback.</summary>
    internal void RaiseNow(AdFormat format, SecondAdEvent kind, AdInfo info, AdError? error = null)
    {
        // Filling in a no-fill error gives Invoke a non-null error for every kind. Only the
        // LoadFailed and DisplayFailed cases hand it on, so a Loaded event raised without an error
        // does not expose the substitute.
        Invoke(format, kind, info, error ?? AdSimulation.NoFill(format));
    }

    /// <summary>
    /// The ad unit id handlers receive is taken from the AdInfo, so the two cannot disagree.
    /// </summary>
    private void Invoke(AdFormat format, SecondAdEvent kind, AdInfo info, AdError error)
    {
        var unit = info.AdUnitIdentifier;
        // A pair without a case is dropped silently: (Interstitial, RevenuePaid) reaches no
        // handler. A new kind of event needs both a delegate field and a case here.
        switch (format, kind)
        {
            case (AdFormat.Interstitial, SecondAdEvent.Loaded): InterstitialLoaded?.Invoke(unit, info); break;
            case (AdFormat.Interstitial, SecondAdEvent.LoadFailed): InterstitialLoadFailed?.Invoke(unit, error); break;
            case (AdFormat.Interstitial, SecondAdEvent.Displayed): InterstitialDisplayed?.Invoke(unit, info); break;
            case (AdFormat.Interstitial, SecondAdEvent.Clicked): InterstitialClicked?.Invoke(unit, info); break;
            case (AdFormat.Interstitial, SecondAdEvent.Hidden): InterstitialHidden?.Invoke(unit, info); break;
            case (AdFormat.Interstitial, SecondAdEvent.DisplayFailed): InterstitialDisplayFailed?.Invoke(unit, error, info); break;

            case (AdFormat.Rewarded, SecondAdEvent.Loaded): RewardedLoaded?.Invoke(unit, info); break;
            case (AdFormat.Rewarded, SecondAdEvent.LoadFailed): RewardedLoadFailed?.Invoke(unit, error); break;
            case (AdFormat.Rewarded, SecondAdEvent.Displayed): RewardedDisplayed?.Invoke(unit, info); break;
            case (AdFormat.Rewarded, SecondAdEvent.Clicked): RewardedClicked?.Invoke(unit, info); break;
            case (AdFormat.Rewarded, SecondAdEvent.RevenuePaid): RewardedRevenuePaid?.Invoke(unit, info); break;
            case (AdFormat.Rewarded, SecondAdEvent.Hidden): RewardedHidden?.Invoke(unit, info); break;
            case (AdFormat.Rewarded, SecondAdEvent.DisplayFailed): RewardedDisplayFailed?.Invoke(unit, error, info); break;
            // The amount is the fixed reward shared with RewardedAd, not something carried by the
            // raised event.
            case (AdFormat.Rewarded, SecondAdEvent.ReceivedReward): RewardedReceivedReward?.Invoke(unit, RewardedAd.ReportedReward, info); break;

            case (AdFormat.Banner, SecondAdEvent.Loaded): BannerLoaded?.Invoke(unit, info); break;
            case (AdFormat.Banner, SecondAdEvent.LoadFailed): BannerLoadFailed?.Invoke(unit, error); break;
            case (AdFormat.Banner, SecondAdEvent.Clicked): BannerClicked?.Invoke(unit, info); break;
            case (AdFormat.Banner, SecondAdEvent.RevenuePaid): BannerRevenuePaid?.Invoke(unit, info); break;
            case (AdFormat.Banner, SecondAdEvent.Expanded): BannerExpanded?.Invoke(unit, info); break;
            case (AdFormat.Banner, SecondAdEvent.Collapsed): BannerCollapsed?.Invoke(unit, info); break;
        }
    }
}
