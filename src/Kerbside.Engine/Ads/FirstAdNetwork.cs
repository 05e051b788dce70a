namespace Kerbside.Engine.Ads;

/// <summary>The first ad network's start. Its adverts are <see cref="InterstitialAd"/>, <see cref="RewardedAd"/>, <see cref="AppOpenAd"/> and <see cref="BannerAd"/>.</summary>
public static class FirstAdNetwork
{
    /// <summary>
    /// Starts the network once per run; <paramref name="onComplete"/> runs on the frame thread with one
    /// status per adapter when the start has finished. A later call gets the same status.
    /// </summary>
    public static void Initialize(Action<InitializationStatus> onComplete) => AdSimulation.Current.First.Initialize(onComplete);

    /// <summary>True once the start has finished.</summary>
    public static bool IsInitialized => AdSimulation.Current.First.Status != null;
}
