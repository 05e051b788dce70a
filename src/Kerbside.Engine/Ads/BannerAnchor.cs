/*
 * Reduces both networks' position enums to one pair of signs, which BannerStrip turns into pixels:
 * BottomRight becomes (1, 1), so a strip 320 wide on a 1280-wide screen starts at x = 960.
 */
namespace Kerbside.Engine.Ads;

/// <summary>Which edge a banner hugs: -1 left or top, 0 centre, 1 right or bottom.</summary>
internal readonly record struct BannerAnchor(int Horizontal, int Vertical)
{
    public static BannerAnchor From(AdPosition position) => position switch
    {
        AdPosition.Top => new(0, -1),
        AdPosition.Bottom => new(0, 1),
        AdPosition.TopLeft => new(-1, -1),
        AdPosition.TopRight => new(1, -1),
        AdPosition.BottomLeft => new(-1, 1),
        AdPosition.BottomRight => new(1, 1),
        _ => new(0, 0),
    };

    /// <summary>
    /// Centered has no arm of its own: it takes the default (0, 0), as a value outside the enum
    /// would.
    /// </summary>
    public static BannerAnchor From(BannerPosition position) => position switch
    {
        BannerPosition.TopCenter => new(0, -1),
        BannerPosition.TopLeft => new(-1, -1),
        BannerPosition.TopRight => new(1, -1),
        BannerPosition.CenterLeft => new(-1, 0),
        BannerPosition.CenterRight => new(1, 0),
        BannerPosition.BottomCenter => new(0, 1),
        BannerPosition.BottomLeft => new(-1, 1),
        BannerPosition.BottomRight => new(1, 1),
        _ => new(0, 0),
    };
}
