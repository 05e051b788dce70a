using Kerbside.Engine.Core;

namespace Kerbside.Engine.Hosts;

/// <summary>
/// The window host's frame without a window: fixed 1/60 s frames as fast as the machine runs,
/// nothing drawn, silent audio. Tests and scripts run the very loop a player runs.
/// </summary>
public static class HeadlessHost
{
    public const float FrameDelta = 1f / 60f;

    public static void Attach(Runtime runtime, HostOptions options)
    {
        runtime.Screen.Width = options.Width;
        runtime.Screen.Height = options.Height;
        runtime.Screen.HasWindow = false;
        HostModules.Install(runtime, options, useAudioDevice: false);
    }

    /// <summary>Runs frames until a quit is requested or <paramref name="maxFrames"/> (when above 0) have run.</summary>
    public static long Run(Runtime runtime, long maxFrames = 0)
    {
        long frames = 0;
        while (!runtime.QuitRequested && (maxFrames <= 0 || frames < maxFrames))
        {
            runtime.RunFrame(FrameDelta);
            StartupTimes.FrameShown();
            frames++;
        }

        return frames;
    }
}
