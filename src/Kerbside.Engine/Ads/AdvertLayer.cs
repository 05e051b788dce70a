/*
 * Paints the current advert from back to front: an opaque background, a border, the centred texts,
 * a progress bar for rewarded adverts, and the close button last. It keeps no advert state of its
 * own: DrawScreen asks the simulation for the shown advert on every call, and that advert's
 * elapsed time, countdown and CanClose decide what appears.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Raylib_cs;

namespace Kerbside.Engine.Ads;

/// <summary>Draws the shown full-screen advert over everything else.</summary>
internal sealed class AdvertLayer : ScreenLayer
{
    private readonly AdSimulation _simulation;

    public AdvertLayer(AdSimulation simulation) => _simulation = simulation;

    public override int Order => AdvertOrder;

    public override void DrawScreen(int width, int height)
    {
        var shown = _simulation.ShownAdvert;
        // Raylib can only draw into an open window, so a headless run leaves here even while an
        // advert is shown.
        if (shown == null || !_simulation.Runtime.Screen.HasWindow)
        {
            return;
        }

        var labels = shown.Labels;
        var background = shown.Network == AdNetworkId.First ? AdPalette.FirstBackground : AdPalette.SecondBackground;
        Raylib.DrawRectangle(0, 0, width, height, background);
        // The border is one edge thick and sits one edge in from the screen's sides; a height of
        // 720 gives 6 pixels, and small screens keep at least 4.
        var edge = Math.Max(4, height / 120);
        Raylib.DrawRectangleLinesEx(new Rectangle(edge, edge, width - (2 * edge), height - (2 * edge)), edge, AdPalette.Accent);

        var centre = width / 2;
        // Keeps texts four edges clear of either side: at 1280 x 720 the edge is 6, which leaves
        // 1232 pixels.
        var room = width - (8 * edge);
        labels.Title.DrawCentred(centre, (int)(height * 0.22f), Math.Max(20, height / 8), room, AdPalette.Accent);
        labels.Source.DrawCentred(centre, (int)(height * 0.42f), Math.Max(14, height / 20), room, AdPalette.Text);
        labels.Unit.DrawCentred(centre, (int)(height * 0.50f), Math.Max(12, height / 30), room, AdPalette.Muted);

        var countdown = shown.CountdownSeconds;
        var status = countdown > 0 ? labels.Countdown(countdown) : labels.Ready;
        status.DrawCentred(centre, (int)(height * 0.64f), Math.Max(14, height / 22), room, AdPalette.Text);
        if (countdown > 0)
        {
            labels.Waiting.DrawCentred(centre, (int)(height * 0.71f), Math.Max(12, height / 32), room, AdPalette.Muted);
        }

        if (shown.Format == AdFormat.Rewarded)
        {
            DrawProgress(shown, width, height);
        }

        DrawCloseButton(shown, width, height);
    }

    private static void DrawProgress(ShownAdvert shown, int width, int height)
    {
        var barWidth = width / 2;
        var barHeight = Math.Max(6, height / 60);
        var x = (width - barWidth) / 2;
        var y = (int)(height * 0.80f);
        // Clamped to the bar's width, because Elapsed can run past RewardDelay while the advert
        // stays open.
        var filled = (int)(barWidth * Math.Clamp(shown.Elapsed / ShownAdvert.RewardDelay, 0, 1));
        Raylib.DrawRectangle(x, y, barWidth, barHeight, AdPalette.ButtonIdle);
        Raylib.DrawRectangle(x, y, filled, barHeight, AdPalette.Accent);
    }

    private static void DrawCloseButton(ShownAdvert shown, int width, int height)
    {
        var (x, y, size) = AdvertLayout.CloseButton(width, height);
        var labels = shown.Labels;
        if (shown.CanClose)
        {
            Raylib.DrawRectangle(x, y, size, size, AdPalette.ButtonReady);
            // The cross keeps a quarter of the button free on each side: a size of 40 draws from
            // 10 to 30, 4 pixels thick.
            var inset = size / 4f;
            var thickness = Math.Max(3f, size / 10f);
            Raylib.DrawLineEx(new Vector2(x + inset, y + inset), new Vector2(x + size - inset, y + size - inset), thickness, AdPalette.ButtonText);
            Raylib.DrawLineEx(new Vector2(x + size - inset, y + inset), new Vector2(x + inset, y + size - inset), thickness, AdPalette.ButtonText);
        }
        else
        {
            Raylib.DrawRectangle(x, y, size, size, AdPalette.ButtonIdle);
            var digit = labels.Digits[Math.Clamp(shown.CountdownSeconds, 0, labels.Digits.Length - 1)];
            // Half-size text starting a quarter down sits in the middle: a size of 40 splits into
            // 10, 20 and 10.
            digit.DrawCentred(x + (size / 2), y + (size / 4), size / 2, size, AdPalette.Text);
        }
    }
}
