/*
 * Paints one line of text onto a Raster. Draw measures the line from the face's advances, reduces
 * the size if it is wider than the room, has raylib rasterise each distinct code point once, then
 * walks the text stamping glyphs and moving the pen. Nothing is cached: the font file is read and
 * its glyphs are loaded again on each call. An empty text, a face without a path, an unreadable
 * file or a failed glyph load leaves the canvas untouched and raises no error.
 */
using Kerbside.Engine.Ui;
using Raylib_cs;
using Color = Kerbside.Engine.Rendering.Color;

namespace Kerbside.Engine.Ads;

/// <summary>
/// One line of text painted into a notice card, centred on a point, shrunk until it fits the room.
/// Glyphs come from the TrueType file through raylib's CPU-side loader, so this works without a window.
/// </summary>
internal static class NoticeText
{
    public static unsafe void Draw(Raster canvas, string text, FontFace face, float size, float centreX, float top, float room, Color colour)
    {
        if (face.Path == null || text.Length == 0)
        {
            return;
        }

        var shown = size;
        var width = Measure(face, text, shown);
        // Scaling by room / width takes advances to grow in proportion to size: 300 wide at size
        // 40 in a room of 200 gives size 26.67, taken as 200 wide.
        if (width > room)
        {
            shown *= room / width;
            width = room;
        }

        // Raylib wants a whole pixel size, so 26.67 becomes 27; results under 8 are raised to 8.
        var pixelSize = Math.Max(8, (int)MathF.Round(shown));
        byte[] data;
        try
        {
            data = File.ReadAllBytes(face.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        var codepoints = Codepoints(text);
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(d, data.Length, pixelSize, cps, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                return;
            }

            var penX = centreX - (width / 2);
            foreach (var rune in text.EnumerateRunes())
            {
                // Glyphs are in the order of codepoints, so a code point's index there is also its
                // glyph's index.
                var g = glyphs[Array.IndexOf(codepoints, rune.Value)];
                Stamp(canvas, g, (int)MathF.Round(penX) + g.OffsetX, (int)MathF.Round(top) + g.OffsetY, colour);
                penX += face.Advance(rune.Value, pixelSize);
            }

            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    private static float Measure(FontFace face, string text, float size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += face.Advance(rune.Value, size);
        }

        return width;
    }

    /// <summary>
    /// Runes keep a surrogate pair as one code point; repeats are dropped in first-seen order, so
    /// "noon" gives [110, 111].
    /// </summary>
    private static int[] Codepoints(string text)
    {
        var list = new List<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (!list.Contains(rune.Value))
            {
                list.Add(rune.Value);
            }
        }

        return [.. list];
    }

    /// <summary>A glyph's grey bitmap is its coverage; it is painted in the text colour.</summary>
    private static unsafe void Stamp(Raster canvas, GlyphInfo glyph, int left, int top, Color colour)
    {
        var image = glyph.Image;
        // A glyph without a grey bitmap paints nothing, but Draw still moves the pen past it.
        if (image.Data == null || image.Format != PixelFormat.UncompressedGrayscale)
        {
            return;
        }

        var pixels = (byte*)image.Data;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var cover = pixels[(y * image.Width) + x] / 255f;
                if (cover > 0)
                {
                    canvas.Over(left + x, top + y, colour, cover);
                }
            }
        }
    }
}
