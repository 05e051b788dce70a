using Kerbside.Engine.Core;

namespace Kerbside.Engine.Hosts;

/// <summary>Saves the frame being drawn as a PNG. Only the window host can; the headless host draws nothing.</summary>
public interface IScreenCapture
{
    /// <summary>Saves the next completed frame to <paramref name="path"/> (directories are created); reports success.</summary>
    void RequestCapture(string path, Action<bool> done);
}

/// <summary>Saves the next drawn frame of the current runtime, where a host draws one.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Asks for the next frame as a PNG at <paramref name="path"/>; <paramref name="done"/> hears
    /// whether it was written. False when nothing is drawn (the headless host): then it is not called.
    /// </summary>
    public static bool Request(string path, Action<bool> done)
    {
        var capture = Of(Runtime.Current);
        capture?.RequestCapture(path, done);
        return capture != null;
    }

    /// <summary>The runtime's capturing module, or null where nothing is drawn.</summary>
    public static IScreenCapture? Of(Runtime runtime)
    {
        foreach (var m in runtime.Modules)
        {
            if (m is IScreenCapture capture)
            {
                return capture;
            }
        }

        return null;
    }
}
