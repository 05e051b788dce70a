namespace Kerbside.Engine.Ads;

/// <summary>Where the second network puts a banner.</summary>
public enum BannerPosition
{
    TopCenter,
    TopLeft,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomCenter,
    BottomLeft,
    BottomRight,
}
