namespace Kerbside.Engine.Ads;

/// <summary>
/// The first network's rewarded advert: as an interstitial, and once it has been watched for
/// <see cref="ShownAdvert.RewardDelay"/> seconds it raises <see cref="UserEarnedReward"/> before it closes.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>What the network reports as earned; the game decides what a reward is worth.</summary>
    public static readonly Reward ReportedReward = new("Reward", 1);

    public RewardedAd(string adUnitId)
        : base(adUnitId, AdFormat.Rewarded)
    {
    }

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Opened;

    public event Action<Reward>? UserEarnedReward;

    public event Action? Closed;

    public event Action<AdError>? FailedToShow;

    public event Action<AdValue>? Paid;

    public void LoadAd(AdRequest request) => BeginLoad(LoadFinished);

    private protected override void RaisePresented() => Opened?.Invoke();

    private protected override void RaisePresentFailed(AdError error) => FailedToShow?.Invoke(error);

    private protected override void RaiseReward() => UserEarnedReward?.Invoke(ReportedReward);

    private protected override void RaiseClosed() => Closed?.Invoke();

    private protected override void RaisePaid(AdValue value) => Paid?.Invoke(value);

    private void LoadFinished(AdError? error)
    {
        if (error == null)
        {
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke(error);
        }
    }
}
