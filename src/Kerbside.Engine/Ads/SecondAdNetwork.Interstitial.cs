/*
 * Passes the game's interstitial calls and event subscriptions on to the SecondNetwork of the
 * current AdSimulation. The network is looked up on each use, so a handler belongs to the
 * simulation that was current when it was added. Loading, readiness and showing go to the slot
 * kept for the ad unit id. The working order is load, wait for InterstitialLoaded, then show.
 */
namespace Kerbside.Engine.Ads;

public static partial class SecondAdNetwork
{
    public static event Action<string, AdInfo> InterstitialLoaded
    {
        add => Network.InterstitialLoaded += value;
        remove => Network.InterstitialLoaded -= value;
    }

    public static event Action<string, AdError> InterstitialLoadFailed
    {
        add => Network.InterstitialLoadFailed += value;
        remove => Network.InterstitialLoadFailed -= value;
    }

    public static event Action<string, AdInfo> InterstitialDisplayed
    {
        add => Network.InterstitialDisplayed += value;
        remove => Network.InterstitialDisplayed -= value;
    }

    public static event Action<string, AdInfo> InterstitialClicked
    {
        add => Network.InterstitialClicked += value;
        remove => Network.InterstitialClicked -= value;
    }

    /// <summary>The interstitial was closed.</summary>
    public static event Action<string, AdInfo> InterstitialHidden
    {
        add => Network.InterstitialHidden += value;
        remove => Network.InterstitialHidden -= value;
    }

    /// <summary>
    /// Comes both when a show finds no ready advert and when presenting a ready one fails.
    /// </summary>
    public static event Action<string, AdError, AdInfo> InterstitialDisplayFailed
    {
        add => Network.InterstitialDisplayFailed += value;
        remove => Network.InterstitialDisplayFailed -= value;
    }

    /// <summary>
    /// Ignored while an advert is loading or on screen; if one is ready, InterstitialLoaded is
    /// raised again without a new load.
    /// </summary>
    public static void LoadInterstitial(string adUnitId) => Network.Slot(AdFormat.Interstitial, adUnitId).Load();

    /// <summary>
    /// Asking about an id not used before creates its empty slot and answers false.
    /// </summary>
    public static bool IsInterstitialReady(string adUnitId) => Network.Slot(AdFormat.Interstitial, adUnitId).IsReady;

    /// <summary>Shows the loaded interstitial; placement and custom data are reported back but change nothing.</summary>
    public static void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) =>
        Network.Slot(AdFormat.Interstitial, adUnitId).Show(placement);
}
