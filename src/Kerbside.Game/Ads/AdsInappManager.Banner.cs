/*
 * Keeps one banner on screen from two ad networks. RequestAdmobBanner starts a load with the first
 * network. If that load fails, an adaptive set-up turns to the second network, while a standard
 * one waits and asks the first again. A failure of the second network also leads back to
 * RequestAdmobBanner, through the same limited retry count. The wish to see a banner is held in
 * isBannerShowing, apart from the loading, so load handlers read it when they finish.
 */
using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Ads;

public sealed partial class AdsInappManager
{
    /// <summary>Timed banner retries in a whole run, counted over both networks.</summary>
    public const int MaxBannerRetries = 3;

    /// <summary>Seconds between a banner failure and the retry, times the retry's number.</summary>
    public const float BannerRetryStep = 25f;

    private bool _secondBannerSubscribed;

    /// <summary>Marks banners as wanted and shows whichever banner exists; one that loads later shows by itself.</summary>
    public void ShowBanner()
    {
        Log.Info("Ads: banner requested.");
        isBannerShowing = true;
        if (bannerView != null)
        {
            // The first network's banner takes precedence, even if the second network has one
            // loaded.
            bannerView.Show();
        }
        else if (isUsingAdaptiveBanner && maxBannerLoaded)
        {
            SecondAdNetwork.ShowBanner(ApplovinBannerID);
        }
    }

    public void HideBanner()
    {
        isBannerShowing = false;
        bannerView?.Hide();
        if (maxBannerLoaded)
        {
            SecondAdNetwork.HideBanner(ApplovinBannerID);
        }
    }

    /// <summary>Replaces the first network's banner with a new one: full-width adaptive or standard.</summary>
    public void RequestAdmobBanner()
    {
        DestroyBannerView();
        var size = isUsingAdaptiveBanner ? AdSize.AnchoredAdaptive(AdSize.FullWidth) : AdSize.Banner;
        var banner = new BannerAd(admobBannerID, size, selectAdmobAdPosition);
        bannerView = banner;
        // The handlers capture this local rather than the field, so a late event from a replaced
        // banner can be told from one of the current banner. They are attached before LoadAd so
        // that no result is missed.
        banner.FailedToLoad += _ => AdmobBannerFailedToLoad(banner);
        banner.Loaded += () => AdmobBannerLoaded(banner);
        banner.LoadAd(AdRequest.Default);
    }

    private void AdmobBannerLoaded(BannerAd banner)
    {
        // HideBanner may have run while the load was under way, so the wish is applied again here.
        if (!isBannerShowing && bannerView == banner)
        {
            HideBanner();
        }
    }

    private void AdmobBannerFailedToLoad(BannerAd banner)
    {
        // A replaced banner's failure must not destroy its successor or use up a retry.
        if (bannerView != banner)
        {
            return;
        }

        // Leaves bannerView null, which ShowBanner needs before it will turn to the second
        // network.
        DestroyBannerView();
        if (isUsingAdaptiveBanner)
        {
            // No retry is booked here; one follows only if the second network reports a failure
            // too.
            InitializeApplovinBannerAds();
            return;
        }

        ScheduleBannerRetry();
    }

    /// <summary>The stand-in for a failed adaptive banner. A repeated set-up subscribes nothing twice, so each event is handled once.</summary>
    private void InitializeApplovinBannerAds()
    {
        // After a failed load this flag is false, so the banner is created again, while the
        // subscription check below still prevents double handling.
        if (maxBannerLoaded)
        {
            return;
        }

        SecondAdNetwork.CreateBanner(ApplovinBannerID, selectMAXAdPosition);
        SecondAdNetwork.SetBannerBackgroundColor(ApplovinBannerID, new Color(0, 0, 0, 1));
        if (_secondBannerSubscribed)
        {
            return;
        }

        _secondBannerSubscribed = true;
        SecondAdNetwork.BannerLoaded += OnBannerAdLoadedEvent;
        SecondAdNetwork.BannerLoadFailed += OnBannerAdLoadFailedEvent;
        SecondAdNetwork.BannerClicked += OnBannerAdClickedEvent;
        SecondAdNetwork.BannerRevenuePaid += OnBannerAdRevenuePaidEvent;
        SecondAdNetwork.BannerExpanded += OnBannerAdExpandedEvent;
        SecondAdNetwork.BannerCollapsed += OnBannerAdCollapsedEvent;
    }

    private void UnsubscribeSecondBanner()
    {
        // Removing a handler that was never added does nothing, so this can run without a prior
        // set-up.
        SecondAdNetwork.BannerLoaded -= OnBannerAdLoadedEvent;
        SecondAdNetwork.BannerLoadFailed -= OnBannerAdLoadFailedEvent;
        SecondAdNetwork.BannerClicked -= OnBannerAdClickedEvent;
        SecondAdNetwork.BannerRevenuePaid -= OnBannerAdRevenuePaidEvent;
        SecondAdNetwork.BannerExpanded -= OnBannerAdExpandedEvent;
        SecondAdNetwork.BannerCollapsed -= OnBannerAdCollapsedEvent;
    }

    private void OnBannerAdLoadedEvent(string adUnitId, AdInfo info)
    {
        maxBannerLoaded = true;
        if (isBannerShowing)
        {
            SecondAdNetwork.ShowBanner(ApplovinBannerID);
        }
        else
        {
            SecondAdNetwork.HideBanner(ApplovinBannerID);
        }
    }

    private void OnBannerAdLoadFailedEvent(string adUnitId, AdError error)
    {
        // Cleared so that the next fallback creates the banner again instead of returning early.
        maxBannerLoaded = false;
        ScheduleBannerRetry();
    }

    private void OnBannerAdClickedEvent(string adUnitId, AdInfo info)
    {
    }

    private void OnBannerAdRevenuePaidEvent(string adUnitId, AdInfo info)
    {
    }

    private void OnBannerAdExpandedEvent(string adUnitId, AdInfo info)
    {
    }

    private void OnBannerAdCollapsedEvent(string adUnitId, AdInfo info)
    {
    }

    /// <summary>25, 50 and 75 seconds after the first three failures of the run; none after that.</summary>
    private void ScheduleBannerRetry()
    {
        if (admobBannerRefreshMultiplier >= MaxBannerRetries)
        {
            return;
        }

        // Raised before the multiplication, so the first wait is 25 × 1 seconds, not zero. The
        // third failure raises 2 to 3 and waits 75; a fourth finds 3 and stops above.
        admobBannerRefreshMultiplier++;
        Invoke(nameof(RequestAdmobBanner), BannerRetryStep * admobBannerRefreshMultiplier);
    }

    private void DestroyBannerView()
    {
        bannerView?.Destroy();
        bannerView = null;
    }
}
