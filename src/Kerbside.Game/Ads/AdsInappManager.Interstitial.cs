/*
 * Keeps three first-network interstitial slots filled and shows one advert on request, with the
 * second network's interstitial as a further source. Requests walk the slots: slot 1 or 2, when
 * loading or just failed, hands on to the next, and slot 3 ends the walk. Showing has two steps, a
 * readiness check that puts up the loading picture and a routine that picks the advert half a
 * second later. A closed advert frees its slot and the walk begins again.
 */
using System.Collections;
using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Ads;

public sealed partial class AdsInappManager
{
    /// <summary>Shows an interstitial if any is ready (after the loading picture's half second); otherwise starts first-network loads.</summary>
    public void ShowInterstitial()
    {
        Log.Info("Ads: interstitial requested.");
        if (IsInterstitialReady())
        {
            isDisplayingAd = true;
            StartRoutine(ShowingInterstitial());
        }
        else if (isAdmobInitialized)
        {
            RequestAdmobInterstitial();
        }
    }

    public bool IsInterstitialReady() =>
        IsLoaded(interstitial) || IsLoaded(interstitial2) || SecondAdNetwork.IsInterstitialReady(ApplovinInterstitialID) || IsLoaded(interstitial3);

    /// <summary>Slot 1: stops at a loaded slot, passes on to slot 2 while it loads, else loads it.</summary>
    public void RequestAdmobInterstitial()
    {
        if (IsLoaded(interstitial))
        {
            return;
        }

        if (isInterstitial1Loading)
        {
            RequestAdmobInterstitial2();
            return;
        }

        // Set before the load starts, since the load handlers clear it: an outcome reported during
        // LoadAd would otherwise be overwritten and leave the slot marked as loading.
        isInterstitial1Loading = true;
        interstitial = LoadSlot(admobInterstitialID1, Interstitial1Loaded, Interstitial1FailedToLoad, HandleOnAdClosed);
    }

    public void RequestAdmobInterstitial2()
    {
        if (IsLoaded(interstitial2))
        {
            return;
        }

        if (isInterstitial2Loading)
        {
            RequestAdmobInterstitial3();
            return;
        }

        isInterstitial2Loading = true;
        interstitial2 = LoadSlot(admobInterstitialID2, Interstitial2Loaded, Interstitial2FailedToLoad, HandleOnAdClosed2);
    }

    public void RequestAdmobInterstitial3()
    {
        if (IsLoaded(interstitial3) || isInterstitial3Loading)
        {
            return;
        }

        isInterstitial3Loading = true;
        interstitial3 = LoadSlot(admobInterstitialID3, Interstitial3Loaded, Interstitial3FailedToLoad, HandleOnAdClosed3);
    }

    private static bool IsLoaded(InterstitialAd? slot) => slot != null && slot.IsLoaded();

    /// <summary>A fresh object for a slot. An earlier one there (failed, or still on screen) is dropped, not destroyed, so its own close still arrives.</summary>
    private InterstitialAd LoadSlot(string adUnitId, Action loaded, Action failed, Action<InterstitialAd> closed)
    {
        var ad = new InterstitialAd(adUnitId);
        // Handlers are attached before LoadAd so that no outcome is missed. The close handler
        // captures this object, which tells it apart from a newer one in the same slot.
        ad.FailedToLoad += _ => failed();
        ad.Loaded += loaded;
        ad.Closed += () => closed(ad);
        ad.LoadAd(AdRequest.Default);
        return ad;
    }

    private void Interstitial1Loaded() => isInterstitial1Loading = false;

    private void Interstitial2Loaded() => isInterstitial2Loading = false;

    private void Interstitial3Loaded() => isInterstitial3Loading = false;

    private void Interstitial1FailedToLoad()
    {
        isInterstitial1Loading = false;
        RequestAdmobInterstitial2();
    }

    private void Interstitial2FailedToLoad()
    {
        isInterstitial2Loading = false;
        RequestAdmobInterstitial3();
    }

    /// <summary>
    /// The walk ends here with no timed retry; the slots are tried again on the next request or
    /// after a close.
    /// </summary>
    private void Interstitial3FailedToLoad() => isInterstitial3Loading = false;

    private void HandleOnAdClosed(InterstitialAd closed)
    {
        // The slot may already hold a newer advert, which must stay.
        if (interstitial == closed)
        {
            interstitial = null;
        }

        AfterInterstitialClosed(closed);
    }

    private void HandleOnAdClosed2(InterstitialAd closed)
    {
        if (interstitial2 == closed)
        {
            interstitial2 = null;
        }

        AfterInterstitialClosed(closed);
    }

    private void HandleOnAdClosed3(InterstitialAd closed)
    {
        if (interstitial3 == closed)
        {
            interstitial3 = null;
        }

        AfterInterstitialClosed(closed);
    }

    /// <summary>A close always restarts the walk from slot 1 and lets app-open adverts back in 3 seconds later.</summary>
    private void AfterInterstitialClosed(InterstitialAd closed)
    {
        closed.Destroy();
        isDisplayingAd = false;
        // The closed slot is already empty, so slot 1 reloads after its own advert. If slot 2
        // closed while slot 1 is loaded, the request stops at slot 1 and slot 2 stays empty.
        RequestAdmobInterstitial();
        StartRoutine(PermitAppOpenAdShow());
    }

    /// <summary>Real time, so an interstitial asked for by the pause button still shows over the stopped game.</summary>
    private IEnumerator ShowingInterstitial()
    {
        yield return new WaitRealSeconds(0.5f);
        var shown = true;
        // Readiness is tested again because it may have changed during the wait. The second
        // network is preferred to slot 3.
        if (IsLoaded(interstitial))
        {
            interstitial!.Show();
        }
        else if (IsLoaded(interstitial2))
        {
            interstitial2!.Show();
        }
        else if (SecondAdNetwork.IsInterstitialReady(ApplovinInterstitialID))
        {
            SecondAdNetwork.ShowInterstitial(ApplovinInterstitialID);
        }
        else if (IsLoaded(interstitial3))
        {
            interstitial3!.Show();
        }
        else
        {
            shown = false;
        }

        isDisplayingAd = false;
        // With nothing shown, the app-open permission stays as it was, since no close would follow
        // to give it back.
        if (shown)
        {
            showAppOpenAd = false;
        }
    }
}
