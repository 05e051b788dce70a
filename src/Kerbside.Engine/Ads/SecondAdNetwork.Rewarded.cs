/*
 * Passes the game's rewarded-advert calls and event subscriptions on to the SecondNetwork of the
 * current AdSimulation. Each ad unit id has its own slot, held apart from the interstitial ones,
 * which carries the advert from load to close. A reward, when earned, arrives through
 * RewardedReceivedReward, so closing alone does not mean the player is owed anything.
 */
namespace Kerbside.Engine.Ads;

public static partial class SecondAdNetwork
{
    public static event Action<string, AdInfo> RewardedLoaded
    {
        add => Network.RewardedLoaded += value;
        remove => Network.RewardedLoaded -= value;
    }

    public static event Action<string, AdError> RewardedLoadFailed
    {
        add => Network.RewardedLoadFailed += value;
        remove => Network.RewardedLoadFailed -= value;
    }

    public static event Action<string, AdInfo> RewardedDisplayed
    {
        add => Network.RewardedDisplayed += value;
        remove => Network.RewardedDisplayed -= value;
    }

    public static event Action<string, AdInfo> RewardedClicked
    {
        add => Network.RewardedClicked += value;
        remove => Network.RewardedClicked -= value;
    }

    /// <summary>
    /// Queued straight after RewardedDisplayed, with the revenue in its AdInfo; it depends on the
    /// advert appearing, not on the reward being earned.
    /// </summary>
    public static event Action<string, AdInfo> RewardedRevenuePaid
    {
        add => Network.RewardedRevenuePaid += value;
        remove => Network.RewardedRevenuePaid -= value;
    }

    /// <summary>The rewarded advert was closed, with or without its reward.</summary>
    public static event Action<string, AdInfo> RewardedHidden
    {
        add => Network.RewardedHidden += value;
        remove => Network.RewardedHidden -= value;
    }

    public static event Action<string, AdError, AdInfo> RewardedDisplayFailed
    {
        add => Network.RewardedDisplayFailed += value;
        remove => Network.RewardedDisplayFailed -= value;
    }

    /// <summary>The player watched long enough; comes before <see cref="RewardedHidden"/>.</summary>
    public static event Action<string, Reward, AdInfo> RewardedReceivedReward
    {
        add => Network.RewardedReceivedReward += value;
        remove => Network.RewardedReceivedReward -= value;
    }

    /// <summary>
    /// Needs the network to have started; before that the load ends in RewardedLoadFailed.
    /// </summary>
    public static void LoadRewardedAd(string adUnitId) => Network.Slot(AdFormat.Rewarded, adUnitId).Load();

    public static bool IsRewardedAdReady(string adUnitId) => Network.Slot(AdFormat.Rewarded, adUnitId).IsReady;

    /// <summary>
    /// The slot keeps the placement and returns it in the AdInfo of later events. Without a ready
    /// advert the call ends in RewardedDisplayFailed.
    /// </summary>
    public static void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null) =>
        Network.Slot(AdFormat.Rewarded, adUnitId).Show(placement);
}
