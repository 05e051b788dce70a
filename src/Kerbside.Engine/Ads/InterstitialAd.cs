/*
 * Maps the base class's load result and raise hooks onto this format's public events; the states
 * and the rule that a destroyed advert stays silent are kept in FullScreenAd.
 */
namespace Kerbside.Engine.Ads;

/// <summary>The first network's interstitial: create it for an ad unit, subscribe, <see cref="LoadAd"/>, then show it once.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(string adUnitId)
        : base(adUnitId, AdFormat.Interstitial)
    {
    }

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<AdError>? FailedToShow;

    public event Action<AdValue>? Paid;

    /// <summary>
    /// Ignored, with no event, while a load is under way, while the advert is showing or once it is
    /// destroyed.
    /// </summary>
    public void LoadAd(AdRequest request) => BeginLoad(LoadFinished);

    private protected override void RaisePresented() => Opened?.Invoke();

    private protected override void RaisePresentFailed(AdError error) => FailedToShow?.Invoke(error);

    /// <summary>
    /// The base has marked the advert spent by now, so a handler may call LoadAd on the same object
    /// again.
    /// </summary>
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
