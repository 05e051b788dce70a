namespace Kerbside.Engine.Ads;

/// <summary>What the second network tells with its advert events.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, double Revenue, string? Placement = null);
