namespace Kerbside.Engine.Ads;

/// <summary>
/// The second ad network: set the SDK key, start it, and once <see cref="SdkInitialized"/> has come,
/// load and show its adverts by ad unit id. Its events are class-wide and reach the game on the frame
/// thread, in the order they happen.
/// </summary>
public static partial class SecondAdNetwork
{
    private static SecondNetwork Network => AdSimulation.Current.Second;

    /// <summary>The start has finished; handlers receive the network's configuration.</summary>
    public static event Action<SdkConfiguration> SdkInitialized
    {
        add => Network.SdkInitialized += value;
        remove => Network.SdkInitialized -= value;
    }

    public static bool IsInitialized => Network.Configuration != null;

    /// <summary>The publisher's key; it is never written to the log.</summary>
    public static void SetSdkKey(string sdkKey) => Network.SetSdkKey(sdkKey);

    /// <summary>Starts the network once per run; it needs the SDK key first.</summary>
    public static void Initialize() => Network.Initialize();
}
