namespace Kerbside.Engine.Ads;

/// <summary>
/// How the simulated networks behave: whether they start, how many of the first network's adapters
/// come up, how often loads fill, how long they take (real seconds) and how often a show fails.
/// </summary>
public sealed record AdProfile
{
    public required string Name { get; init; }

    public bool FirstNetworkStarts { get; init; } = true;

    public bool SecondNetworkStarts { get; init; } = true;

    /// <summary>Adapters the first network reports at start; the first <see cref="ReadyAdapters"/> are ready.</summary>
    public int Adapters { get; init; } = 3;

    public int ReadyAdapters { get; init; } = 1;

    public float StartLatencyMin { get; init; }

    public float StartLatencyMax { get; init; }

    /// <summary>Chance, 0 to 1, that a load fills.</summary>
    public double LoadSuccess { get; init; } = 1;

    public float LoadLatencyMin { get; init; }

    public float LoadLatencyMax { get; init; }

    /// <summary>Chance, 0 to 1, that showing a loaded advert fails.</summary>
    public double ShowFailure { get; init; }

    /// <summary>Loads wait until a test completes them (<see cref="AdSimulation.PendingLoads"/>).</summary>
    public bool IsScripted { get; init; }

    public static AdProfile Off { get; } = new()
    {
        Name = "off",
        FirstNetworkStarts = false,
        SecondNetworkStarts = false,
        ReadyAdapters = 0,
    };

    public static AdProfile None { get; } = new()
    {
        Name = "none",
        ReadyAdapters = 1,
        StartLatencyMin = 0.1f,
        StartLatencyMax = 0.5f,
        LoadSuccess = 0,
        LoadLatencyMin = 0.2f,
        LoadLatencyMax = 1f,
    };

    public static AdProfile Instant { get; } = new()
    {
        Name = "instant",
        ReadyAdapters = 3,
    };

    public static AdProfile Realistic { get; } = new()
    {
        Name = "realistic",
        ReadyAdapters = 2,
        StartLatencyMin = 0.3f,
        StartLatencyMax = 1.5f,
        LoadSuccess = 0.85,
        LoadLatencyMin = 0.5f,
        LoadLatencyMax = 3f,
        ShowFailure = 0.02,
    };

    public static AdProfile Flaky { get; } = new()
    {
        Name = "flaky",
        ReadyAdapters = 1,
        StartLatencyMin = 0.5f,
        StartLatencyMax = 4f,
        LoadSuccess = 0.4,
        LoadLatencyMin = 0.5f,
        LoadLatencyMax = 6f,
        ShowFailure = 0.35,
    };

    public static AdProfile Scripted { get; } = new()
    {
        Name = "scripted",
        ReadyAdapters = 1,
        IsScripted = true,
    };

    public const string DefaultName = "realistic";

    public static IReadOnlyList<AdProfile> All { get; } = [Off, None, Instant, Realistic, Flaky, Scripted];

    public static AdProfile? Named(string name)
    {
        foreach (var p in All)
        {
            if (string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return p;
            }
        }

        return null;
    }
}
