using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Motion;

/// <summary>
/// Which clock a motion follows. Scaled motion stands still at time scale 0; unscaled motion keeps
/// going, which is what a panel shown over a paused game wants.
/// </summary>
public enum MotionTime
{
    Scaled,
    Unscaled,
}

internal static class MotionTimeExtensions
{
    public static float Delta(this MotionTime time, GameClock clock) =>
        time == MotionTime.Unscaled ? clock.UnscaledDelta : clock.FrameDelta;
}
