/*
 * Walks the simulation's banner list on each draw and paints the visible strips in list order, so
 * a later banner covers an earlier one where they overlap. Each rectangle is worked out afresh
 * from the window size passed in.
 */
using Kerbside.Engine.Core;
using Raylib_cs;

namespace Kerbside.Engine.Ads;

/// <summary>Draws visible banners as strips: above the game and the scene fade, below full-screen adverts.</summary>
internal sealed class BannerLayer : ScreenLayer
{
    public const int BannerOrder = 350;

    private readonly AdSimulation _simulation;

    public BannerLayer(AdSimulation simulation) => _simulation = simulation;

    public override int Order => BannerOrder;

    public override void DrawScreen(int width, int height)
    {
        if (!_simulation.Runtime.Screen.HasWindow)
        {
            return;
        }

        var banners = _simulation.Banners;
        for (var i = 0; i < banners.Count; i++)
        {
            if (banners[i].IsVisible)
            {
                Draw(banners[i], width, height);
            }
        }
    }

    private static void Draw(BannerStrip strip, int width, int height)
    {
        var (x, y, w, h) = strip.Bounds(width, height);
        if (strip.Background is { } background)
        {
            // The band spans the whole width but only the strip's own height, and is drawn first
            // so that the banner face lies over it.
            Raylib.DrawRectangle(0, y, width, h, AdPalette.From(background));
        }

        Raylib.DrawRectangle(x, y, w, h, AdPalette.BannerFace);
        Raylib.DrawRectangleLinesEx(new Rectangle(x, y, w, h), Math.Max(2, h / 25), AdPalette.BannerEdge);
        var centre = x + (w / 2);
        strip.Title.DrawCentred(centre, y + (h / 8), Math.Max(10, h * 2 / 5), w - 8, AdPalette.BannerText);
        strip.Source.DrawCentred(centre, y + (h * 3 / 5), Math.Max(10, h / 4), w - 8, AdPalette.BannerText);
    }
}
