using Kerbside.Engine.Device;

namespace Kerbside.Engine.Ads;

/// <summary>The first network's app-open advert: loaded with <see cref="Load"/>, which hands over the advert or an error.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(string adUnitId, ScreenOrientation orientation)
        : base(adUnitId, AdFormat.AppOpen) => Orientation = orientation;

    public event Action? Presented;

    public event Action? Dismissed;

    public event Action<AdError>? FailedToPresent;

    public event Action<AdValue>? Paid;

    public ScreenOrientation Orientation { get; }

    /// <summary>
    /// Loads an app-open advert; <paramref name="completion"/> runs on the frame thread with the
    /// advert and no error, or no advert and the error.
    /// </summary>
    public static void Load(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, AdError?> completion)
    {
        var ad = new AppOpenAd(adUnitId, orientation);
        ad.BeginLoad(error => completion(error == null ? ad : null, error));
    }

    public bool CanShowAd() => IsLoaded();

    private protected override void RaisePresented() => Presented?.Invoke();

    private protected override void RaisePresentFailed(AdError error) => FailedToPresent?.Invoke(error);

    private protected override void RaiseClosed() => Dismissed?.Invoke();

    private protected override void RaisePaid(AdValue value) => Paid?.Invoke(value);
}
