using Kerbside.Engine.Device;

namespace Kerbside.Game.Ads;

public sealed partial class AdsInappManager
{
    /// <summary>Opens the privacy page of the account the app is released under.</summary>
    public void PrivacyPolicy() => Links.OpenUrl(AdSettings.Link(AdSettings.PrivacyLinks, selectStore));

    /// <summary>Opens the account's page of other games.</summary>
    public void MoreGames() => Links.OpenUrl(AdSettings.Link(AdSettings.MoreGamesLinks, selectStore));

    /// <summary>Opens the app's own store page for rating; only the Android store has one to open.</summary>
    public void RateUs()
    {
        if (App.Platform == RuntimePlatform.Android)
        {
            Links.OpenUrl(AdSettings.AppDetailsAddress + App.PackageId);
        }
    }
}
