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
    // Where raylib keeps the entry points, not the entry points themselves: every new window loads
    // them afresh, and a pointer kept from an earlier window may point into freed code.
    private static nint* _enableSlot;
    private static nint* _disableSlot;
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

        var slot = on ? _enableSlot : _disableSlot;
        if (slot != null && *slot != 0)
        {
            ((delegate* unmanaged<uint, void>)*slot)(GlMultisampleCap);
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
            _enableSlot = (nint*)enable;
            _disableSlot = (nint*)disable;
        }
    }
}
