/*
 * Forwards to the clock of Runtime.Current, looked up afresh at each access; only the time scale
 * can be written.
 */
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Timing;

/// <summary>The current runtime's clock, for behaviours.</summary>
public static class Time
{
    private static GameClock Clock => Runtime.Current.Clock;

    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    public static float Now => (float)Clock.Now;

    public static float RealNow => (float)Clock.RealNow;

    public static long FrameCount => Clock.FrameCount;

    /// <summary>
    /// Read from the GameClock type, so it needs no current runtime.
    /// </summary>
    public static float PhysicsStep => GameClock.PhysicsStep;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
