namespace Kerbside.Engine.Rendering;

/// <summary>A white disc whose edge fades smoothly to nothing: the picture on every soft particle.</summary>
internal static class SoftFlake
{
    private const int Size = 32;

    private static Texture? _texture;

    public static Texture Texture => _texture ??= Make();

    private static Texture Make()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = ((x + 0.5f) / Size * 2f) - 1f;
                var dy = ((y + 0.5f) / Size * 2f) - 1f;
                var r = MathF.Min(1f, MathF.Sqrt((dx * dx) + (dy * dy)));

                // Full in the middle, then a smooth fall to the rim.
                var edge = 1f - r;
                var alpha = MathF.Min(1f, edge * 2.2f);
                alpha *= alpha * (3f - (2f * alpha));
                var i = ((y * Size) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }

        return new Texture(Size, Size, pixels) { Name = "soft flake" };
    }
}
