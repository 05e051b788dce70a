using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ui;

/// <summary>
/// The shared flat icons: white on transparent, so an image's colour tints them, painted at 256
/// texels (128 canvas units at their natural size) and kept for the life of the process.
/// </summary>
public static class Icons
{
    /// <summary>Texels per canvas unit; an icon's natural size is 128 units.</summary>
    public const float PixelsPerUnit = 2f;

    private static readonly Sprite?[] _painted = new Sprite?[Enum.GetValues<IconKind>().Length];

    /// <summary>The icon's sprite; painted on first use, then the same sprite every time (no allocation).</summary>
    public static Sprite Get(IconKind kind)
    {
        var index = (int)kind;
        if ((uint)index >= (uint)_painted.Length)
        {
            index = 0;
            kind = default;
        }

        return Volatile.Read(ref _painted[index]) ?? Paint(kind, index);
    }

    /// <summary>The raw picture of an icon, for code that draws textures itself (the overlay).</summary>
    public static Texture Texture(IconKind kind) => Get(kind).Texture;

    private static Sprite Paint(IconKind kind, int index)
    {
        var name = "icon:" + kind;
        var sprite = ArtCache.Get(name, () =>
        {
            var pen = new IconPen();
            IconArt.Draw(kind, pen);
            return new Sprite(pen.ToTexture(name), default, PixelsPerUnit) { Name = name };
        });
        Volatile.Write(ref _painted[index], sprite);
        return sprite;
    }
}
