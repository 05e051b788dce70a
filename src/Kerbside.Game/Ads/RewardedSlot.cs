using System.Collections;
using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Ads;

/// <summary>
/// The rewarded adverts of <see cref="AdsInappManager"/>: the first network's one advert, the second
/// network's, and the wait behind the loading picture when neither is ready.
/// </summary>
internal sealed class RewardedSlot(AdsInappManager m)
{
    private bool _secondSubscribed;

    public void FetchAndCheck(string rewardID)
    {
        if (FirstReady())
        {
            Show(rewardID);
            return;
        }

        if (!m.isLoadingRewarded && m.isAdmobInitialized)
        {
            RequestFirst();
        }

        // A second request during the wait starts no second wait; the running one keeps its own key.
        if (SecondAdNetwork.IsRewardedAdReady(m.ApplovinRewardedID))
        {
            Show(rewardID);
        }
        else if (!m.isWaitingForRewarded)
        {
            m.StartRoutine(WaitForAdvert(rewardID));
        }
    }

    public void Show(string s)
    {
        Log.Info($"Ads: rewarded advert requested for '{s}'.");
        m.sName = s;
        if (FirstReady())
        {
            m.rewardedAd!.Show();
        }
        else if (SecondAdNetwork.IsRewardedAdReady(m.ApplovinRewardedID))
        {
            SecondAdNetwork.ShowRewardedAd(m.ApplovinRewardedID);
        }
        else
        {
            m.AppOpen.PermitLater();
            return;
        }

        m.showAppOpenAd = false;
    }

    /// <summary>Set up once, when the second network has started and its rewarded adverts are in use.</summary>
    public void InitializeSecond()
    {
        if (!_secondSubscribed)
        {
            _secondSubscribed = true;
            SecondAdNetwork.RewardedLoaded += OnSecondLoaded;
            SecondAdNetwork.RewardedLoadFailed += OnSecondLoadFailed;
            SecondAdNetwork.RewardedHidden += OnSecondHidden;
            SecondAdNetwork.RewardedDisplayFailed += OnSecondFailedToDisplay;
            SecondAdNetwork.RewardedReceivedReward += OnSecondReward;
        }

        LoadSecond();
    }

    public void LoadSecond() => SecondAdNetwork.LoadRewardedAd(m.ApplovinRewardedID);

    public void Unsubscribe()
    {
        SecondAdNetwork.RewardedLoaded -= OnSecondLoaded;
        SecondAdNetwork.RewardedLoadFailed -= OnSecondLoadFailed;
        SecondAdNetwork.RewardedHidden -= OnSecondHidden;
        SecondAdNetwork.RewardedDisplayFailed -= OnSecondFailedToDisplay;
        SecondAdNetwork.RewardedReceivedReward -= OnSecondReward;
    }

    private bool FirstReady() => m.rewardedAd != null && m.rewardedAd.IsLoaded();

    private IEnumerator WaitForAdvert(string s)
    {
        m.isWaitingForRewarded = true;
        yield return new WaitSeconds(AdsInappManager.RewardedWait);
        m.isWaitingForRewarded = false;
        if (FirstReady() || SecondAdNetwork.IsRewardedAdReady(m.ApplovinRewardedID))
        {
            Show(s);
            yield break;
        }

        m.isWaitingForNoAdAvailable = true;
        yield return new WaitSeconds(AdsInappManager.NoAdNotice);
        m.isWaitingForNoAdAvailable = false;
    }

    /// <summary>A fresh first-network rewarded advert; an earlier object is dropped (its own events still name it).</summary>
    private void RequestFirst()
    {
        m.isLoadingRewarded = true;
        var ad = new RewardedAd(m.admobRewardedID);
        m.rewardedAd = ad;
        ad.UserEarnedReward += _ => m.GetReward();
        ad.Closed += () => Closed(ad);

        // No timed retry after a failure: the next fetch starts a new load.
        ad.FailedToLoad += _ => LoadEnded(ad);
        ad.Loaded += () => LoadEnded(ad);
        ad.LoadAd(AdRequest.Default);
    }

    private void LoadEnded(RewardedAd ad)
    {
        if (m.rewardedAd == ad)
        {
            m.isLoadingRewarded = false;
        }
    }

    private void Closed(RewardedAd ad)
    {
        ad.Destroy();
        if (m.rewardedAd != ad)
        {
            return;
        }

        m.rewardedAd = null;
        RequestFirst();
    }

    private void OnSecondLoaded(string adUnitId, AdInfo info) => m.applovinRewardedRetryAttemp = 0;

    private void OnSecondLoadFailed(string adUnitId, AdError error)
    {
        m.applovinRewardedRetryAttemp++;
        m.Invoke(nameof(AdsInappManager.LoadRewardedAd), AdsInappManager.RetryDelay(m.applovinRewardedRetryAttemp));
    }

    private void OnSecondHidden(string adUnitId, AdInfo info) => LoadSecond();

    private void OnSecondFailedToDisplay(string adUnitId, AdError error, AdInfo info) => LoadSecond();

    private void OnSecondReward(string adUnitId, Reward reward, AdInfo info)
    {
        m.GetReward();
        m.AppOpen.PermitLater();
    }
}
