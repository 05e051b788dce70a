namespace Kerbside.Engine.Ads;

/// <summary>Where the first network puts a banner.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
