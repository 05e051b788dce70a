using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ads;

public static partial class SecondAdNetwork
{
    public static event Action<string, AdInfo> BannerLoaded
    {
        add => Network.BannerLoaded += value;
        remove => Network.BannerLoaded -= value;
    }

    public static event Action<string, AdError> BannerLoadFailed
    {
        add => Network.BannerLoadFailed += value;
        remove => Network.BannerLoadFailed -= value;
    }

    public static event Action<string, AdInfo> BannerClicked
    {
        add => Network.BannerClicked += value;
        remove => Network.BannerClicked -= value;
    }

    public static event Action<string, AdInfo> BannerRevenuePaid
    {
        add => Network.BannerRevenuePaid += value;
        remove => Network.BannerRevenuePaid -= value;
    }

    /// <summary>A banner opened over the app; the simulated banners never expand.</summary>
    public static event Action<string, AdInfo> BannerExpanded
    {
        add => Network.BannerExpanded += value;
        remove => Network.BannerExpanded -= value;
    }

    public static event Action<string, AdInfo> BannerCollapsed
    {
        add => Network.BannerCollapsed += value;
        remove => Network.BannerCollapsed -= value;
    }

    /// <summary>Makes the banner for the ad unit and starts loading it; it stays hidden until <see cref="ShowBanner"/>.</summary>
    public static void CreateBanner(string adUnitId, BannerPosition position) => Network.CreateBanner(adUnitId, position);

    /// <summary>Fills the banner's row across the screen behind it.</summary>
    public static void SetBannerBackgroundColor(string adUnitId, Color color) => Network.Banner(adUnitId)?.SetBackground(color);

    public static void ShowBanner(string adUnitId) => Network.Banner(adUnitId)?.Show();

    public static void HideBanner(string adUnitId) => Network.Banner(adUnitId)?.Hide();

    public static void DestroyBanner(string adUnitId) => Network.DestroyBanner(adUnitId);
}
