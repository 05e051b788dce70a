using System.Numerics;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour (times the texture and the vertex colours), light it gives off
/// itself, and whether it lets the world through. Renderers share materials; swapping a renderer's
/// material is cheap (obstacles flash between their own and a hit material that way).
/// </summary>
public sealed class Material
{
    private static int _nextId;

    public Material(Color color)
    {
        Color = color;
    }

    public Material()
        : this(Color.White)
    {
    }

    public string Name { get; init; } = "material";

    public Color Color { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Repeats of the texture across a unit of texture coordinates.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off whatever the sun does; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Blends with what lies behind by the colour's alpha; drawn after solid surfaces, far to near.</summary>
    public bool Transparent { get; set; }

    /// <summary>
    /// With <see cref="Transparent"/>: drawn over whatever stands in front of it, so a marker stays
    /// in sight behind a car or a wall (the end zone's ring). Keep its colour faint.
    /// </summary>
    public bool ShowsThrough { get; set; }

    /// <summary>Ignores the sun and the shadows: the colour is shown as it is (markings, glowing zones).</summary>
    public bool Unlit { get; set; }

    /// <summary>Orders batches; materials made together draw together.</summary>
    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    public Material Clone() => new(Color)
    {
        Name = Name,
        Texture = Texture,
        Tiling = Tiling,
        Emission = Emission,
        Transparent = Transparent,
        ShowsThrough = ShowsThrough,
        Unlit = Unlit,
    };
}
