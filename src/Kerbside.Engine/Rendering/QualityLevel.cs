namespace Kerbside.Engine.Rendering;

public enum ShadowMode
{
    /// <summary>A soft dark disc under each object that casts shadows.</summary>
    Blobs,

    /// <summary>Real shadows from the sun through a shadow map, softened by several samples.</summary>
    Map,
}

/// <summary>
/// What one graphics quality level (0 lowest, 5 highest) turns on. The lowest levels draw the world
/// at a fraction of the window's resolution and stretch it, with disc shadows; the higher ones add
/// shadow maps, then multisampling, then larger and softer shadows.
/// </summary>
public readonly record struct QualityLevel(int Level, bool Multisample, ShadowMode Shadows, int ShadowMapSize, int ShadowSoftness, float RenderScale)
{
    public const int Lowest = 0;
    public const int Highest = 5;

    public static QualityLevel For(int level) => Math.Clamp(level, Lowest, Highest) switch
    {
        0 => new(0, false, ShadowMode.Blobs, 0, 0, 0.5f),
        1 => new(1, false, ShadowMode.Blobs, 0, 0, 0.75f),
        2 => new(2, false, ShadowMode.Map, 1024, 1, 1f),
        3 => new(3, true, ShadowMode.Map, 1024, 1, 1f),
        4 => new(4, true, ShadowMode.Map, 2048, 1, 1f),
        _ => new(5, true, ShadowMode.Map, 2048, 2, 1f),
    };
}
