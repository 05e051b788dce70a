/*
 * Runs the network's start once and remembers its result in Status, which is null until then.
 * Initialize queues callers while the start is pending; Finish sets Status and then calls them in
 * the order they asked. StartLoad turns loads away with an error until Status is set, and
 * afterwards passes them to the simulation.
 */
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ads;

/// <summary>The first network's start for one runtime, and the gate every load of it passes.</summary>
internal sealed class FirstNetwork
{
    private readonly AdSimulation _simulation;
    private readonly List<Action<InitializationStatus>> _waiting = new(2);
    private bool _startRequested;

    public FirstNetwork(AdSimulation simulation) => _simulation = simulation;

    public InitializationStatus? Status { get; private set; }

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        // After the start, a caller gets the stored status through the simulation's Deliver rather
        // than from inside this call.
        if (Status is { } status)
        {
            _simulation.Deliver(() => onComplete(status));
            return;
        }

        _waiting.Add(onComplete);
        if (_startRequested)
        {
            return;
        }

        _startRequested = true;
        var profile = _simulation.Profile;
        if (!profile.FirstNetworkStarts)
        {
            // With such a profile Status stays null: callers wait in the list unanswered and each
            // load gets the not-started error.
            Log.Info($"Ads: the first ad network is starting; with profile '{profile.Name}' it never finishes.");
            return;
        }

        var result = BuildStatus(profile);
        _simulation.After(_simulation.Latency(profile.StartLatencyMin, profile.StartLatencyMax), () => Finish(result));
    }

    public void StartLoad(AdFormat format, string adUnitId, Action<AdError?> done)
    {
        if (Status == null)
        {
            _simulation.Deliver(() => done(AdSimulation.NotStarted(AdNetworkId.First)));
            return;
        }

        _simulation.StartLoad(AdNetworkId.First, format, adUnitId, done);
    }

    private void Finish(InitializationStatus status)
    {
        Status = status;
        Log.Info($"Ads: the first ad network has started ({_simulation.Profile.ReadyAdapters} adapter(s) ready).");
        // Status is already set here, so a callback that calls Initialize again goes through
        // Deliver and does not rejoin the list.
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var callback in waiting)
        {
            callback(status);
        }
    }

    private InitializationStatus BuildStatus(AdProfile profile)
    {
        var adapters = new OrderedDictionary<string, AdapterStatus>();
        // The larger count wins, so a profile with 2 adapters but 3 ready ones still reports 3.
        var count = Math.Max(profile.Adapters, profile.ReadyAdapters);
        for (var i = 0; i < count; i++)
        {
            // Index 0 is Core, 1 to 26 are PartnerA to PartnerZ, and 27 is PartnerA1; the number
            // keeps the dictionary keys distinct.
            var name = i == 0 ? "Core" : $"Partner{(char)('A' + ((i - 1) % 26))}{((i - 1) / 26 > 0 ? ((i - 1) / 26).ToString(System.Globalization.CultureInfo.InvariantCulture) : "")}";
            var ready = i < profile.ReadyAdapters;
            adapters[name] = new AdapterStatus(
                ready ? AdapterState.Ready : AdapterState.NotReady,
                ready ? "Ready." : "Timed out waiting for the adapter.",
                _simulation.Between(40, 900));
        }

        return new InitializationStatus(adapters);
    }
}
