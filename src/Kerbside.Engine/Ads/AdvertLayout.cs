using System.Numerics;

namespace Kerbside.Engine.Ads;

/// <summary>Where things sit on a shown advert; drawing and clicking use the same rectangles.</summary>
internal static class AdvertLayout
{
    /// <summary>The close button, top right, big enough for a thumb on any window.</summary>
    public static (int X, int Y, int Size) CloseButton(int width, int height)
    {
        var size = Math.Max(40, Math.Min(width, height) / 9);
        var margin = size / 3;
        return (width - size - margin, margin, size);
    }

    public static bool InCloseButton(Vector2 point, int width, int height)
    {
        var (x, y, size) = CloseButton(width, height);
        return point.X >= x && point.X < x + size && point.Y >= y && point.Y < y + size;
    }

    /// <summary>Window pixels per density-independent unit: a phone in landscape is about 360 units tall.</summary>
    public static float Density(int height) => Math.Max(1f, height / 360f);
}
