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
}
