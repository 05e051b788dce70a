using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Popups;

/// <summary>
/// The unlit star of the rating panel: the outline of the toolkit's star icon, made once by
/// keeping only the icon's pixels that lie near its edge.
/// </summary>
public static class StarOutline
{
    /// <summary>Line width of the outline, in the icon's pixels.</summary>
    public const int Width = 7;

    private static readonly Lazy<Sprite> _sprite = new(Make);

    public static Sprite Sprite => _sprite.Value;

    private static Sprite Make()
    {
        var star = Icons.Get(IconKind.Star);
        var src = star.Texture;
        var w = src.Width;
        var h = src.Height;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = ((y * w) + x) * 4;
                var a = src.Pixels[i + 3];
                if (a == 0)
                {
                    continue;
                }

                // What would remain of the shape if it were shrunk by the line width is cut away.
                var inner = MinAlphaAround(src, x, y);
                pixels[i] = src.Pixels[i];
                pixels[i + 1] = src.Pixels[i + 1];
                pixels[i + 2] = src.Pixels[i + 2];
                pixels[i + 3] = (byte)(a * (255 - inner) / 255);
            }
        }

        var texture = new Texture(w, h, pixels) { Name = "star-outline" };
        return new Sprite(texture, default, star.PixelsPerUnit) { Name = "star-outline" };
    }

    private static int MinAlphaAround(Texture t, int cx, int cy)
    {
        var min = 255;
        for (var dy = -Width; dy <= Width; dy++)
        {
            for (var dx = -Width; dx <= Width; dx++)
            {
                if ((dx * dx) + (dy * dy) > Width * Width)
                {
                    continue;
                }

                var x = cx + dx;
                var y = cy + dy;
                var a = x < 0 || y < 0 || x >= t.Width || y >= t.Height ? 0 : t.Pixels[(((y * t.Width) + x) * 4) + 3];
                if (a < min)
                {
                    min = a;
                    if (min == 0)
                    {
                        return 0;
                    }
                }
            }
        }

        return min;
    }
}
