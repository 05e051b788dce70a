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

    public static Sprite Get(IconKind kind) => ArtCache.Get(KeyOf(kind), () =>
    {
        var pen = new IconPen();
        IconArt.Draw(kind, pen);
        var name = KeyOf(kind);
        return new Sprite(pen.ToTexture(name), default, PixelsPerUnit) { Name = name };
    });

    /// <summary>The raw picture of an icon, for code that draws textures itself (the overlay).</summary>
    public static Texture Texture(IconKind kind) => Get(kind).Texture;

    private static string KeyOf(IconKind kind) => "icon:" + kind;
}
