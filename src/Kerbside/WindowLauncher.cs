using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;

namespace Kerbside;

/// <summary>Opens the window host; kept apart so the headless path never touches the window code.</summary>
internal static class WindowLauncher
{
    /// <summary>Runs the game in a window. Returns false with an exit code when there is no window to open.</summary>
    public static bool Run(Runtime runtime, HostOptions options, string firstScene, TextWriter output, out int exitCode)
    {
        _ = options;
        _ = firstScene;
        _ = runtime;
        output.WriteLine("kerbside: the window host is not built yet; run with --headless");
        exitCode = 2;
        return false;
    }
}
