using Raylib_cs;

namespace Kerbside.Engine.Ui;

public sealed partial class FontFace
{
    /// <summary>Atlas sizes in pixels. A text draws from the smallest one at least as large as it shows, so it is only ever scaled down a little.</summary>
    private static readonly int[] _buckets = [12, 14, 16, 18, 20, 22, 24, 27, 30, 34, 38, 43, 48, 54, 61, 68, 77, 86, 97, 109, 122, 137, 154, 173, 194, 218, 245, 276];

    private readonly Dictionary<int, FontAtlas> _atlases = new(8);

    /// <summary>The atlas to draw a text that shows <paramref name="pixelSize"/> pixels tall. Window host only.</summary>
    internal FontAtlas Atlas(float pixelSize)
    {
        var bucket = _buckets[^1];
        foreach (var b in _buckets)
        {
            if (b >= pixelSize - 0.25f)
            {
                bucket = b;
                break;
            }
        }

        if (!_atlases.TryGetValue(bucket, out var atlas))
        {
            atlas = FontAtlas.Create(this, bucket);
            _atlases[bucket] = atlas;
        }

        return atlas;
    }

    /// <summary>How many sizes have been rasterised so far.</summary>
    internal int AtlasCount => _atlases.Count;

    /// <summary>Frees every atlas; the window host calls it before the window closes.</summary>
    internal void UnloadAtlases()
    {
        foreach (var a in _atlases.Values)
        {
            a.Unload();
        }

        _atlases.Clear();
    }
}

/// <summary>A face rasterised at one pixel size on the GPU, with each glyph's place in the atlas.</summary>
internal sealed class FontAtlas
{
    private readonly bool _owned;

    private FontAtlas(Font font, int size, bool owned)
    {
        Font = font;
        Size = size;
        _owned = owned;
        var n = FontCodepoints.All.Length;
        Uvs = new UiRect[n];
        Boxes = new UiRect[n];
    }

    public Font Font { get; }

    /// <summary>The pixel size the glyphs were rasterised at (the line box's height).</summary>
    public int Size { get; }

    /// <summary>Per glyph: its place in the atlas texture, 0..1.</summary>
    public UiRect[] Uvs { get; }

    /// <summary>Per glyph: its box relative to the pen at the top of the line, in atlas pixels.</summary>
    public UiRect[] Boxes { get; }

    public uint TextureId => Font.Texture.Id;

    public static unsafe FontAtlas Create(FontFace face, int size)
    {
        Font font;
        var owned = face.Path != null;
        if (owned)
        {
            font = Raylib.LoadFontEx(face.Path!, size, FontCodepoints.All, FontCodepoints.All.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        else
        {
            font = Raylib.GetFontDefault();
        }

        var atlas = new FontAtlas(font, owned ? size : font.BaseSize, owned);
        var tw = (float)font.Texture.Width;
        var th = (float)font.Texture.Height;
        var pad = font.GlyphPadding;
        for (var i = 0; i < FontCodepoints.All.Length; i++)
        {
            var gi = Raylib.GetGlyphIndex(font, FontCodepoints.All[i]);
            if (gi < 0 || gi >= font.GlyphCount)
            {
                continue;
            }

            var rec = font.Recs[gi];
            var glyph = font.Glyphs[gi];
            atlas.Uvs[i] = new UiRect((rec.X - pad) / tw, (rec.Y - pad) / th, (rec.Width + (2 * pad)) / tw, (rec.Height + (2 * pad)) / th);
            atlas.Boxes[i] = new UiRect(glyph.OffsetX - pad, glyph.OffsetY - pad, rec.Width + (2 * pad), rec.Height + (2 * pad));
        }

        return atlas;
    }

    public void Unload()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
