/*
 * Holds the fixed colours that advert drawing shares, and converts the engine's own colour type
 * into Raylib's.
 */
using RlColor = Raylib_cs.Color;

namespace Kerbside.Engine.Ads;

/// <summary>The test adverts' colours: loud enough that nobody mistakes them for the game.</summary>
internal static class AdPalette
{
    /// <summary>
    /// Alpha 255 keeps the full-screen fill opaque, so nothing of the game shows through the
    /// advert.
    /// </summary>
    public static readonly RlColor FirstBackground = new(22, 38, 74, 255);
    public static readonly RlColor SecondBackground = new(60, 22, 70, 255);
    public static readonly RlColor Accent = new(255, 196, 0, 255);
    public static readonly RlColor Text = new(245, 245, 245, 255);
    public static readonly RlColor Muted = new(170, 176, 190, 255);
    public static readonly RlColor ButtonIdle = new(70, 74, 84, 255);
    public static readonly RlColor ButtonReady = new(245, 245, 245, 255);
    public static readonly RlColor ButtonText = new(20, 20, 24, 255);
    public static readonly RlColor BannerFace = new(255, 214, 92, 255);
    public static readonly RlColor BannerEdge = new(120, 84, 0, 255);
    public static readonly RlColor BannerText = new(40, 30, 0, 255);

    /// <summary>
    /// Copies the four 8-bit channels in red, green, blue, alpha order, so transparency carries
    /// over unchanged.
    /// </summary>
    public static RlColor From(Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
