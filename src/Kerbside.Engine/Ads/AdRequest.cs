namespace Kerbside.Engine.Ads;

/// <summary>What a load asks for. The game sends default requests: no targeting, no extras.</summary>
public sealed class AdRequest
{
    public static AdRequest Default { get; } = new();

    /// <summary>Keywords a network may use for targeting; the simulation ignores them.</summary>
    public IReadOnlyList<string> Keywords { get; init; } = [];
}
