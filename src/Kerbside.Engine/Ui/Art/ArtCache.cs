using Kerbside.Engine.Persistence;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ui;

/// <summary>
/// Generated sprites kept for the life of the process: each is painted once, on first use, from
/// whichever thread asks first (tests run runtimes on several threads at once), and kept on disk
/// through <see cref="ContentCache"/> so the next start reads it back instead of painting it.
/// </summary>
internal static class ArtCache
{
    // Width, height, the four slice borders and the texel density, floats kept as their bits.
    private const int MetaCount = 7;

    private static readonly Dictionary<string, Sprite> _sprites = new(64);
    private static readonly Lock _gate = new();

    public static Sprite Get(string key, Func<Sprite> paint)
    {
        lock (_gate)
        {
            if (_sprites.TryGetValue(key, out var sprite))
            {
                return sprite;
            }

            sprite = Read(key, paint) ?? Keep(key, paint());
            _sprites[key] = sprite;
            return sprite;
        }
    }

    /// <summary>
    /// A whole picture (not a sprite of the shared set, so not kept in this process's table): read
    /// back from the content cache when an earlier run painted it, else painted and kept there.
    /// </summary>
    public static Texture Picture(string key, string name, Func<Texture> paint)
    {
        var cache = ContentCache.Shared;
        Span<int> meta = stackalloc int[2];
        if (cache != null && cache.TryRead<byte>(key, typeof(ArtCache).Assembly, meta, out var pixels) && meta[0] > 0 && meta[1] > 0
            && pixels.Length == meta[0] * meta[1] * 4)
        {
            return new Texture(meta[0], meta[1], pixels) { Name = name };
        }

        var painted = paint();
        cache?.Write<byte>(key, typeof(ArtCache).Assembly, [painted.Width, painted.Height], painted.Pixels);
        return painted;
    }

    // A kept sprite's pixels are read again whenever they are needed (most sprites of the set are
    // never drawn in a given scene, and a drawn one needs them only until uploaded); should the kept
    // entry have gone, the sprite is painted again.
    private static Sprite? Read(string key, Func<Sprite> paint)
    {
        Span<int> meta = stackalloc int[MetaCount];
        if (ReadPixels(key, meta) == null)
        {
            return null;
        }

        var (width, height) = (meta[0], meta[1]);
        var border = new SpriteBorder(BitConverter.Int32BitsToSingle(meta[2]), BitConverter.Int32BitsToSingle(meta[3]), BitConverter.Int32BitsToSingle(meta[4]), BitConverter.Int32BitsToSingle(meta[5]));
        var texture = new Texture(width, height, () => Again(key, width, height, paint)) { Name = key };
        return new Sprite(texture, border, BitConverter.Int32BitsToSingle(meta[6])) { Name = key };
    }

    private static byte[] Again(string key, int width, int height, Func<Sprite> paint)
    {
        Span<int> meta = stackalloc int[MetaCount];
        if (ReadPixels(key, meta) is { } pixels && meta[0] == width && meta[1] == height)
        {
            return pixels;
        }

        return paint().Texture.Pixels;
    }

    private static byte[]? ReadPixels(string key, Span<int> meta)
    {
        var cache = ContentCache.Shared;
        if (cache == null || !cache.TryRead<byte>(key, typeof(ArtCache).Assembly, meta, out var pixels) || meta[0] <= 0 || meta[1] <= 0
            || pixels.Length != meta[0] * meta[1] * 4)
        {
            return null;
        }

        return pixels;
    }

    private static Sprite Keep(string key, Sprite sprite)
    {
        // Only smooth whole-texture sprites are kept: that is all a kept entry reads back as.
        var t = sprite.Texture;
        var cache = ContentCache.Shared;
        if (cache != null && t.Smooth && sprite.Region == new UiRect(0, 0, t.Width, t.Height))
        {
            var b = sprite.Border;
            ReadOnlySpan<int> meta =
            [
                t.Width, t.Height,
                BitConverter.SingleToInt32Bits(b.Left), BitConverter.SingleToInt32Bits(b.Top),
                BitConverter.SingleToInt32Bits(b.Right), BitConverter.SingleToInt32Bits(b.Bottom),
                BitConverter.SingleToInt32Bits(sprite.PixelsPerUnit),
            ];
            cache.Write<byte>(key, typeof(ArtCache).Assembly, meta, t.Pixels);
        }

        return sprite;
    }
}
