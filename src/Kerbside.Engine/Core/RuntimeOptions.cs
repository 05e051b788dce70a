using Kerbside.Engine.Scenes;

namespace Kerbside.Engine.Core;

public sealed class RuntimeOptions
{
    /// <summary>Where the preference file lives; null keeps preferences in memory only.</summary>
    public string? DataDirectory { get; init; }

    public int Seed { get; init; } = 1;

    public SceneList? Scenes { get; init; }

    /// <summary>True in the headless host: no window, fixed frames.</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Address of the promotion server (feed, pictures, level bundle); null: there is none.</summary>
    public string? PromoServer { get; init; }
}
