using Kerbside.Engine.Ads;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;

namespace Kerbside.Game.Ads;

/// <summary>
/// The one component through which every screen reaches advertising and the outward links. It lives
/// for the whole run, works both ad networks side by side and loads their adverts in the background.
/// All of its handlers run on the frame thread (the networks hand their events over first), so its
/// flags are plain booleans.
/// </summary>
public sealed partial class AdsInappManager : Behaviour
{
    public string admobBannerID = "";
    public string admobRewardedID = "";
    public string admobAppOpenAdID = "";
    public string admobInterstitialID1 = "";
    public string admobInterstitialID2 = "";
    public string admobInterstitialID3 = "";
    public bool isInterstitial1Loading;
    public bool isInterstitial2Loading;
    public bool isInterstitial3Loading;
    public bool isLoadingRewarded;
    public bool isWaitingForRewarded;
    public bool isWaitingForNoAdAvailable;
    public string ApplovinInterstitialID = "";
    public string ApplovinRewardedID = "";
    public string ApplovinBannerID = "";
    public Stores selectStore;
    public bool usingRewardedAd;
    public bool usingBannerAd = true;
    public bool isUsingAdaptiveBanner;
    public AdPosition selectAdmobAdPosition;
    public BannerPosition selectMAXAdPosition;
    public int admobBannerRefreshMultiplier;
    public ScreenOrientation appOpenAdOrientation;
    public bool maxBannerLoaded;
    public string? sName;
    public bool isShowingAd;
    public bool isBannerShowing;
    public BannerAd? bannerView;
    public InterstitialAd? interstitial;
    public InterstitialAd? interstitial2;
    public InterstitialAd? interstitial3;
    public AppOpenAd? appOpenAd;
    public RewardedAd? rewardedAd;
    public bool showAppOpenAd = true;
    public bool isAdmobInitialized;
    public int applovinInterstitialRetryAttemp;
    public int applovinRewardedRetryAttemp;
    public bool isDisplayingAd;
    public PaintedNotice? LoadingAd;
    public PaintedNotice? NoAdAvailable;

    public AdsInappManager()
    {
        Interstitials = new InterstitialSlots(this);
        Rewarded = new RewardedSlot(this);
        AppOpen = new AppOpenSlot(this);
        Banners = new BannerSlot(this);
    }

    /// <summary>The live manager, or null before the first one is made.</summary>
    public static AdsInappManager? instance => KeptServices.Live<AdsInappManager>();

    protected override void OnCreate() => KeptServices.Claim(this, KeepRule.FirstWins);

    protected override void OnStart()
    {
        appOpenAdOrientation = DeviceScreen.Orientation;
        if (usingBannerAd)
        {
            isBannerShowing = true;
        }

        InitializeGoogleAds();
        InitializedMAX();
    }

    // A duplicate destroyed at its creation subscribed nothing, so removing its handlers is harmless.
    protected override void OnDestroyed() => UnsubscribeSecondNetwork();

    internal InterstitialSlots Interstitials { get; }

    internal RewardedSlot Rewarded { get; }

    internal AppOpenSlot AppOpen { get; }

    internal BannerSlot Banners { get; }

    /// <summary>Waits after consecutive load failures of the second network: 2, 4 … 64 seconds, then 64 for ever.</summary>
    internal static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(6, attempt));

    /// <summary>Runs on every return to the app; going to the background does nothing.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            ShowAdIfAvailable();
        }
    }

    private void InitializeGoogleAds() => FirstAdNetwork.Initialize(OnMobileAdsInitialized);

    /// <summary>Every ready adapter, not only the first, starts an interstitial slot and schedules a banner and an app-open request.</summary>
    private void OnMobileAdsInitialized(InitializationStatus status)
    {
        if (IsDestroyed)
        {
            return;
        }

        foreach (var adapter in status.GetAdapterStatusMap())
        {
            if (adapter.Value.InitializationState != AdapterState.Ready)
            {
                continue;
            }

            isAdmobInitialized = true;
            RequestAdmobInterstitial();
            if (usingBannerAd)
            {
                Invoke(nameof(RequestAdmobBanner), 1f);
            }

            Invoke(nameof(RequestAppOpenAd1), 2f);
        }
    }

    private void InitializedMAX()
    {
        SecondAdNetwork.SdkInitialized += OnMaxSdkInitialized;
        SecondAdNetwork.SetSdkKey(AdSettings.SdkKey);
        SecondAdNetwork.Initialize();
    }

    private void OnMaxSdkInitialized(SdkConfiguration configuration)
    {
        Interstitials.InitializeSecond();
        if (usingRewardedAd)
        {
            Rewarded.InitializeSecond();
        }
    }

    /// <summary>The second network's events are class-wide: a manager that dies takes its handlers with it.</summary>
    private void UnsubscribeSecondNetwork()
    {
        SecondAdNetwork.SdkInitialized -= OnMaxSdkInitialized;
        Interstitials.Unsubscribe();
        Rewarded.Unsubscribe();
        Banners.Unsubscribe();
    }
}
