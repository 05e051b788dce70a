namespace Kerbside.Engine.Ads;

/// <summary>A load on the scripted profile, waiting for the test to say how it ends.</summary>
public sealed class PendingAdLoad
{
    private readonly AdSimulation _simulation;

    internal PendingAdLoad(AdSimulation simulation, AdNetworkId network, AdFormat format, string adUnitId, Action<AdError?> done)
    {
        _simulation = simulation;
        Network = network;
        Format = format;
        AdUnitId = adUnitId;
        Done = done;
    }

    public AdNetworkId Network { get; }

    public AdFormat Format { get; }

    public string AdUnitId { get; }

    internal Action<AdError?> Done { get; }

    /// <summary>The load fills; its callback runs on the frame thread next frame.</summary>
    public void Succeed() => _simulation.Decide(this, null);

    /// <summary>The load fails with the given error, or with no fill.</summary>
    public void Fail(AdError? error = null) => _simulation.Decide(this, error ?? AdSimulation.NoFill(Format));

    public override string ToString() => $"{Network} {Format} {AdUnitId}";
}
