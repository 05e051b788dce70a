using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;

namespace Kerbside.Engine.Tests.Window;

/// <summary>Screenshots of a test's window.</summary>
internal static class WindowShot
{
    /// <summary>Lets the scene settle for three frames, then saves the next one; true when it was written.</summary>
    public static bool Capture(Runtime runtime, WindowHost host, string path)
    {
        for (var i = 0; i < 3; i++)
        {
            host.RunFrame(runtime);
        }

        bool? saved = null;
        host.ScreenCapture.RequestCapture(path, ok => saved = ok);
        host.RunFrame(runtime);
        return saved == true;
    }
}
