using System.Collections;
using Kerbside.Engine.Ads;
using Kerbside.Engine.Device;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Ads;

/// <summary>
/// The app-open advert of <see cref="AdsInappManager"/>, shown on a return to the app, and the
/// permission every other advert takes away and gives back three seconds after it.
/// </summary>
internal sealed class AppOpenSlot(AdsInappManager m)
{
    /// <summary>A failed load is not retried; the next load comes after an app-open advert is dismissed.</summary>
    public void Request() => AppOpenAd.Load(m.admobAppOpenAdID, m.appOpenAdOrientation, AdRequest.Default, (ad, error) =>
    {
        if (error == null && ad != null && !m.IsDestroyed)
        {
            m.appOpenAd = ad;
        }
    });

    public void ShowIfAvailable()
    {
        if (!m.showAppOpenAd || m.isShowingAd || m.appOpenAd == null)
        {
            return;
        }

        var ad = m.appOpenAd;
        ad.Dismissed += () => Dismissed(ad);
        ad.FailedToPresent += _ => Forget(ad);
        ad.Presented += () => m.isShowingAd = true;
        m.showAppOpenAd = false;
        ad.Show();
    }

    /// <summary>Allows an app-open advert again after <see cref="AdsInappManager.AppOpenPermitDelay"/> seconds of game time.</summary>
    public void PermitLater() => m.StartRoutine(Permit());

    private void Dismissed(AppOpenAd ad)
    {
        Forget(ad);
        m.isShowingAd = false;
        Request();
        PermitLater();
    }

    /// <summary>A failure to present ends here: no new load follows and the permission stays clear until another advert permits it.</summary>
    private void Forget(AppOpenAd ad)
    {
        ad.Destroy();
        if (m.appOpenAd == ad)
        {
            m.appOpenAd = null;
        }
    }

    /// <summary>
    /// Time while the app is paused (an advert covering it) does not count, as a phone's game stands
    /// still behind an advert; otherwise the permission could fall due under the advert and an
    /// app-open advert would follow the moment it closed.
    /// </summary>
    private IEnumerator Permit()
    {
        var waited = 0f;
        while (waited < AdsInappManager.AppOpenPermitDelay - 1e-4f)
        {
            yield return null;
            if (!App.IsPaused)
            {
                waited += Time.Delta;
            }
        }

        m.showAppOpenAd = true;
    }
}
