using Kerbside.Engine.Core;

namespace Kerbside.Game.Ads;

/// <summary>
/// The ad manager as the screens call it. Until the networks are wired in, each request only
/// leaves a line in the log, so a run shows when an advert would have been asked for.
/// </summary>
public sealed class AdsInappManager : Behaviour
{
    [ThreadStatic]
    private static AdsInappManager? _instance;

    public static AdsInappManager? instance => _instance;

    public void ShowInterstitial() => Log.Info("Ads: interstitial requested.");

    public void ShowBanner() => Log.Info("Ads: banner requested.");

    public void ShowRewardedAd(string s) => Log.Info($"Ads: rewarded advert requested for '{s}'.");

    protected override void OnCreate()
    {
        if (_instance.Alive())
        {
            Objects.DestroyNow(GameObject);
            return;
        }

        _instance = this;
        Objects.KeepAcrossLoads(GameObject);
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
