/*
 * Keeps a rewarded advert of the second network loaded and passes its reward event on to
 * GetReward. The handlers are subscribed once at set-up, which also starts the first load. Hiding
 * an advert or failing to display it then starts the next load, and a failed load is repeated
 * after the delay from RetryDelay. The failure counter is separate from the interstitial's, so
 * failures of one format do not slow the other.
 */
using Kerbside.Engine.Ads;

namespace Kerbside.Game.Ads;

public sealed partial class AdsInappManager
{
    private bool _secondRewardedSubscribed;

    /// <summary>Set up once, when the second network has started and its rewarded adverts are in use.</summary>
    private void InitializeRewardedAds()
    {
        if (!_secondRewardedSubscribed)
        {
            _secondRewardedSubscribed = true;
            SecondAdNetwork.RewardedLoaded += OnRewardedAdLoadedEvent;
            SecondAdNetwork.RewardedLoadFailed += OnRewardedAdLoadFailedEvent;
            SecondAdNetwork.RewardedDisplayed += OnRewardedAdDisplayedEvent;
            SecondAdNetwork.RewardedClicked += OnRewardedAdClickedEvent;
            SecondAdNetwork.RewardedRevenuePaid += OnRewardedAdRevenuePaidEvent;
            SecondAdNetwork.RewardedHidden += OnRewardedAdHiddenEvent;
            SecondAdNetwork.RewardedDisplayFailed += OnRewardedAdFailedToDisplayEvent;
            SecondAdNetwork.RewardedReceivedReward += OnRewardedAdReceivedRewardEvent;
        }

        LoadRewardedAd();
    }

    public void LoadRewardedAd() => SecondAdNetwork.LoadRewardedAd(ApplovinRewardedID);

    /// <summary>
    /// Must mirror the list in InitializeRewardedAds, as a handler left on a class-wide event would
    /// still be called and keep this object reachable. Removing one that was not added does
    /// nothing.
    /// </summary>
    private void UnsubscribeSecondRewarded()
    {
        SecondAdNetwork.RewardedLoaded -= OnRewardedAdLoadedEvent;
        SecondAdNetwork.RewardedLoadFailed -= OnRewardedAdLoadFailedEvent;
        SecondAdNetwork.RewardedDisplayed -= OnRewardedAdDisplayedEvent;
        SecondAdNetwork.RewardedClicked -= OnRewardedAdClickedEvent;
        SecondAdNetwork.RewardedRevenuePaid -= OnRewardedAdRevenuePaidEvent;
        SecondAdNetwork.RewardedHidden -= OnRewardedAdHiddenEvent;
        SecondAdNetwork.RewardedDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        SecondAdNetwork.RewardedReceivedReward -= OnRewardedAdReceivedRewardEvent;
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo info) => applovinRewardedRetryAttemp = 0;

    private void OnRewardedAdLoadFailedEvent(string adUnitId, AdError error)
    {
        // Three failures in a row wait 2, 4 and 8 seconds; a successful load starts the series
        // again at 2.
        applovinRewardedRetryAttemp++;
        Invoke(nameof(LoadRewardedAd), RetryDelay(applovinRewardedRetryAttemp));
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo info)
    {
    }

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo info)
    {
    }

    private void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo info)
    {
    }

    private void OnRewardedAdHiddenEvent(string adUnitId, AdInfo info) => LoadRewardedAd();

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError error, AdInfo info) => LoadRewardedAd();

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, Reward reward, AdInfo info)
    {
        // What is paid depends on sName, so ShowRewardedAd has to record the key before it shows
        // the advert.
        GetReward();
        StartRoutine(PermitAppOpenAdShow());
    }
}
