using Kerbside.Engine.Core;

namespace Kerbside.Game.Ads;

/// <summary>The ad manager's scene object as every scene carries it, filled in from the build's settings.</summary>
public static class AdsService
{
    public const string ObjectName = "AdsInappManager";

    /// <summary>Makes the manager; a scene entered from another keeps the live one and builds no copy.</summary>
    public static AdsInappManager Build()
    {
        if (AdsInappManager.instance is { } live && live.Alive())
        {
            return live;
        }

        var manager = new GameObject(ObjectName).AddComponent<AdsInappManager>();
        manager.admobBannerID = AdSettings.FirstBannerId;
        manager.admobRewardedID = AdSettings.FirstRewardedId;
        manager.admobAppOpenAdID = AdSettings.FirstAppOpenId;
        manager.admobInterstitialID1 = AdSettings.FirstInterstitialId1;
        manager.admobInterstitialID2 = AdSettings.FirstInterstitialId2;
        manager.admobInterstitialID3 = AdSettings.FirstInterstitialId3;
        manager.ApplovinInterstitialID = AdSettings.SecondInterstitialId;
        manager.ApplovinRewardedID = AdSettings.SecondRewardedId;
        manager.ApplovinBannerID = AdSettings.SecondBannerId;
        manager.selectStore = AdSettings.SelectStore;
        manager.usingRewardedAd = AdSettings.UsingRewardedAd;
        manager.usingBannerAd = AdSettings.UsingBannerAd;
        manager.isUsingAdaptiveBanner = AdSettings.UsingAdaptiveBanner;
        manager.selectAdmobAdPosition = AdSettings.FirstBannerPosition;
        manager.selectMAXAdPosition = AdSettings.SecondBannerPosition;
        manager.LoadingAd = AdPictures.Loading;
        manager.NoAdAvailable = AdPictures.NoAdvert;
        return manager;
    }
}
