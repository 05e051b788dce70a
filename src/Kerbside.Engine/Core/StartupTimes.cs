using System.Diagnostics;

namespace Kerbside.Engine.Core;

/// <summary>
/// Where a start's time goes. With the environment variable <see cref="Variable"/> set, each step
/// of the start-up (the runtime built, the window open, the first scene built, the first frame shown)
/// writes one log line with the time since the process began; without it a step costs one check.
/// </summary>
public static class StartupTimes
{
    public const string Variable = "KERBSIDE_STARTUP_TIMES";

    private static readonly bool _on = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable));
    private static readonly DateTime _processStart = _on ? ProcessStart() : default;
    private static bool _frameShown;

    /// <summary>Writes that <paramref name="step"/> is done now, when the times are asked for.</summary>
    public static void Mark(string step)
    {
        if (_on)
        {
            Log.Info($"Start-up: {step} at {(DateTime.UtcNow - _processStart).TotalMilliseconds:F0} ms.");
        }
    }

    /// <summary>From the hosts after each frame; only the first one is written.</summary>
    public static void FrameShown()
    {
        if (_on && !_frameShown)
        {
            _frameShown = true;
            Mark("first frame shown");
        }
    }

    private static DateTime ProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }
}
