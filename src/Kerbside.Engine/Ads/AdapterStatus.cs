namespace Kerbside.Engine.Ads;

/// <summary>How one adapter of the first network came out of the start; latency in milliseconds.</summary>
public sealed record AdapterStatus(AdapterState InitializationState, string Description, int Latency);
