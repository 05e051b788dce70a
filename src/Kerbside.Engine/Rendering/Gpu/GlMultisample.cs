using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// Turns multisampling of a multisampled window on and off while the game runs, so the quality
/// setting does not need the window opened again. raylib has no call for it, but its Linux library
/// exports the OpenGL entry points it loaded; where those are missing (other platforms) the window
/// keeps the multisampling it was opened with.
/// </summary>
internal static unsafe class GlMultisample
{
    private const uint GlMultisampleCap = 0x809D;
    private static bool _looked;
    private static delegate* unmanaged<uint, void> _enable;
    private static delegate* unmanaged<uint, void> _disable;
    private static bool? _current;

    public static void Set(bool on)
    {
        if (_current == on)
        {
            return;
        }

        _current = on;
        if (!_looked)
        {
            _looked = true;
            Look();
        }

        if (on && _enable != null)
        {
            _enable(GlMultisampleCap);
        }
        else if (!on && _disable != null)
        {
            _disable(GlMultisampleCap);
        }
    }

    /// <summary>Forgets the state when the window closes, so a new window is set up again.</summary>
    public static void Reset() => _current = null;

    private static void Look()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(lib, "glad_glEnable", out var enable) && NativeLibrary.TryGetExport(lib, "glad_glDisable", out var disable))
        {
            _enable = (delegate* unmanaged<uint, void>)*(nint*)enable;
            _disable = (delegate* unmanaged<uint, void>)*(nint*)disable;
        }
    }
}
