using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Ads;

/// <summary>
/// The banners of <see cref="AdsInappManager"/>: the first network's, standard or adaptive, with the
/// second network's as the adaptive one's stand-in, and the run's few timed retries.
/// </summary>
internal sealed class BannerSlot(AdsInappManager m)
{
    private bool _secondSubscribed;

    public void Show()
    {
        Log.Info("Ads: banner requested.");
        m.isBannerShowing = true;
        if (m.bannerView != null)
        {
            m.bannerView.Show();
        }
        else if (m.isUsingAdaptiveBanner && m.maxBannerLoaded)
        {
            SecondAdNetwork.ShowBanner(m.ApplovinBannerID);
        }
    }

    public void Hide()
    {
        m.isBannerShowing = false;
        m.bannerView?.Hide();
        if (m.maxBannerLoaded)
        {
            SecondAdNetwork.HideBanner(m.ApplovinBannerID);
        }
    }

    /// <summary>Replaces the first network's banner with a new one: full-width adaptive or standard.</summary>
    public void RequestFirst()
    {
        DestroyFirst();
        var size = m.isUsingAdaptiveBanner ? AdSize.AnchoredAdaptive(AdSize.FullWidth) : AdSize.Banner;
        var banner = new BannerAd(m.admobBannerID, size, m.selectAdmobAdPosition);
        m.bannerView = banner;
        banner.FailedToLoad += _ => FirstFailed(banner);
        banner.Loaded += () => FirstLoaded(banner);
        banner.LoadAd(AdRequest.Default);
    }

    public void Unsubscribe()
    {
        SecondAdNetwork.BannerLoaded -= OnSecondLoaded;
        SecondAdNetwork.BannerLoadFailed -= OnSecondLoadFailed;
    }

    private void FirstLoaded(BannerAd banner)
    {
        if (!m.isBannerShowing && m.bannerView == banner)
        {
            Hide();
        }
    }

    private void FirstFailed(BannerAd banner)
    {
        if (m.bannerView != banner)
        {
            return;
        }

        DestroyFirst();
        if (m.isUsingAdaptiveBanner)
        {
            InitializeSecond();
            return;
        }

        ScheduleRetry();
    }

    /// <summary>The stand-in for a failed adaptive banner. A repeated set-up subscribes nothing twice, so each event is handled once.</summary>
    private void InitializeSecond()
    {
        if (m.maxBannerLoaded)
        {
            return;
        }

        SecondAdNetwork.CreateBanner(m.ApplovinBannerID, m.selectMAXAdPosition);
        SecondAdNetwork.SetBannerBackgroundColor(m.ApplovinBannerID, new Color(0, 0, 0, 1));
        if (_secondSubscribed)
        {
            return;
        }

        _secondSubscribed = true;
        SecondAdNetwork.BannerLoaded += OnSecondLoaded;
        SecondAdNetwork.BannerLoadFailed += OnSecondLoadFailed;
    }

    private void OnSecondLoaded(string adUnitId, AdInfo info)
    {
        m.maxBannerLoaded = true;
        if (m.isBannerShowing)
        {
            SecondAdNetwork.ShowBanner(m.ApplovinBannerID);
        }
        else
        {
            SecondAdNetwork.HideBanner(m.ApplovinBannerID);
        }
    }

    private void OnSecondLoadFailed(string adUnitId, AdError error)
    {
        m.maxBannerLoaded = false;
        ScheduleRetry();
    }

    /// <summary>25, 50 and 75 seconds after the first three failures of the run; none after that.</summary>
    private void ScheduleRetry()
    {
        if (m.admobBannerRefreshMultiplier >= AdsInappManager.MaxBannerRetries)
        {
            return;
        }

        m.admobBannerRefreshMultiplier++;
        m.Invoke(nameof(AdsInappManager.RequestAdmobBanner), AdsInappManager.BannerRetryStep * m.admobBannerRefreshMultiplier);
    }

    private void DestroyFirst()
    {
        m.bannerView?.Destroy();
        m.bannerView = null;
    }
}
