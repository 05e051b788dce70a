namespace Kerbside.Game.Ads;

// The public operations of each advert format, as screens, scripts and timed retries call them;
// the work is done by the format's slot.
public sealed partial class AdsInappManager
{
    /// <summary>How long after another advert an app-open advert is allowed again, in game seconds.</summary>
    public const float AppOpenPermitDelay = 3f;

    /// <summary>How long the loading picture waits for a rewarded advert to arrive, in game seconds.</summary>
    public const float RewardedWait = 5f;

    /// <summary>How long the no-advert picture stays up, in game seconds.</summary>
    public const float NoAdNotice = 1.5f;

    /// <summary>Timed banner retries in a whole run, counted over both networks.</summary>
    public const int MaxBannerRetries = 3;

    /// <summary>Seconds between a banner failure and the retry, times the retry's number.</summary>
    public const float BannerRetryStep = 25f;

    /// <summary>Shows an interstitial if any is ready (after the loading picture's half second); otherwise starts first-network loads.</summary>
    public void ShowInterstitial() => Interstitials.Show();

    public bool IsInterstitialReady() => Interstitials.IsReady();

    /// <summary>Slot 1: stops at a loaded slot, passes on to slot 2 while it loads, else loads it.</summary>
    public void RequestAdmobInterstitial() => Interstitials.Request1();

    public void RequestAdmobInterstitial2() => Interstitials.Request2();

    public void RequestAdmobInterstitial3() => Interstitials.Request3();

    public void LoadInterstitial() => Interstitials.LoadSecond();

    /// <summary>
    /// Shows a rewarded advert now if one is ready; otherwise starts loads and waits up to 5 seconds
    /// behind the loading picture, then shows one or puts up the no-advert picture.
    /// </summary>
    public void FetchAndCheckRewardedAd(string rewardID) => Rewarded.FetchAndCheck(rewardID);

    /// <summary>Records the key and shows whichever network's advert is ready, the first network first; with none, shows nothing.</summary>
    public void ShowRewardedAd(string s) => Rewarded.Show(s);

    public void LoadRewardedAd() => Rewarded.LoadSecond();

    /// <summary>A failed load is not retried; the next load comes after an app-open advert is dismissed.</summary>
    public void RequestAppOpenAd1() => AppOpen.Request();

    public void ShowAdIfAvailable() => AppOpen.ShowIfAvailable();

    /// <summary>Marks banners as wanted and shows whichever banner exists; one that loads later shows by itself.</summary>
    public void ShowBanner() => Banners.Show();

    public void HideBanner() => Banners.Hide();

    /// <summary>Replaces the first network's banner with a new one: full-width adaptive or standard.</summary>
    public void RequestAdmobBanner() => Banners.RequestFirst();
}
