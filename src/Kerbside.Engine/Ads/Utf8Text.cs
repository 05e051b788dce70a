using System.Text;
using Raylib_cs;

namespace Kerbside.Engine.Ads;

/// <summary>A label encoded once for Raylib, so drawing it each frame allocates nothing.</summary>
internal sealed class Utf8Text
{
    private readonly byte[] _bytes;

    public Utf8Text(string text)
    {
        Text = text;
        _bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, _bytes);
    }

    public string Text { get; }

    public unsafe int Measure(int size)
    {
        fixed (byte* p = _bytes)
        {
            return Raylib.MeasureText((sbyte*)p, size);
        }
    }

    public unsafe void Draw(int x, int y, int size, Raylib_cs.Color color)
    {
        fixed (byte* p = _bytes)
        {
            Raylib.DrawText((sbyte*)p, x, y, size, color);
        }
    }

    /// <summary>Draws centred on x, shrinking the size until the label fits in maxWidth.</summary>
    public void DrawCentred(int x, int y, int size, int maxWidth, Raylib_cs.Color color)
    {
        var width = Measure(size);
        while (width > maxWidth && size > 10)
        {
            size -= 2;
            width = Measure(size);
        }

        Draw(x - (width / 2), y, size, color);
    }

    public override string ToString() => Text;
}
