using System.Collections;
using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Ads;

public sealed partial class AdsInappManager
{
    /// <summary>How long the loading picture waits for a rewarded advert to arrive, in game seconds.</summary>
    public const float RewardedWait = 5f;

    /// <summary>How long the no-advert picture stays up, in game seconds.</summary>
    public const float NoAdNotice = 1.5f;

    /// <summary>
    /// Shows a rewarded advert now if one is ready; otherwise starts loads and waits up to 5 seconds
    /// behind the loading picture, then shows one or puts up the no-advert picture.
    /// </summary>
    public void FetchAndCheckRewardedAd(string rewardID)
    {
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            ShowRewardedAd(rewardID);
            return;
        }

        if (!isLoadingRewarded && isAdmobInitialized)
        {
            RequestAdmobRewardedAd();
        }

        CheckMaxRewardedORWait(rewardID);
    }

    /// <summary>Records the key and shows whichever network's advert is ready, the first network first; with none, shows nothing.</summary>
    public void ShowRewardedAd(string s)
    {
        Log.Info($"Ads: rewarded advert requested for '{s}'.");
        sName = s;
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
        }
        else if (SecondAdNetwork.IsRewardedAdReady(ApplovinRewardedID))
        {
            SecondAdNetwork.ShowRewardedAd(ApplovinRewardedID);
        }
        else
        {
            StartRoutine(PermitAppOpenAdShow());
            return;
        }

        showAppOpenAd = false;
    }

    /// <summary>A second request during the wait starts no second wait; the running one keeps its own key.</summary>
    private void CheckMaxRewardedORWait(string rewardID)
    {
        if (SecondAdNetwork.IsRewardedAdReady(ApplovinRewardedID))
        {
            ShowRewardedAd(rewardID);
        }
        else if (!isWaitingForRewarded)
        {
            StartRoutine(Wait5SecondsForRewardedAd(rewardID));
        }
    }

    private IEnumerator Wait5SecondsForRewardedAd(string s)
    {
        isWaitingForRewarded = true;
        yield return new WaitSeconds(RewardedWait);
        isWaitingForRewarded = false;
        if ((rewardedAd != null && rewardedAd.IsLoaded()) || SecondAdNetwork.IsRewardedAdReady(ApplovinRewardedID))
        {
            ShowRewardedAd(s);
            yield break;
        }

        isWaitingForNoAdAvailable = true;
        yield return new WaitSeconds(NoAdNotice);
        isWaitingForNoAdAvailable = false;
    }

    /// <summary>A fresh first-network rewarded advert; an earlier object is dropped (its own events still name it).</summary>
    private void RequestAdmobRewardedAd()
    {
        isLoadingRewarded = true;
        var ad = new RewardedAd(admobRewardedID);
        rewardedAd = ad;
        ad.UserEarnedReward += _ => HandleUserEarnedReward();
        ad.Closed += () => HandleRewardedAdClosed(ad);
        ad.FailedToLoad += _ => RewardedAd1FailedToLoad(ad);
        ad.Loaded += () => RewardedAdLoaded(ad);
        ad.LoadAd(AdRequest.Default);
    }

    private void RewardedAdLoaded(RewardedAd ad)
    {
        if (rewardedAd == ad)
        {
            isLoadingRewarded = false;
        }
    }

    /// <summary>No timed retry: the next fetch starts a new load.</summary>
    private void RewardedAd1FailedToLoad(RewardedAd ad)
    {
        if (rewardedAd == ad)
        {
            isLoadingRewarded = false;
        }
    }

    private void HandleUserEarnedReward() => GetReward();

    private void HandleRewardedAdClosed(RewardedAd ad)
    {
        ad.Destroy();
        if (rewardedAd != ad)
        {
            return;
        }

        rewardedAd = null;
        RequestAdmobRewardedAd();
    }
}
