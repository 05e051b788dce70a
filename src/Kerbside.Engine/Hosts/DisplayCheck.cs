using System.Runtime.InteropServices;

namespace Kerbside.Engine.Hosts;

/// <summary>
/// Asks, before raylib tries, whether a window can be opened. raylib's window system on Linux is X11,
/// and when it cannot reach the display it carries on and the process dies; checking first turns
/// that into one clear message.
/// </summary>
internal static unsafe class DisplayCheck
{
    private static nint _held;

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
            if (_held != 0)
            {
                return null;
            }

            // A server that another program has just left may still be resetting: ask a few times.
            var connection = open(0);
            for (var attempt = 1; connection == 0 && attempt < 5; attempt++)
            {
                Thread.Sleep(50 * attempt);
                connection = open(0);
            }

            if (connection == 0)
            {
                return $"the display '{display}' cannot be opened";
            }

            // The probe stays connected for the life of the process. An X server resets when its
            // last client leaves and refuses connections while it does; closing the probe here made
            // the window library's own connect, a moment later, fail now and then (and a window
            // closed and opened again in one process met the same gap).
            _held = connection;
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }
}
