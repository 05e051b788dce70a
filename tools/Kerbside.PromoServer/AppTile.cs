/*
 * Computes a tile pixel by pixel and encodes it as PNG. Png resolves the app's colours and icon,
 * Paint blends gradient, emblem and edge coverage into an RGBA buffer, and RoundedSquare supplies
 * the distance that coverage is taken from.
 */
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using StbImageWriteSharp;

namespace Kerbside.PromoServer;

/// <summary>
/// Paints an app's store tile: a rounded square with a top-to-bottom gradient and the app's emblem
/// (one of the game's own icons) in white, written as a PNG.
/// </summary>
public static class AppTile
{
    public const int Size = 256;
    private const float Radius = 52f;
    private const float EmblemShare = 0.62f;

    public static byte[] Png(PromoApp app)
    {
        var pixels = Paint(Color.FromHex(app.Top), Color.FromHex(app.Bottom), Icons.Get(app.Emblem));
        using var output = new MemoryStream();
        new ImageWriter().WritePng(pixels, Size, Size, ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    private static byte[] Paint(Color top, Color bottom, Sprite emblem)
    {
        var pixels = new byte[Size * Size * 4];
        var icon = emblem.Texture;
        var region = emblem.Region;
        var side = Size * EmblemShare;
        var origin = (Size - side) / 2f;
        for (var y = 0; y < Size; y++)
        {
            // Dividing by Size - 1 lets the last row reach the bottom colour exactly.
            var t = y / (float)(Size - 1);
            var shade = new Color(Lerp(top.R, bottom.R, t), Lerp(top.G, bottom.G, t), Lerp(top.B, bottom.B, t));
            for (var x = 0; x < Size; x++)
            {
                // Sampled at the pixel's centre: coverage is 0.5 on the edge and full from half a
                // pixel inside, which smooths the outline.
                var cover = Math.Clamp(0.5f - RoundedSquare(x + 0.5f, y + 0.5f), 0f, 1f);
                var (r, g, b) = (shade.R, shade.G, shade.B);
                var u = (x + 0.5f - origin) / side;
                var v = (y + 0.5f - origin) / side;
                // The emblem's box is 158.72 pixels wide and starts at 48.64. Keeping u and v
                // below 1 stops the lookup from running past the region.
                if (u is >= 0 and < 1 && v is >= 0 and < 1)
                {
                    var ix = (int)(region.X + (u * region.Width));
                    var iy = (int)(region.Y + (v * region.Height));
                    // Only the icon's alpha is read, as the strength of the white. Rows are
                    // stepped by the whole texture's width because the region may be just a part
                    // of it.
                    var a = icon.Pixels[(((iy * icon.Width) + ix) * 4) + 3] / 255f;
                    (r, g, b) = (Lerp(r, 1f, a), Lerp(g, 1f, a), Lerp(b, 1f, a));
                }

                var i = ((y * Size) + x) * 4;
                pixels[i] = ToByte(r);
                pixels[i + 1] = ToByte(g);
                pixels[i + 2] = ToByte(b);
                pixels[i + 3] = ToByte(cover);
            }
        }

        return pixels;
    }

    // Signed distance to the tile's edge, negative inside.
    private static float RoundedSquare(float x, float y)
    {
        var half = Size / 2f;
        // The straight edge lies 127 from the centre, one pixel inside the image. Halfway down, x
        // = 0.5 gives 52.5 - 52 = 0.5 and no coverage, while x = 1.5 gives -0.5 and full coverage.
        var qx = MathF.Abs(x - half) - (half - Radius - 1);
        var qy = MathF.Abs(y - half) - (half - Radius - 1);
        var outside = MathF.Sqrt((MathF.Max(qx, 0) * MathF.Max(qx, 0)) + (MathF.Max(qy, 0) * MathF.Max(qy, 0)));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - Radius;
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
