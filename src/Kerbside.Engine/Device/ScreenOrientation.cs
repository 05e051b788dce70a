/*
 * Lists two portrait and two landscape positions, numbered 0 to 3.
 */
namespace Kerbside.Engine.Device;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
