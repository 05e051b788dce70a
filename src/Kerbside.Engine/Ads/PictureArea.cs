namespace Kerbside.Engine.Ads;

/// <summary>A rectangle of a picture in whole pixels, from its top-left corner.</summary>
public readonly record struct PictureArea(int X, int Y, int Width, int Height);
