using Kerbside.Engine.Core;

namespace Kerbside.Game.Popups;

/// <summary>
/// Where the promotion server is: the build's address unless the command line names another. Its
/// files: the settings file, the feed, the picture folder and the bonus level bundle.
/// </summary>
public static class PromoServer
{
    /// <summary>The build's server address; <c>--promo-server URL</c> replaces it.</summary>
    public const string BuildAddress = "http://127.0.0.1:8089/";

    public const string SettingsPath = "settings.txt";
    public const string FeedPath = "feed.txt";
    public const string PicturesPath = "games/";
    public const string BundlePath = "bundles/bonus-levels.bundle";

    /// <summary>The server of this run, ending in "/"; empty when the run has none (tests).</summary>
    public static string Address
    {
        get
        {
            var address = Runtime.Current.Options.PromoServer;
            return string.IsNullOrEmpty(address) ? "" : address.TrimEnd('/') + "/";
        }
    }

    /// <summary>A file of this run's server, or empty when there is no server.</summary>
    public static string File(string path)
    {
        var address = Address;
        return address.Length == 0 ? "" : address + path;
    }
}
