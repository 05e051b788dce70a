using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ui;

public static partial class Shapes
{
    /// <summary>
    /// A slice of a disc <paramref name="sweepDegrees"/> wide, pointing up from the centre of a square
    /// 128 units across; the slices of a wheel are this one image turned about its centre. A gap of
    /// <paramref name="gap"/> (a share of the diameter) is left along both straight edges.
    /// </summary>
    public static Sprite Wedge(float sweepDegrees, float gap = 0.006f)
    {
        sweepDegrees = Math.Clamp(sweepDegrees, 1f, 179f);
        var key = string.Create(CultureInfo.InvariantCulture, $"wedge:{sweepDegrees}:{gap}");
        return ArtCache.Get(key, () =>
        {
            const int size = 768;
            var raster = new Raster(size, size);
            var c = new Vector2(size * 0.5f);
            var half = sweepDegrees * 0.5f * MathF.PI / 180f;
            var left = new Vector2(-MathF.Cos(half), MathF.Sin(half));
            var right = new Vector2(MathF.Cos(half), MathF.Sin(half));
            var inset = gap * size * 0.5f;
            raster.Fill(p => MathF.Max(MathF.Max(Vector2.Dot(p - c, left), Vector2.Dot(p - c, right)) + inset, Sdf.Circle(p, c, (size * 0.5f) - 2)), Color.White);
            return Make(raster, key, default);
        });
    }

    /// <summary>A pointer 128 units across: a round head with a point below it, for a wheel's top.</summary>
    public static Sprite Pointer => ArtCache.Get("pointer", () =>
    {
        const int size = 256;
        var raster = new Raster(size, size);
        var head = new Vector2(size * 0.5f, size * 0.36f);
        Vector2[] point = [new(size * 0.2f, size * 0.42f), new(size * 0.8f, size * 0.42f), new(size * 0.5f, size - 6)];
        raster.Fill(p => Sdf.Union(Sdf.Circle(p, head, size * 0.3f), Sdf.Polygon(p, point)), Color.White);
        return Make(raster, "pointer", default);
    });

    /// <summary>A soft upright band of light, clear at both sides, for shine effects to sweep across a control.</summary>
    public static Sprite LightBand => ArtCache.Get("light-band", () =>
    {
        const int width = 64;
        var texture = new Texture(width, 4) { Name = "light-band" };
        for (var x = 0; x < width; x++)
        {
            var t = ((x + 0.5f) / width * 2f) - 1f;
            var alpha = MathF.Exp(-t * t * 5f);
            for (var y = 0; y < 4; y++)
            {
                texture.SetPixel(x, y, Color.White.WithAlpha(alpha));
            }
        }

        return new Sprite(texture, default, 1f) { Name = "light-band" };
    });

    /// <summary>
    /// A rounded rectangle painted in its own colours (a face and a rim <paramref name="rim"/> units
    /// wide), nine-sliced: for controls whose states swap whole looks by sprite, so the image stays
    /// untinted.
    /// </summary>
    public static Sprite PaintedPanel(float radius, float rim, Color face, Color rimColour)
    {
        radius = MathF.Max(1, radius);
        rim = MathF.Max(0, rim);
        var key = string.Create(CultureInfo.InvariantCulture, $"painted:{radius}:{rim}:{Hex(face)}:{Hex(rimColour)}");
        return ArtCache.Get(key, () =>
        {
            var r = radius * PixelsPerUnit;
            var w = RoundUp((r * 2) + 4);
            var raster = new Raster(w, w);
            var centre = new Vector2(w * 0.5f);
            var half = new Vector2(w * 0.5f);
            raster.Fill(p => Sdf.RoundedBox(p, centre, half, r), rimColour);
            var inset = rim * PixelsPerUnit;
            raster.Fill(p => Sdf.RoundedBox(p, centre, half - new Vector2(inset), MathF.Max(0.5f, r - inset)), face);
            return Make(raster, key, new SpriteBorder((w - 2) * 0.5f));
        });
    }
}
