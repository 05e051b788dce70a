/*
 * Ties one banner ad unit to a BannerStrip that the simulation holds from construction until
 * Destroy. SecondNetwork keeps the banner by ad unit id and calls Load after creating or
 * repositioning it. Being loaded and being shown are separate flags on the strip, so Show and Hide
 * may be called before, during or after a load.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ads;

/// <summary>A banner of the second network: it loads as soon as it is made and stays hidden until shown.</summary>
internal sealed class SecondBanner
{
    private readonly SecondNetwork _network;
    private readonly BannerStrip _strip;
    private bool _loading;
    private bool _destroyed;

    public SecondBanner(SecondNetwork network, string adUnitId, BannerPosition position)
    {
        _network = network;
        AdUnitId = adUnitId;
        _strip = new BannerStrip(AdNetworkId.Second, adUnitId, AdSize.Banner, BannerAnchor.From(position), hidden: true, Clicked);
        network.Simulation.AddBanner(_strip);
    }

    public string AdUnitId { get; }

    public BannerStrip Strip => _strip;

    public void Reposition(BannerPosition position) => _strip.Anchor = BannerAnchor.From(position);

    public void SetBackground(Color color) => _strip.Background = color;

    public void Show() => _strip.IsHidden = false;

    public void Hide() => _strip.IsHidden = true;

    public void Load()
    {
        // One load runs at a time; once it has ended, another call starts a fresh one.
        if (_loading || _destroyed)
        {
            return;
        }

        _loading = true;
        _network.StartLoad(AdFormat.Banner, AdUnitId, error =>
        {
            _loading = false;
            // A banner destroyed during its load drops the result: the strip is left alone and no
            // event is raised.
            if (_destroyed)
            {
                return;
            }

            // A failed reload also clears the flag left by an earlier success.
            _strip.IsLoaded = error == null;
            if (error == null)
            {
                Log.Info($"Ads: banner {AdUnitId} of the second ad network loaded.");
                _network.RaiseNow(AdFormat.Banner, SecondAdEvent.Loaded, _network.Info(AdUnitId));
            }
            else
            {
                _network.RaiseNow(AdFormat.Banner, SecondAdEvent.LoadFailed, _network.Info(AdUnitId), error);
            }
        });
    }

    public void Destroy()
    {
        // Never reset: creating the ad unit again makes a new SecondBanner.
        _destroyed = true;
        _network.Simulation.RemoveBanner(_strip);
    }

    private void Clicked() => _network.Raise(AdFormat.Banner, SecondAdEvent.Clicked, _network.Info(AdUnitId));
}
