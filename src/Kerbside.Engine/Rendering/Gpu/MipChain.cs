using System.Runtime.InteropServices;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// A picture's mipmaps made on the CPU, each level the 2x2 average of the one above (the last row
/// or column repeated where a size is odd), all levels one after the other in native memory as
/// the GPU upload takes them. A software renderer makes mipmaps with a drawing pass per level,
/// which costs a frame tens of milliseconds; this costs a fraction of one.
/// </summary>
internal sealed unsafe class MipChain : IDisposable
{
    private readonly int _bytes;

    private MipChain(byte* data, int levels, int bytes)
    {
        Data = data;
        Levels = levels;
        _bytes = bytes;
    }

    public byte* Data { get; private set; }

    public int Levels { get; }

    /// <summary>Every level, one after the other.</summary>
    public ReadOnlySpan<byte> Bytes => new(Data, _bytes);

    /// <summary>Levels down to 1x1 for a picture of the size.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>The chain of RGBA8 <paramref name="pixels"/>, rows top to bottom, level 0 first.</summary>
    public static MipChain Of(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var levels = LevelCount(width, height);
        var bytes = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            bytes += w * h * 4;
        }

        var data = (byte*)NativeMemory.Alloc((nuint)bytes);
        pixels[..(width * height * 4)].CopyTo(new Span<byte>(data, width * height * 4));
        var src = data;
        for (int i = 1, w = width, h = height; i < levels; i++)
        {
            var dw = Math.Max(1, w / 2);
            var dh = Math.Max(1, h / 2);
            var dst = src + (w * h * 4);
            Halve(src, w, h, dst, dw, dh);
            src = dst;
            w = dw;
            h = dh;
        }

        return new MipChain(data, levels, bytes);
    }

    public void Dispose()
    {
        NativeMemory.Free(Data);
        Data = null;
    }

    private static void Halve(byte* src, int w, int h, byte* dst, int dw, int dh)
    {
        for (var y = 0; y < dh; y++)
        {
            var r0 = src + (Math.Min(2 * y, h - 1) * w * 4);
            var r1 = src + (Math.Min((2 * y) + 1, h - 1) * w * 4);
            var d = dst + (y * dw * 4);
            for (var x = 0; x < dw; x++)
            {
                var c0 = Math.Min(2 * x, w - 1) * 4;
                var c1 = Math.Min((2 * x) + 1, w - 1) * 4;
                for (var k = 0; k < 4; k++)
                {
                    d[(x * 4) + k] = (byte)((r0[c0 + k] + r0[c1 + k] + r1[c0 + k] + r1[c1 + k] + 2) >> 2);
                }
            }
        }
    }
}
