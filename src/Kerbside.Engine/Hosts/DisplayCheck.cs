using System.Runtime.InteropServices;

namespace Kerbside.Engine.Hosts;

/// <summary>
/// Asks, before raylib tries, whether a window can be opened. raylib's window system on Linux is X11,
/// and when it cannot reach the display it carries on and the process dies; checking first turns
/// that into one clear message.
/// </summary>
internal static unsafe class DisplayCheck
{
    /// <summary>Null when a display can be reached; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "there is no display (DISPLAY is not set)";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            // Without the library to ask, let raylib try.
            return null;
        }

        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var connection = open(0);
            if (connection == 0)
            {
                return $"the display '{display}' cannot be opened";
            }

            close(connection);
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }
}
