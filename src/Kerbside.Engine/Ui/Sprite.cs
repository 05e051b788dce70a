using System.Numerics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ui;

/// <summary>Border of a nine-slice sprite in texels: these margins keep their size while the middle stretches.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public SpriteBorder(float all)
        : this(all, all, all, all)
    {
    }

    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}

/// <summary>
/// A picture for images: a texture (or a region of one) with an optional nine-slice border, so a
/// rounded panel keeps crisp corners at any size. <see cref="PixelsPerUnit"/> says how many texels
/// make one canvas unit; sprites made at twice the reference size stay sharp on large windows.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, SpriteBorder border = default, float pixelsPerUnit = 1f, UiRect? region = null)
    {
        Texture = texture;
        Border = border;
        PixelsPerUnit = pixelsPerUnit <= 0 ? 1f : pixelsPerUnit;
        Region = region ?? new UiRect(0, 0, texture.Width, texture.Height);
    }

    public string Name { get; init; } = "sprite";

    public Texture Texture { get; }

    /// <summary>The part of the texture this sprite shows, in texels.</summary>
    public UiRect Region { get; }

    public SpriteBorder Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Natural size in canvas units.</summary>
    public Vector2 Size => Region.Size / PixelsPerUnit;

    public bool IsSliced => !Border.IsZero;

    public override string ToString() => Name;
}
