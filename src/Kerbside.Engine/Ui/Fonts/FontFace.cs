using Raylib_cs;

namespace Kerbside.Engine.Ui;

/// <summary>
/// One typeface: where its file is and how wide its glyphs are. The widths come from the TrueType
/// file through raylib's CPU-side loader, which needs no window, so text measures the same in the
/// headless host as on screen. Without a file the face estimates widths and draws with raylib's
/// built-in bitmap font.
/// </summary>
public sealed partial class FontFace
{
    /// <summary>The pixel size the widths are measured at; larger sizes scale them.</summary>
    internal const int MetricsSize = 128;

    private readonly float[] _advance;
    private readonly Dictionary<int, int> _index;
    private readonly int[] _asciiIndex = new int[256];
    private readonly int _fallbackIndex;

    private FontFace(string name, string? path, float[] advance)
    {
        Name = name;
        Path = path;
        _advance = advance;
        _index = new Dictionary<int, int>(FontCodepoints.All.Length);
        Array.Fill(_asciiIndex, -1);
        for (var i = 0; i < FontCodepoints.All.Length; i++)
        {
            var cp = FontCodepoints.All[i];
            _index[cp] = i;
            if (cp < 256)
            {
                _asciiIndex[cp] = i;
            }
        }

        _fallbackIndex = _asciiIndex['?'];
    }

    public string Name { get; }

    /// <summary>The TrueType file, or null when the face is the built-in fallback.</summary>
    public string? Path { get; }

    public bool IsFallback => Path == null;

    /// <summary>Horizontal advance of a character at a font size (pixel height of the line box).</summary>
    public float Advance(int codepoint, float size) => _advance[IndexOf(codepoint)] * size / MetricsSize;

    /// <summary>Position of a character in <see cref="FontCodepoints.All"/>, or of '?' when the face lacks it.</summary>
    internal int IndexOf(int codepoint)
    {
        if ((uint)codepoint < 256u)
        {
            var i = _asciiIndex[codepoint];
            return i >= 0 ? i : _fallbackIndex;
        }

        return _index.TryGetValue(codepoint, out var j) ? j : _fallbackIndex;
    }

    /// <summary>Reads the widths from a TrueType file; null when the file cannot be read.</summary>
    internal static unsafe FontFace? Load(string name, string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }

        var codepoints = FontCodepoints.All;
        var advance = new float[codepoints.Length];
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(d, data.Length, MetricsSize, cps, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                return null;
            }

            for (var i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                advance[i] = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width + g.OffsetX;
            }

            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }

        return new FontFace(name, path, advance);
    }

    /// <summary>A face with estimated widths, drawn with the built-in bitmap font.</summary>
    internal static FontFace Estimated(string name, bool bold)
    {
        var codepoints = FontCodepoints.All;
        var advance = new float[codepoints.Length];
        var em = bold ? 0.62f : 0.56f;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var cp = codepoints[i];
            advance[i] = MetricsSize * (cp == ' ' ? 0.28f : cp is 'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' ? 0.3f : em);
        }

        return new FontFace(name, null, advance);
    }
}
