using Kerbside.Engine.Ads;

namespace Kerbside.Game.Ads;

/// <summary>
/// The build's advertising settings in one place: ad unit ids of both networks, the second network's
/// SDK key, the publisher accounts' links, the store's app-details address and the values the ad
/// manager is set up with. The SDK key is a secret of the publisher: it goes to the network and
/// nowhere else, never into the log. Every outward address of the game is here, and until the
/// publisher gives its own they all sit under the reserved example domain, so that no link can land
/// on somebody's real page.
/// </summary>
internal static class AdSettings
{
    public const string FirstBannerId = "first/kerbside/banner";
    public const string FirstRewardedId = "first/kerbside/rewarded";
    public const string FirstAppOpenId = "first/kerbside/app-open";
    public const string FirstInterstitialId1 = "first/kerbside/interstitial-1";
    public const string FirstInterstitialId2 = "first/kerbside/interstitial-2";
    public const string FirstInterstitialId3 = "first/kerbside/interstitial-3";

    public const string SecondInterstitialId = "second-kerbside-interstitial";
    public const string SecondRewardedId = "second-kerbside-rewarded";
    public const string SecondBannerId = "second-kerbside-banner";

    /// <summary>86 letters, digits, '-' and '_', as the second network issues them.</summary>
    public const string SdkKey = "PtYgjmUhBel31iEl2hpChYgCfrL1spNxnyVmihA_2O76UMFxFkM_R5Kjp1vRt-1fjORS_6ilI8ihN5KXSc7Tvo";

    /// <summary>The store's app-details page; the package identifier is appended as the value of "id".</summary>
    public const string AppDetailsAddress = "https://play.store.example/store/apps/details?id=";

    /// <summary>The game's own privacy document, opened from the consent prompt.</summary>
    public const string PrivacyDocumentAddress = "https://docs.kerbside.example/privacy-policy";

    public const Stores SelectStore = Stores.Quillmarsh;
    public const bool UsingRewardedAd = true;
    public const bool UsingBannerAd = true;
    public const bool UsingAdaptiveBanner = false;
    // Both networks' banners sit at the top centre, where every screen keeps a strip free for them.
    public const AdPosition FirstBannerPosition = AdPosition.Top;
    public const BannerPosition SecondBannerPosition = BannerPosition.TopCenter;

    /// <summary>More-games page of each account, indexed by <see cref="Stores"/>.</summary>
    public static readonly string[] MoreGamesLinks =
    [
        "https://play.store.example/store/apps/developer?id=Quillmarsh",
        "https://play.store.example/store/apps/developer?id=Brindlecove",
        "https://play.store.example/store/apps/developer?id=Tarnwick+Games",
        "https://play.store.example/store/apps/developer?id=Ostravel+Studio",
        "https://play.store.example/store/apps/developer?id=Pellowen+Apps",
        "https://play.store.example/store/apps/developer?id=Cradlemoor",
        "https://apps.store.example/developer/vessaline-games",
        "https://apps.store.example/developer/hollowfen-studio",
    ];

    /// <summary>Privacy page of each account, indexed by <see cref="Stores"/>; Vessaline shares Quillmarsh's.</summary>
    public static readonly string[] PrivacyLinks =
    [
        "https://blog.quillmarsh.example/2021/03/privacy-policy.html",
        "https://www.brindlecove.example/privacy",
        "https://www.tarnwick.example/",
        "https://www.ostravel.example/privacy-policy",
        "https://blog.pellowen.example/2020/11/privacy-policy.html",
        "https://www.cradlemoor.example/",
        "https://blog.quillmarsh.example/2021/03/privacy-policy.html",
        "https://www.hollowfen.example/privacy-policy",
    ];

    /// <summary>The account's address in a table, or the empty address for a value outside the table.</summary>
    public static string Link(string[] table, Stores store)
    {
        var i = (int)store;
        return i >= 0 && i < table.Length ? table[i] : "";
    }
}
