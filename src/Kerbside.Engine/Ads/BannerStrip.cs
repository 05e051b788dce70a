/*
 * Holds the state and geometry of one banner, shared by drawing and hit testing. The owning advert
 * changes the loaded and hidden flags, and IsVisible combines them. Bounds recomputes the
 * rectangle from the size, the anchor and the current screen on each call, so a resized window or
 * a changed anchor takes effect at the next call. Contains tests against that same rectangle, so
 * clicks land where the banner is drawn.
 */
using System.Numerics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ads;

/// <summary>A banner of either network as it sits on the screen.</summary>
public sealed class BannerStrip
{
    /// <summary>
    /// Null for a banner whose owner takes no clicks, as BannerAd does; Click then does nothing.
    /// </summary>
    private readonly Action? _clicked;

    internal BannerStrip(AdNetworkId network, string adUnitId, AdSize size, BannerAnchor anchor, bool hidden, Action? clicked)
    {
        Network = network;
        AdUnitId = adUnitId;
        Size = size;
        Anchor = anchor;
        IsHidden = hidden;
        _clicked = clicked;
        Title = new Utf8Text("TEST BANNER");
        Source = new Utf8Text($"{AdvertLabels.NetworkName(network)} - {adUnitId}");
    }

    public AdNetworkId Network { get; }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public bool IsLoaded { get; internal set; }

    public bool IsHidden { get; internal set; }

    /// <summary>Drawn across the screen's width behind the banner, when set.</summary>
    public Color? Background { get; internal set; }

    public bool IsVisible => IsLoaded && !IsHidden;

    internal BannerAnchor Anchor { get; set; }

    internal Utf8Text Title { get; }

    internal Utf8Text Source { get; }

    /// <summary>Where a banner of the size shows at the position, in window pixels (for layouts that keep clear of it).</summary>
    public static (int X, int Y, int Width, int Height) Place(AdSize size, AdPosition position, int screenWidth, int screenHeight) =>
        Place(size, BannerAnchor.From(position), screenWidth, screenHeight);

    /// <summary>The banner's rectangle in window pixels.</summary>
    internal (int X, int Y, int Width, int Height) Bounds(int screenWidth, int screenHeight) => Place(Size, Anchor, screenWidth, screenHeight);

    private static (int X, int Y, int Width, int Height) Place(AdSize size, BannerAnchor anchor, int screenWidth, int screenHeight)
    {
        // On a 1280x720 screen the density is 2, so the size is asked about 640 units of width; an
        // answer of 320x50 becomes 640x100 pixels, which at bottom centre sits at (320, 620).
        var density = AdvertLayout.Density(screenHeight);
        var widthUnits = (int)(screenWidth / density);
        // Capping at the screen keeps the centred and far-edge offsets below from going negative.
        var w = Math.Min(screenWidth, (int)(size.WidthFor(widthUnits) * density));
        var h = Math.Min(screenHeight, (int)(size.HeightFor(widthUnits) * density));
        var x = anchor.Horizontal switch
        {
            < 0 => 0,
            0 => (screenWidth - w) / 2,
            _ => screenWidth - w,
        };
        var y = anchor.Vertical switch
        {
            < 0 => 0,
            0 => (screenHeight - h) / 2,
            _ => screenHeight - h,
        };
        return (x, y, w, h);
    }

    internal bool Contains(Vector2 point, int screenWidth, int screenHeight)
    {
        var (x, y, w, h) = Bounds(screenWidth, screenHeight);
        // The right and bottom edges are exclusive, so two strips that touch do not both claim a
        // point.
        return point.X >= x && point.X < x + w && point.Y >= y && point.Y < y + h;
    }

    internal void Click() => _clicked?.Invoke();
}
