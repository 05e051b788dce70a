namespace Kerbside.Engine.Rendering;

/// <summary>A square white picture whose opacity depends only on the distance from its middle (a soft shadow, a soft particle).</summary>
internal static class RadialPicture
{
    /// <param name="name">The picture's name.</param>
    /// <param name="size">Its side in pixels.</param>
    /// <param name="alphaAt">The opacity at a distance from the middle, 0 there and 1 at the rim (and beyond, in the corners).</param>
    public static Texture Make(string name, int size, Func<float, float> alphaAt)
    {
        var t = new Texture(size, size) { Name = name };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = ((x + 0.5f) / size * 2) - 1;
                var dy = ((y + 0.5f) / size * 2) - 1;
                var d = MathF.Min(1, MathF.Sqrt((dx * dx) + (dy * dy)));
                t.SetPixel(x, y, new Color(1, 1, 1, alphaAt(d)));
            }
        }

        return t;
    }
}
