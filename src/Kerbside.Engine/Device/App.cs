using Kerbside.Engine.Core;

namespace Kerbside.Engine.Device;

/// <summary>The application as a whole: quitting and the platform it runs on.</summary>
public static class App
{
    /// <summary>Ends the run after this frame.</summary>
    public static void Quit()
    {
        Log.Info("Quit requested.");
        Runtime.Current.RequestQuit();
    }

    public static bool IsHeadless => Runtime.Current.Options.Headless;

    /// <summary>The package identifier the stores know the game by.</summary>
    public const string PackageId = "com.kerbside.parking";

    /// <summary>
    /// The store platform used for building store and rating links. The desktop build reports the
    /// Android store, so those links open the store's web pages in the browser.
    /// </summary>
    public static RuntimePlatform Platform => RuntimePlatform.Android;

    public static bool IsPaused => Runtime.Current.IsAppPaused;
}

public enum RuntimePlatform
{
    Android,
    IPhonePlayer,
    Desktop,
}
