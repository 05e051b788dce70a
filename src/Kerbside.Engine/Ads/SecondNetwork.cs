/*
 * Runs the second network for one AdSimulation: it keeps the SDK key, starts once, and finds or
 * creates slots and banners by ad unit id. SetSdkKey must come before Initialize, which sets
 * Configuration after a simulated delay. Configuration is the gate for loading: StartLoad refuses
 * while it is null and otherwise passes the load to the simulation. Slots and banners call back
 * into this class to load, build their AdInfo and raise events.
 */
using System.Text.RegularExpressions;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ads;

/// <summary>The second network of one runtime: its start, its adverts by ad unit id and its class-wide events.</summary>
internal sealed partial class SecondNetwork
{
    public const string MediatedNetworkName = "Simulated";

    private readonly AdSimulation _simulation;
    /// <summary>
    /// Interstitial and rewarded slots are kept apart, so one id can have a slot of each format.
    /// Ids are compared case-sensitively.
    /// </summary>
    private readonly Dictionary<string, SecondAdSlot> _interstitials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SecondAdSlot> _rewarded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SecondBanner> _banners = new(StringComparer.Ordinal);
    private string? _sdkKey;
    /// <summary>
    /// Set by the first Initialize even when that start cannot finish, so setting the key
    /// afterwards and calling again has no effect.
    /// </summary>
    private bool _startRequested;

    public SecondNetwork(AdSimulation simulation) => _simulation = simulation;

    public SdkConfiguration? Configuration { get; private set; }

    internal AdSimulation Simulation => _simulation;

    /// <summary>The key is the publisher's secret: it is checked and kept, never written anywhere.</summary>
    public void SetSdkKey(string key)
    {
        // The key is stored whatever its shape. A malformed one only causes a warning; Initialize
        // stops only on a null or empty key.
        _sdkKey = key;
        if (string.IsNullOrEmpty(key))
        {
            Log.Warning("Ads: the second ad network was given an empty SDK key.");
        }
        else if (!KeyShape().IsMatch(key))
        {
            Log.Warning($"Ads: the second ad network's SDK key is not 86 letters, digits, '-' or '_' (it has {key.Length} characters).");
        }
        else
        {
            Log.Info("Ads: the second ad network's SDK key is set.");
        }
    }

    public void Initialize()
    {
        if (_startRequested)
        {
            return;
        }

        _startRequested = true;
        var profile = _simulation.Profile;
        if (string.IsNullOrEmpty(_sdkKey))
        {
            Log.Warning("Ads: the second ad network was started without an SDK key; it will not finish starting.");
            return;
        }

        if (!profile.SecondNetworkStarts)
        {
            Log.Info($"Ads: the second ad network is starting; with profile '{profile.Name}' it never finishes.");
            return;
        }

        _simulation.After(_simulation.Latency(profile.StartLatencyMin, profile.StartLatencyMax), () =>
        {
            // Set before the event, so handlers can start loading at once and find the network
            // initialized.
            Configuration = new SdkConfiguration(true, "ZZ");
            Log.Info("Ads: the second ad network has started.");
            SdkInitialized?.Invoke(Configuration);
        });
    }

    public SecondAdSlot Slot(AdFormat format, string adUnitId)
    {
        var slots = format == AdFormat.Rewarded ? _rewarded : _interstitials;
        // A dictionary throws on a null key, so a null id shares the entry for the empty id.
        adUnitId ??= "";
        if (!slots.TryGetValue(adUnitId, out var slot))
        {
            slot = new SecondAdSlot(this, format, adUnitId);
            slots[adUnitId] = slot;
        }

        return slot;
    }

    public SecondBanner? Banner(string adUnitId) => _banners.GetValueOrDefault(adUnitId ?? "");

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        adUnitId ??= "";
        if (!_banners.TryGetValue(adUnitId, out var banner))
        {
            banner = new SecondBanner(this, adUnitId, position);
            _banners[adUnitId] = banner;
        }
        else
        {
            banner.Reposition(position);
        }

        // Runs for an existing banner too, so creating it again both moves it and asks for a new
        // load.
        banner.Load();
    }

    public void DestroyBanner(string adUnitId)
    {
        // Taken out of the dictionary first, so later calls for this id find no banner until it is
        // created again.
        if (_banners.Remove(adUnitId ?? "", out var banner))
        {
            banner.Destroy();
        }
    }

    public void StartLoad(AdFormat format, string adUnitId, Action<AdError?> done)
    {
        if (Configuration == null)
        {
            // The refusal is delivered as a queued callback, like a real load result, so callers
            // can treat both the same way.
            _simulation.Deliver(() => done(AdSimulation.NotStarted(AdNetworkId.Second)));
            return;
        }

        _simulation.StartLoad(AdNetworkId.Second, format, adUnitId, done);
    }

    public AdInfo Info(string adUnitId, string? placement = null, double revenue = 0) => new(adUnitId, MediatedNetworkName, revenue, placement);

    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex KeyShape();
}
