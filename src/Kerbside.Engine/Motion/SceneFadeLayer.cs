/*
 * Paints one rectangle over the screen from its overlay's current colour and opacity; the overlay
 * adds this layer when enabled and removes it when disabled.
 */
using Kerbside.Engine.Core;
using Raylib_cs;

namespace Kerbside.Engine.Motion;

/// <summary>Draws the fade's colour over everything but adverts.</summary>
internal sealed class SceneFadeLayer(SceneFadeOverlay overlay) : ScreenLayer
{
    public override int Order => FadeOrder;

    public override void DrawScreen(int width, int height)
    {
        // A colour alpha of 0.5 at opacity 0.5 draws at 0.25.
        var alpha = overlay.Colour.A * overlay.Opacity;
        if (alpha <= 0f || !overlay.GameObject.Runtime.Screen.HasWindow)
        {
            return;
        }

        var c = overlay.Colour.WithAlpha(alpha);
        Raylib.DrawRectangle(0, 0, width, height, new Raylib_cs.Color(c.R8, c.G8, c.B8, c.A8));
    }
}
