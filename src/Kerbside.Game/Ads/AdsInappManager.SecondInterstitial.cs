/*
 * Keeps an interstitial of the second network loaded by reacting to that network's class-wide
 * events. Set-up subscribes the handlers and asks for the first load; from there the events drive
 * the cycle. A hidden advert, or one that failed to display, brings the next load at once, while a
 * failed load brings it after a growing delay. The failure counter is kept between events and
 * returns to zero on a successful load.
 */
using Kerbside.Engine.Ads;

namespace Kerbside.Game.Ads;

public sealed partial class AdsInappManager
{
    private bool _secondInterstitialSubscribed;

    /// <summary>Waits after consecutive load failures of the second network: 2, 4 … 64 seconds, then 64 for ever.</summary>
    internal static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(6, attempt));

    /// <summary>Set up once, when the second network has started; from then on a load is always pending or loaded.</summary>
    private void InitializeInterstitialAds()
    {
        // A handler added twice would run twice: one failed load would count as two and schedule
        // two loads.
        if (!_secondInterstitialSubscribed)
        {
            _secondInterstitialSubscribed = true;
            SecondAdNetwork.InterstitialLoaded += OnInterstitialLoadedEvent;
            SecondAdNetwork.InterstitialLoadFailed += OnInterstitialLoadFailedEvent;
            SecondAdNetwork.InterstitialDisplayed += OnInterstitialDisplayedEvent;
            SecondAdNetwork.InterstitialClicked += OnInterstitialClickedEvent;
            SecondAdNetwork.InterstitialHidden += OnInterstitialHiddenEvent;
            SecondAdNetwork.InterstitialDisplayFailed += OnInterstitialAdFailedToDisplayEvent;
        }

        LoadInterstitial();
    }

    public void LoadInterstitial() => SecondAdNetwork.LoadInterstitial(ApplovinInterstitialID);

    private void UnsubscribeSecondInterstitial()
    {
        SecondAdNetwork.InterstitialLoaded -= OnInterstitialLoadedEvent;
        SecondAdNetwork.InterstitialLoadFailed -= OnInterstitialLoadFailedEvent;
        SecondAdNetwork.InterstitialDisplayed -= OnInterstitialDisplayedEvent;
        SecondAdNetwork.InterstitialClicked -= OnInterstitialClickedEvent;
        SecondAdNetwork.InterstitialHidden -= OnInterstitialHiddenEvent;
        SecondAdNetwork.InterstitialDisplayFailed -= OnInterstitialAdFailedToDisplayEvent;
    }

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo info) => applovinInterstitialRetryAttemp = 0;

    private void OnInterstitialLoadFailedEvent(string adUnitId, AdError error)
    {
        // Counted before the delay is worked out, so the first failure waits RetryDelay(1), 2
        // seconds, and the seventh is capped at 2 to the sixth, 64.
        applovinInterstitialRetryAttemp++;
        Invoke(nameof(LoadInterstitial), RetryDelay(applovinInterstitialRetryAttemp));
    }

    private void OnInterstitialDisplayedEvent(string adUnitId, AdInfo info)
    {
        // The app-open countdown starts at display here, not at the close as for the first
        // network.
        isDisplayingAd = false;
        StartRoutine(PermitAppOpenAdShow());
    }

    private void OnInterstitialClickedEvent(string adUnitId, AdInfo info)
    {
    }

    private void OnInterstitialHiddenEvent(string adUnitId, AdInfo info) => LoadInterstitial();

    private void OnInterstitialAdFailedToDisplayEvent(string adUnitId, AdError error, AdInfo info) => LoadInterstitial();
}
