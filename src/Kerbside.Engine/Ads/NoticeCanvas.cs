/*
 * Keeps a picture as floats, four per pixel, row by row, and paints each call over what is already
 * there, so call order decides what ends up on top. Fill turns a shape's distance into coverage
 * and passes each touched pixel to Over, which blends it. Values become bytes only in ToTexture,
 * so rounding does not build up across layers. A new canvas is fully transparent.
 */
using System.Numerics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ads;

/// <summary>Straight-alpha RGBA pixels that shapes and glyphs are painted over, each only within its own box.</summary>
internal sealed class NoticeCanvas
{
    private readonly float[] _rgba;

    public NoticeCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Overwrites colour and alpha without blending, so it erases anything painted earlier.
    /// </summary>
    public void FillAll(Color c)
    {
        for (var i = 0; i < _rgba.Length; i += 4)
        {
            _rgba[i] = c.R;
            _rgba[i + 1] = c.G;
            _rgba[i + 2] = c.B;
            _rgba[i + 3] = c.A;
        }
    }

    /// <summary>Paints a shape given by its signed distance (negative inside), antialiased over about a pixel.</summary>
    public void Fill(Vector2 min, Vector2 max, Func<Vector2, float> distance, Color colour)
    {
        // The box grows by a pixel because the soft edge reaches half a pixel outside the shape,
        // then is clipped to the canvas.
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(Width, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(Height, (int)MathF.Ceiling(max.Y) + 1);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // Sampled at the pixel's centre: distance -0.5 or less gives full cover, 0 gives
                // half, 0.5 or more none.
                var cover = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (cover > 0)
                {
                    Over(x, y, colour, cover);
                }
            }
        }
    }

    /// <summary>Blends a colour over one pixel with the given coverage; pixels outside are ignored.</summary>
    public void Over(int x, int y, Color c, float cover)
    {
        // As unsigned numbers negative coordinates become huge, so one comparison per axis catches
        // both sides.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        var a = c.A * cover;
        var da = _rgba[i + 3];
        var outA = a + (da * (1 - a));
        // Both layers are transparent here, and going on would divide by zero.
        if (outA <= 0)
        {
            return;
        }

        // Dividing by outA keeps the colour free of its alpha: red 1 at a = 0.5 over red 0 at
        // alpha 0.5 gives outA 0.75 and red 0.67.
        _rgba[i] = ((c.R * a) + (_rgba[i] * da * (1 - a))) / outA;
        _rgba[i + 1] = ((c.G * a) + (_rgba[i + 1] * da * (1 - a))) / outA;
        _rgba[i + 2] = ((c.B * a) + (_rgba[i + 2] * da * (1 - a))) / outA;
        _rgba[i + 3] = outA;
    }

    public Texture ToTexture(string name)
    {
        var bytes = new byte[_rgba.Length];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)Math.Clamp((int)MathF.Round(_rgba[i] * 255f), 0, 255);
        }

        return new Texture(Width, Height, bytes) { Name = name };
    }
}
