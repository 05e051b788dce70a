using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Workshop;

/// <summary>
/// The colour wheel's picture: hue around the centre (red to the right, turning anticlockwise),
/// white in the middle fading to the full hue in the outer band, transparent outside the disc. It
/// is drawn at one texture pixel per canvas unit, so the picker reads the very pixel under a finger.
/// </summary>
public static class PaintWheel
{
    /// <summary>Odd, so the centre falls on a pixel and the row through it holds the pure hues.</summary>
    public const int Size = 321;

    /// <summary>The share of the radius over which white turns into the full hue.</summary>
    private const float SaturatedAt = 0.82f;

    private static readonly Lazy<Texture> _texture = new(Draw);

    public static Texture Texture => _texture.Value;

    private static Texture Draw()
    {
        var texture = new Texture(Size, Size) { Name = "paint-wheel" };
        var centre = (Size - 1) / 2f;
        var radius = centre;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = x - centre;
                var dy = centre - y;
                var distance = MathF.Sqrt((dx * dx) + (dy * dy));
                if (distance > radius)
                {
                    texture.SetPixel(x, y, Color.Clear);
                    continue;
                }

                // Whole degrees of hue: a finger a pixel off the row through the centre still reads pure red.
                var hue = MathF.Round(MathF.Atan2(dy, dx) * 180f / MathF.PI) / 360f;
                var saturation = MathF.Min(1f, distance / (radius * SaturatedAt));
                texture.SetPixel(x, y, FromHue(hue < 0 ? hue + 1 : hue, saturation));
            }
        }

        return texture;
    }

    /// <summary>A fully bright colour of hue 0..1 at a saturation 0..1.</summary>
    private static Color FromHue(float hue, float saturation)
    {
        var h = hue * 6f;
        var sector = (int)MathF.Floor(h) % 6;
        var f = h - MathF.Floor(h);
        var (r, g, b) = sector switch
        {
            0 => (1f, f, 0f),
            1 => (1f - f, 1f, 0f),
            2 => (0f, 1f, f),
            3 => (0f, 1f - f, 1f),
            4 => (f, 0f, 1f),
            _ => (1f, 0f, 1f - f),
        };
        return new Color(1 - (saturation * (1 - r)), 1 - (saturation * (1 - g)), 1 - (saturation * (1 - b)));
    }
}
