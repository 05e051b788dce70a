using System.Numerics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ui;

/// <summary>
/// A CPU canvas that paints shapes given as signed distance functions (negative inside, in
/// pixels). Coverage at each pixel is taken from the distance at its centre, which antialiases
/// every edge by about one pixel; the result becomes a texture.
/// </summary>
internal sealed class Raster
{
    private readonly float[] _rgba;

    public Raster(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Sets every pixel to one colour (a backdrop to paint on).</summary>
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

    /// <summary>Paints a shape that lies within the box <paramref name="min"/>..<paramref name="max"/>, visiting only that box.</summary>
    public void Fill(Vector2 min, Vector2 max, Func<Vector2, float> distance, Color colour)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(Width, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(Height, (int)MathF.Ceiling(max.Y) + 1);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var cover = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (cover > 0)
                {
                    Over(x, y, colour, cover);
                }
            }
        }
    }

    /// <summary>Paints a shape in a colour over what is there.</summary>
    public void Fill(Func<Vector2, float> distance, Color colour, float feather = 1f) =>
        Paint(distance, _ => colour, feather);

    /// <summary>Paints a shape whose colour varies across it (gradients).</summary>
    public void Paint(Func<Vector2, float> distance, Func<Vector2, Color> colour, float feather = 1f)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = distance(p);
                var cover = Math.Clamp(0.5f - (d / feather), 0f, 1f);
                if (cover <= 0)
                {
                    // Untouched pixels just outside take the shape's colour (still see-through), so
                    // filtering at the edge blends towards it rather than towards black.
                    if (d < (feather * 0.5f) + 2f)
                    {
                        Bleed(x, y, colour(p));
                    }

                    continue;
                }

                Over(x, y, colour(p), cover);
            }
        }
    }

    /// <summary>Cuts a shape out of what is there (holes in icons).</summary>
    public void Erase(Func<Vector2, float> distance)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var d = distance(new Vector2(x + 0.5f, y + 0.5f));
                var cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover > 0)
                {
                    _rgba[(((y * Width) + x) * 4) + 3] *= 1 - cover;
                }
            }
        }
    }

    public Texture ToTexture(string name)
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)Math.Clamp((int)MathF.Round(_rgba[i] * 255f), 0, 255);
        }

        return new Texture(Width, Height, bytes) { Name = name };
    }

    private void Bleed(int x, int y, Color c)
    {
        var i = ((y * Width) + x) * 4;
        if (_rgba[i + 3] > 0)
        {
            return;
        }

        _rgba[i] = c.R;
        _rgba[i + 1] = c.G;
        _rgba[i + 2] = c.B;
    }

    /// <summary>Blends a colour over one pixel with the given coverage; pixels outside are ignored.</summary>
    public void Over(int x, int y, Color c, float cover)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        var a = c.A * cover;
        var da = _rgba[i + 3];
        var outA = a + (da * (1 - a));
        if (outA <= 0)
        {
            return;
        }

        // Colour is stored straight (not premultiplied), as textures are.
        _rgba[i] = ((c.R * a) + (_rgba[i] * da * (1 - a))) / outA;
        _rgba[i + 1] = ((c.G * a) + (_rgba[i + 1] * da * (1 - a))) / outA;
        _rgba[i + 2] = ((c.B * a) + (_rgba[i + 2] * da * (1 - a))) / outA;
        _rgba[i + 3] = outA;
    }
}
