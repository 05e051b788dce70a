using System.Collections;
using Kerbside.Engine.Ads;
using Kerbside.Engine.Device;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Ads;

public sealed partial class AdsInappManager
{
    /// <summary>How long after another advert an app-open advert is allowed again, in game seconds.</summary>
    public const float AppOpenPermitDelay = 3f;

    /// <summary>A failed load is not retried; the next load comes after an app-open advert is dismissed.</summary>
    public void RequestAppOpenAd1() => AppOpenAd.Load(admobAppOpenAdID, appOpenAdOrientation, AdRequest.Default, (ad, error) =>
    {
        if (error == null && ad != null && !IsDestroyed)
        {
            appOpenAd = ad;
        }
    });

    /// <summary>Runs on every return to the app; going to the background does nothing.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            ShowAdIfAvailable();
        }
    }

    public void ShowAdIfAvailable()
    {
        if (!showAppOpenAd || isShowingAd || appOpenAd == null)
        {
            return;
        }

        var ad = appOpenAd;
        ad.Dismissed += () => HandleAdDidDismissFullScreenContent(ad);
        ad.FailedToPresent += _ => HandleAdFailedToPresentFullScreenContent(ad);
        ad.Presented += HandleAdDidPresentFullScreenContent;
        ad.Paid += HandlePaidEvent;
        showAppOpenAd = false;
        ad.Show();
    }

    private void HandleAdDidPresentFullScreenContent() => isShowingAd = true;

    private void HandleAdDidDismissFullScreenContent(AppOpenAd ad)
    {
        ForgetAppOpenAd(ad);
        isShowingAd = false;
        RequestAppOpenAd1();
        StartRoutine(PermitAppOpenAdShow());
    }

    /// <summary>No new load follows and the permission stays clear: app-open adverts end here until another advert permits them.</summary>
    private void HandleAdFailedToPresentFullScreenContent(AppOpenAd ad) => ForgetAppOpenAd(ad);

    private void HandlePaidEvent(AdValue value)
    {
    }

    private void ForgetAppOpenAd(AppOpenAd ad)
    {
        ad.Destroy();
        if (appOpenAd == ad)
        {
            appOpenAd = null;
        }
    }

    /// <summary>
    /// Allows an app-open advert again after 3 seconds of game time. Time while the app is paused
    /// (an advert covering it) does not count, as a phone's game stands still behind an advert;
    /// otherwise the permission could fall due under the advert and an app-open advert would follow
    /// the moment it closed.
    /// </summary>
    private IEnumerator PermitAppOpenAdShow()
    {
        var waited = 0f;
        while (waited < AppOpenPermitDelay - 1e-4f)
        {
            yield return null;
            if (!App.IsPaused)
            {
                waited += Time.Delta;
            }
        }

        showAppOpenAd = true;
    }
}
