namespace Kerbside.Engine.Core;

/// <summary>
/// Something drawn over the 3D world in screen space, in rising <see cref="Order"/>: canvases (100),
/// the overlay hooks (200), the scene fade (300), full-screen adverts (400). The drawing module
/// walks them after the world; in the headless host nothing is drawn.
/// </summary>
public abstract class ScreenLayer
{
    public const int CanvasOrder = 100;
    public const int OverlayOrder = 200;
    public const int FadeOrder = 300;
    public const int AdvertOrder = 400;

    public abstract int Order { get; }

    /// <summary>Draws the layer; width and height are the window's in pixels.</summary>
    public abstract void DrawScreen(int width, int height);
}

/// <summary>The window (or, headless, the pretend window) the game lays out against.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool HasWindow { get; set; }
}
