using Kerbside.Engine.Core;
using Kerbside.Game.Ads;
using Kerbside.Game.Audio;

namespace Kerbside.Game.Popups;

/// <summary>
/// The coin store popup that every coin button opens: one kept instance for the whole run, where a
/// rewarded video earns coins.
/// </summary>
public sealed class Store : Behaviour
{
    /// <summary>The reward key the store asks the ad manager for.</summary>
    public const string RewardKey = "store";

    /// <summary>The popup's canvas; shown and hidden as a whole.</summary>
    public GameObject? PopupCanvas;
    public SoundManager? soundManager;
    public GameObject? NoAdPanel;
    public GameObject? LoadingPanel;

    public static Store? instance => KeptServices.Live<Store>();

    public void ShowStorePopup()
    {
        Sounds()?.PopupClick();
        PopupCanvas?.SetActive(true);
    }

    public void HideStorePopup()
    {
        Sounds()?.ButtonClick();
        PopupCanvas?.SetActive(false);
    }

    public void watchVideo()
    {
        var ads = AdsInappManager.instance;
        if (ads.Alive())
        {
            ads.FetchAndCheckRewardedAd(RewardKey);
        }
    }

    protected override void OnCreate() => KeptServices.Claim(this, KeepRule.FirstWins);

    protected override void OnStart()
    {
        soundManager = Objects.FindFirst<SoundManager>();
    }


    private SoundManager? Sounds() => soundManager.Alive() ? soundManager : soundManager = SoundManager.instance;
}
