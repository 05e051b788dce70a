namespace Kerbside.Engine.Ads;

/// <summary>A banner's size in density-independent units; a width of <see cref="FullWidth"/> follows the screen.</summary>
public readonly record struct AdSize(int Width, int Height, bool IsAdaptive = false)
{
    public const int FullWidth = -1;

    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>A full-width strip whose height the network picks for the width, as phones get it.</summary>
    public static AdSize AnchoredAdaptive(int width) => new(width, width == FullWidth ? 0 : AdaptiveHeight(width), true);

    internal int WidthFor(int screenWidth) => Width == FullWidth ? screenWidth : Width;

    internal int HeightFor(int screenWidth) => IsAdaptive ? AdaptiveHeight(WidthFor(screenWidth)) : Height;

    private static int AdaptiveHeight(int width) => Math.Clamp((int)MathF.Round(width / 12.8f), 50, 90);
}
