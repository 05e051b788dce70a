using Kerbside.Engine.Core;

namespace Kerbside.Engine.Device;

/// <summary>
/// What a phone would do with its hardware. On the desktop a vibration becomes a short camera shake
/// (cameras listen for <see cref="Vibrated"/>), and the screen never sleeps while a window is open.
/// </summary>
public static class Handheld
{
    /// <summary>Raised on the frame thread with the strength of the buzz (0..1).</summary>
    public static event Action<float>? Vibrated;

    /// <summary>Counts vibrations; tests and scripts read it.</summary>
    public static int VibrationCount { get; private set; }

    public static void Vibrate(float strength = 0.6f)
    {
        VibrationCount++;
        Vibrated?.Invoke(Math.Clamp(strength, 0f, 1f));
    }

    /// <summary>Asked by screens that must stay lit during play; the desktop keeps the screen awake anyway.</summary>
    public static bool NeverSleep { get; set; }

    /// <summary>Runtime permissions (reading and writing storage) are always granted on the desktop.</summary>
    public static bool HasPermission(string permission)
    {
        _ = permission;
        return true;
    }

    public static void RequestPermission(string permission) => Log.Info($"Permission '{permission}' is granted on the desktop.");
}
