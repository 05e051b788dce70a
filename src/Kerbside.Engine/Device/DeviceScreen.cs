using Kerbside.Engine.Core;

namespace Kerbside.Engine.Device;

/// <summary>The screen as a phone would describe it. A desktop window is landscape when it is wider than tall.</summary>
public static class DeviceScreen
{
    public static ScreenOrientation Orientation
    {
        get
        {
            var screen = Runtime.Current.Screen;
            return screen.Width >= screen.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        }
    }
}
