namespace Kerbside.Engine.Rendering;

/// <summary>A white disc whose edge fades smoothly to nothing: the picture on every soft particle.</summary>
internal static class SoftFlake
{
    private static Texture? _texture;

    public static Texture Texture => _texture ??= RadialPicture.Make("soft flake", 32, Alpha);

    // Full in the middle, then a smooth fall to the rim.
    private static float Alpha(float r)
    {
        var alpha = MathF.Min(1f, (1f - r) * 2.2f);
        return alpha * alpha * (3f - (2f * alpha));
    }
}
