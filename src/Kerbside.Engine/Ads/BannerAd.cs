/*
 * Wraps one BannerStrip, which the constructor registers with the simulation and which counts as
 * visible once it is loaded and not hidden. LoadAd sends the request through the first network's
 * gate, and LoadFinished records the result on the strip before raising an event. Show and Hide
 * only flip the strip's hidden flag, so they may be called before, during or after a load. Destroy
 * is final.
 */
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ads;

/// <summary>
/// The first network's banner: made for an ad unit, a size and a position, and on screen from the
/// moment it has loaded unless it is hidden.
/// </summary>
public sealed class BannerAd
{
    private readonly AdSimulation _simulation;
    private readonly BannerStrip _strip;
    private bool _loading;
    private bool _destroyed;

    public BannerAd(string adUnitId, AdSize size, AdPosition position)
    {
        _simulation = AdSimulation.Current;
        AdUnitId = adUnitId ?? "";
        Position = position;
        _strip = new BannerStrip(AdNetworkId.First, AdUnitId, size, BannerAnchor.From(position), hidden: false, clicked: null);
        _simulation.AddBanner(_strip);
    }

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public string AdUnitId { get; }

    public AdSize Size => _strip.Size;

    public AdPosition Position { get; }

    public bool IsLoaded => _strip.IsLoaded && !_destroyed;

    public bool IsVisible => _strip.IsVisible && !_destroyed;

    public bool IsDestroyed => _destroyed;

    public void LoadAd(AdRequest request)
    {
        if (_destroyed || _loading)
        {
            return;
        }

        _loading = true;
        _simulation.First.StartLoad(AdFormat.Banner, AdUnitId, LoadFinished);
    }

    public void Show() => _strip.IsHidden = false;

    public void Hide() => _strip.IsHidden = true;

    public void Destroy()
    {
        if (_destroyed)
        {
            return;
        }

        _destroyed = true;
        _simulation.RemoveBanner(_strip);
    }

    private void LoadFinished(AdError? error)
    {
        // Cleared before any event is raised, so a FailedToLoad handler can call LoadAd again at
        // once.
        _loading = false;
        if (_destroyed)
        {
            return;
        }

        // A failed reload clears the flag too, so a banner already on screen disappears.
        _strip.IsLoaded = error == null;
        if (error == null)
        {
            Log.Info($"Ads: banner {AdUnitId} of the first ad network loaded.");
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke(error);
        }
    }
}
