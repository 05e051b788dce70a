namespace Kerbside.Engine.Ads;

/// <summary>What the first network hands to its start callback: one status per adapter.</summary>
public sealed class InitializationStatus
{
    private readonly OrderedDictionary<string, AdapterStatus> _adapters;

    internal InitializationStatus(OrderedDictionary<string, AdapterStatus> adapters) => _adapters = adapters;

    /// <summary>Adapter name to status, walked in the order the network reported them.</summary>
    public IReadOnlyDictionary<string, AdapterStatus> GetAdapterStatusMap() => _adapters;
}
