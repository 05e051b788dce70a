using System.Collections;
using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Ads;

/// <summary>
/// The interstitials of <see cref="AdsInappManager"/>: the first network's three slots, walked in
/// order, and the second network's one. Their state is the manager's own fields, so scripts and the
/// overlay read it there.
/// </summary>
internal sealed class InterstitialSlots(AdsInappManager m)
{
    private bool _secondSubscribed;

    /// <summary>Shows an interstitial if any is ready (after the loading picture's half second); otherwise starts first-network loads.</summary>
    public void Show()
    {
        Log.Info("Ads: interstitial requested.");
        if (IsReady())
        {
            m.isDisplayingAd = true;
            m.StartRoutine(Showing());
        }
        else if (m.isAdmobInitialized)
        {
            Request1();
        }
    }

    public bool IsReady() =>
        IsLoaded(m.interstitial) || IsLoaded(m.interstitial2) || SecondAdNetwork.IsInterstitialReady(m.ApplovinInterstitialID) || IsLoaded(m.interstitial3);

    /// <summary>Slot 1: stops at a loaded slot, passes on to slot 2 while it loads, else loads it.</summary>
    public void Request1()
    {
        if (IsLoaded(m.interstitial))
        {
            return;
        }

        if (m.isInterstitial1Loading)
        {
            Request2();
            return;
        }

        m.isInterstitial1Loading = true;
        m.interstitial = Load(m.admobInterstitialID1, () => m.isInterstitial1Loading = false, Failed1, Closed1);
    }

    public void Request2()
    {
        if (IsLoaded(m.interstitial2))
        {
            return;
        }

        if (m.isInterstitial2Loading)
        {
            Request3();
            return;
        }

        m.isInterstitial2Loading = true;
        m.interstitial2 = Load(m.admobInterstitialID2, () => m.isInterstitial2Loading = false, Failed2, Closed2);
    }

    public void Request3()
    {
        if (IsLoaded(m.interstitial3) || m.isInterstitial3Loading)
        {
            return;
        }

        m.isInterstitial3Loading = true;
        m.interstitial3 = Load(m.admobInterstitialID3, () => m.isInterstitial3Loading = false, () => m.isInterstitial3Loading = false, Closed3);
    }

    /// <summary>Set up once, when the second network has started; from then on a load is always pending or loaded.</summary>
    public void InitializeSecond()
    {
        if (!_secondSubscribed)
        {
            _secondSubscribed = true;
            SecondAdNetwork.InterstitialLoaded += OnSecondLoaded;
            SecondAdNetwork.InterstitialLoadFailed += OnSecondLoadFailed;
            SecondAdNetwork.InterstitialDisplayed += OnSecondDisplayed;
            SecondAdNetwork.InterstitialHidden += OnSecondHidden;
            SecondAdNetwork.InterstitialDisplayFailed += OnSecondFailedToDisplay;
        }

        LoadSecond();
    }

    public void LoadSecond() => SecondAdNetwork.LoadInterstitial(m.ApplovinInterstitialID);

    public void Unsubscribe()
    {
        SecondAdNetwork.InterstitialLoaded -= OnSecondLoaded;
        SecondAdNetwork.InterstitialLoadFailed -= OnSecondLoadFailed;
        SecondAdNetwork.InterstitialDisplayed -= OnSecondDisplayed;
        SecondAdNetwork.InterstitialHidden -= OnSecondHidden;
        SecondAdNetwork.InterstitialDisplayFailed -= OnSecondFailedToDisplay;
    }

    private static bool IsLoaded(InterstitialAd? slot) => slot != null && slot.IsLoaded();

    /// <summary>A fresh object for a slot. An earlier one there (failed, or still on screen) is dropped, not destroyed, so its own close still arrives.</summary>
    private static InterstitialAd Load(string adUnitId, Action loaded, Action failed, Action<InterstitialAd> closed)
    {
        var ad = new InterstitialAd(adUnitId);
        ad.FailedToLoad += _ => failed();
        ad.Loaded += loaded;
        ad.Closed += () => closed(ad);
        ad.LoadAd(AdRequest.Default);
        return ad;
    }

    private void Failed1()
    {
        m.isInterstitial1Loading = false;
        Request2();
    }

    private void Failed2()
    {
        m.isInterstitial2Loading = false;
        Request3();
    }

    private void Closed1(InterstitialAd closed)
    {
        if (m.interstitial == closed)
        {
            m.interstitial = null;
        }

        AfterClosed(closed);
    }

    private void Closed2(InterstitialAd closed)
    {
        if (m.interstitial2 == closed)
        {
            m.interstitial2 = null;
        }

        AfterClosed(closed);
    }

    private void Closed3(InterstitialAd closed)
    {
        if (m.interstitial3 == closed)
        {
            m.interstitial3 = null;
        }

        AfterClosed(closed);
    }

    /// <summary>A close always restarts the walk from slot 1 and lets app-open adverts back in 3 seconds later.</summary>
    private void AfterClosed(InterstitialAd closed)
    {
        closed.Destroy();
        m.isDisplayingAd = false;
        Request1();
        m.AppOpen.PermitLater();
    }

    /// <summary>Real time, so an interstitial asked for by the pause button still shows over the stopped game.</summary>
    private IEnumerator Showing()
    {
        yield return new WaitRealSeconds(0.5f);
        var shown = true;
        if (IsLoaded(m.interstitial))
        {
            m.interstitial!.Show();
        }
        else if (IsLoaded(m.interstitial2))
        {
            m.interstitial2!.Show();
        }
        else if (SecondAdNetwork.IsInterstitialReady(m.ApplovinInterstitialID))
        {
            SecondAdNetwork.ShowInterstitial(m.ApplovinInterstitialID);
        }
        else if (IsLoaded(m.interstitial3))
        {
            m.interstitial3!.Show();
        }
        else
        {
            shown = false;
        }

        m.isDisplayingAd = false;
        if (shown)
        {
            m.showAppOpenAd = false;
        }
    }

    private void OnSecondLoaded(string adUnitId, AdInfo info) => m.applovinInterstitialRetryAttemp = 0;

    private void OnSecondLoadFailed(string adUnitId, AdError error)
    {
        m.applovinInterstitialRetryAttemp++;
        m.Invoke(nameof(AdsInappManager.LoadInterstitial), AdsInappManager.RetryDelay(m.applovinInterstitialRetryAttemp));
    }

    private void OnSecondDisplayed(string adUnitId, AdInfo info)
    {
        m.isDisplayingAd = false;
        m.AppOpen.PermitLater();
    }

    private void OnSecondHidden(string adUnitId, AdInfo info) => LoadSecond();

    private void OnSecondFailedToDisplay(string adUnitId, AdError error, AdInfo info) => LoadSecond();
}
