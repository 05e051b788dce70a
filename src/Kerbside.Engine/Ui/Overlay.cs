using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Raylib_cs;
using Color = Kerbside.Engine.Rendering.Color;
using Texture = Kerbside.Engine.Rendering.Texture;

namespace Kerbside.Engine.Ui;

/// <summary>
/// Immediate-mode drawing above every canvas, in window pixels, for behaviours' overlay hooks
/// (the full-screen "loading advert" pictures). Callers set <see cref="Tint"/> to opaque white
/// before and after. Without a window every call does nothing.
/// </summary>
public static class Overlay
{
    [ThreadStatic]
    private static Color _tint;

    [ThreadStatic]
    private static bool _tintSet;

    public static Color Tint
    {
        get => _tintSet ? _tint : Color.White;
        set
        {
            _tint = value;
            _tintSet = true;
        }
    }

    private static bool CanDraw => Runtime.HasCurrent && Runtime.Current.Screen.HasWindow;

    /// <summary>Draws a texture stretched over a rectangle of the window.</summary>
    public static void DrawTexture(Texture texture, float x, float y, float width, float height)
    {
        if (!CanDraw)
        {
            return;
        }

        var gpu = GpuTextures.Get(texture);
        var c = Tint;
        Raylib.DrawTexturePro(
            gpu,
            new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(x, y, width, height),
            Vector2.Zero,
            0f,
            new Raylib_cs.Color(c.R8, c.G8, c.B8, c.A8));
    }

    /// <summary>Fills a rectangle of the window with the tint.</summary>
    public static void DrawRect(float x, float y, float width, float height)
    {
        if (!CanDraw)
        {
            return;
        }

        var c = Tint;
        Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), new Raylib_cs.Color(c.R8, c.G8, c.B8, c.A8));
    }
}
