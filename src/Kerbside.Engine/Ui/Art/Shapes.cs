using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ui;

/// <summary>
/// The toolkit's generated shapes: white (or grey-shaded) pictures that an image tints with its
/// colour. Sizes are in canvas units; every sprite is painted at <see cref="PixelsPerUnit"/>
/// texels per unit, so it stays crisp on a 1920x1080 window and above, and those with corners are
/// nine-sliced, so one sprite serves a panel of any size. Each is painted once per process.
/// </summary>
public static partial class Shapes
{
    /// <summary>Texels per canvas unit of every generated shape.</summary>
    public const float PixelsPerUnit = 2f;

    /// <summary>The largest side of a shadow's texture; larger shadows are painted at a lower density.</summary>
    public const int MaxShadowTexels = 512;

    /// <summary>How bright a raised button's bottom edge is against its face (it multiplies the tint).</summary>
    public const float EdgeShade = 0.76f;

    /// <summary>
    /// A rounded rectangle, nine-sliced, with an optional rim <paramref name="rim"/> units wide drawn
    /// in <paramref name="rimShade"/> (a multiplier of the tint: a panel tinted #F7F8FB with a rim
    /// shade of #D5DAE5 / #F7F8FB shows the house panel exactly).
    /// </summary>
    public static Sprite RoundedPanel(float radius, float rim = 0, Color? rimShade = null)
    {
        if (rim > 0)
        {
            return PaintedPanel(radius, rim, Color.White, rimShade ?? new Color(0.86f, 0.87f, 0.9f));
        }

        radius = MathF.Max(1, radius);
        var key = string.Create(CultureInfo.InvariantCulture, $"panel:{radius}");
        return ArtCache.Get(key, () =>
        {
            var r = radius * PixelsPerUnit;
            var w = RoundUp((r * 2) + 4);
            var raster = new Raster(w, w);
            var centre = new Vector2(w * 0.5f);
            raster.Fill(p => Sdf.RoundedBox(p, centre, new Vector2(w * 0.5f), r), Color.White);
            return Make(raster, key, new SpriteBorder((w - 2) * 0.5f));
        });
    }

    /// <summary>
    /// A raised button face: a rounded rectangle <paramref name="faceHeight"/> units tall (a pill
    /// when the radius is half of it) standing on a darker edge <paramref name="edge"/> units deep.
    /// The pressed look has the face sunk onto the edge, so the edge flattens. The sprite's height
    /// is face plus edge; it slices, so it stretches to any width. An optional rim outlines the
    /// face in <paramref name="rimShade"/> (light buttons on light panels need one to be seen).
    /// </summary>
    public static Sprite Raised(float faceHeight, float radius, float edge, bool pressed = false, float rim = 0, Color? rimShade = null)
    {
        faceHeight = MathF.Max(2, faceHeight);
        radius = Math.Clamp(radius, 1, faceHeight * 0.5f);
        edge = MathF.Max(0, edge);
        rim = Math.Clamp(rim, 0, radius * 0.5f);
        var rimColour = rimShade ?? new Color(0.86f, 0.87f, 0.9f);
        var key = string.Create(CultureInfo.InvariantCulture, $"raised:{faceHeight}:{radius}:{edge}:{pressed}:{rim}:{Hex(rimColour)}");
        return ArtCache.Get(key, () =>
        {
            var r = radius * PixelsPerUnit;
            var face = faceHeight * PixelsPerUnit;
            var e = edge * PixelsPerUnit;
            var w = RoundUp((r * 2) + 4);
            var h = RoundUp(face + e);
            var raster = new Raster(w, h);
            var half = new Vector2(w * 0.5f, face * 0.5f);
            var top = new Vector2(w * 0.5f, face * 0.5f);
            var sunk = top + new Vector2(0, h - face);
            var shade = new Color(EdgeShade, EdgeShade, EdgeShade);
            if (!pressed && e > 0)
            {
                raster.Fill(p => Sdf.RoundedBox(p, sunk, half, r), shade);
            }

            var at = pressed ? sunk : top;
            var inset = rim * PixelsPerUnit;
            if (inset > 0)
            {
                raster.Fill(p => Sdf.RoundedBox(p, at, half, r), rimColour);
            }

            raster.Fill(p => Sdf.RoundedBox(p, at, half - new Vector2(inset), MathF.Max(0.5f, r - inset)), Color.White);
            var side = (w - 2) * 0.5f;
            var upper = pressed ? (h - face) + side : side;
            var lower = h - upper - 2;
            return Make(raster, key, new SpriteBorder(side, upper, side, lower));
        });
    }

    /// <summary>A pill (radius half the face height) with a darker bottom edge.</summary>
    public static Sprite Pill(float faceHeight, float edge = 0, bool pressed = false) =>
        Raised(faceHeight, faceHeight * 0.5f, edge, pressed);

    /// <summary>
    /// A banner <paramref name="height"/> units tall: a band with a notched tail folded behind each
    /// end in a darker shade; nine-sliced so it stretches to any width.
    /// </summary>
    public static Sprite Ribbon(float height = 120)
    {
        height = MathF.Max(8, height);
        var key = string.Create(CultureInfo.InvariantCulture, $"ribbon:{height}");
        return ArtCache.Get(key, () =>
        {
            var h = height * PixelsPerUnit;
            var band = h * 0.8f;
            var tail = h * 0.55f;
            var w = RoundUp(((tail + (h * 0.2f)) * 2) + 4);
            var raster = new Raster(w, RoundUp(h));
            var dark = new Color(EdgeShade * 0.85f, EdgeShade * 0.85f, EdgeShade * 0.85f);
            var fold = new Color(0.45f, 0.45f, 0.45f);
            Vector2[] left = [new(0, h * 0.2f), new(tail + 8, h * 0.2f), new(tail + 8, h), new(0, h), new(tail * 0.4f, h * 0.6f)];
            var right = new Vector2[left.Length];
            for (var i = 0; i < left.Length; i++)
            {
                right[i] = new Vector2(w - left[i].X, left[i].Y);
            }

            Vector2[] leftFold = [new(tail, band - 1), new(tail + 8, band - 1), new(tail + 8, h)];
            Vector2[] rightFold = [new(w - tail, band - 1), new(w - tail - 8, band - 1), new(w - tail - 8, h)];
            raster.Fill(p => MathF.Min(Sdf.Polygon(p, left), Sdf.Polygon(p, right)), dark);
            raster.Fill(p => MathF.Min(Sdf.Polygon(p, leftFold), Sdf.Polygon(p, rightFold)), fold);
            raster.Fill(p => Sdf.RoundedBox(p, new Vector2(w * 0.5f, band * 0.5f), new Vector2((w * 0.5f) - tail, band * 0.5f), h * 0.06f), Color.White);
            var side = (w - 2) * 0.5f;
            var top = (raster.Height - 2) * 0.5f;
            return Make(raster, key, new SpriteBorder(side, top, side, raster.Height - top - 2));
        });
    }

    /// <summary>A filled disc, 128 units across, for round buttons, dots and badges.</summary>
    public static Sprite Circle => ArtCache.Get("circle", () =>
    {
        const int size = 256;
        var raster = new Raster(size, size);
        var c = new Vector2(size * 0.5f);
        raster.Fill(p => Sdf.Circle(p, c, (size * 0.5f) - 2), Color.White);
        return Make(raster, "circle", default);
    });

    /// <summary>A ring 128 units across whose band is <paramref name="thickness"/> of the diameter.</summary>
    public static Sprite Ring(float thickness = 0.12f)
    {
        thickness = Math.Clamp(thickness, 0.01f, 0.5f);
        var key = string.Create(CultureInfo.InvariantCulture, $"ring:{thickness}");
        return ArtCache.Get(key, () =>
        {
            const int size = 256;
            var raster = new Raster(size, size);
            var c = new Vector2(size * 0.5f);
            var band = thickness * (size - 4);
            raster.Fill(p => Sdf.Ring(p, c, ((size - 4) * 0.5f) - (band * 0.5f), band), Color.White);
            return Make(raster, key, default);
        });
    }

    /// <summary>
    /// A soft shadow for a rounded rectangle of corner <paramref name="radius"/>, blurred over
    /// <paramref name="softness"/> units; nine-sliced. Place it larger than the casting rect by the
    /// softness on every side, tinted black at the opacity wanted.
    /// </summary>
    public static Sprite Shadow(float radius, float softness)
    {
        radius = MathF.Max(0, radius);
        softness = MathF.Max(1, softness);
        var key = string.Create(CultureInfo.InvariantCulture, $"shadow:{radius}:{softness}");
        return ArtCache.Get(key, () =>
        {
            // A shadow is all soft falloff: a large one needs far fewer texels than a crisp shape to
            // look the same when stretched, so its density drops until it fits in a modest square.
            var density = MathF.Min(PixelsPerUnit, MaxShadowTexels / (((radius + softness) * 2) + 2));
            var r = radius * density;
            var s = softness * density;
            var w = RoundUp(((r + s) * 2) + 4);
            var raster = new Raster(w, w);
            var centre = new Vector2(w * 0.5f);
            var half = new Vector2((w * 0.5f) - s);
            raster.Paint(
                p => Sdf.RoundedBox(p, centre, half, MathF.Max(0.5f, r)) - s,
                p => Color.White.WithAlpha(Falloff(Sdf.RoundedBox(p, centre, half, MathF.Max(0.5f, r)), s)),
                feather: 1f);
            return Make(raster, key, new SpriteBorder((w - 2) * 0.5f), density);
        });
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>; stretch it over any rect.</summary>
    public static Sprite VerticalGradient(Color top, Color bottom)
    {
        var key = string.Create(CultureInfo.InvariantCulture, $"gradient:{Hex(top)}:{Hex(bottom)}");
        return ArtCache.Get(key, () =>
        {
            const int height = 256;
            var texture = new Texture(4, height) { Name = key };
            for (var y = 0; y < height; y++)
            {
                // A gentle ease keeps the middle from banding into a visible line.
                var t = y / (float)(height - 1);
                var c = Color.Lerp(top, bottom, t * t * (3 - (2 * t)));
                for (var x = 0; x < 4; x++)
                {
                    texture.SetPixel(x, y, c);
                }
            }

            return new Sprite(texture, default, 1f) { Name = key };
        });
    }

    private static float Falloff(float distanceOutside, float softness)
    {
        if (distanceOutside <= 0)
        {
            return 1f;
        }

        var t = Math.Clamp(1 - (distanceOutside / softness), 0f, 1f);
        return t * t * (3 - (2 * t));
    }

    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture, $"{c.R8:X2}{c.G8:X2}{c.B8:X2}{c.A8:X2}");

    private static int RoundUp(float texels) => Math.Max(4, (int)MathF.Ceiling(texels));

    private static Sprite Make(Raster raster, string name, SpriteBorder border, float pixelsPerUnit = PixelsPerUnit) =>
        new(raster.ToTexture(name), border, pixelsPerUnit) { Name = name };
}
