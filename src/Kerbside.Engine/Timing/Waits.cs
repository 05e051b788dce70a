namespace Kerbside.Engine.Timing;

/// <summary>
/// Something a routine can wait on by yielding it. Yielding null waits one frame. A wait keeps no
/// state of its own (the routine holds the countdown), so one instance may be yielded again and by
/// many routines: a routine on the steady path keeps its waits in fields instead of making new ones.
/// </summary>
public abstract class Wait
{
    /// <summary>Called when the routine yields this; returns the state to poll.</summary>
    internal abstract void Begin(GameClock clock, ref WaitState state);
}

/// <summary>Waits a number of scaled seconds; at time scale 0 it never runs out.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    internal override void Begin(GameClock clock, ref WaitState state)
    {
        state.Kind = WaitKind.ScaledTime;
        state.Until = clock.Now + Seconds;
    }
}

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    internal override void Begin(GameClock clock, ref WaitState state)
    {
        state.Kind = WaitKind.RealTime;
        state.Until = clock.RealNow + Seconds;
    }
}

/// <summary>Resumes at the end of the current frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : Wait
{
    public static readonly WaitForEndOfFrame Instance = new();

    internal override void Begin(GameClock clock, ref WaitState state) => state.Kind = WaitKind.EndOfFrame;
}

/// <summary>Resumes in the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal Func<bool> Condition { get; } = condition;

    internal override void Begin(GameClock clock, ref WaitState state)
    {
        state.Kind = WaitKind.Condition;
        state.Condition = Condition;
    }
}

/// <summary>Resumes in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    internal override void Begin(GameClock clock, ref WaitState state)
    {
        state.Kind = WaitKind.Condition;
        state.Condition = () => !condition();
    }
}

/// <summary>Work that finishes later (a scene load, a web request); routines can wait on it.</summary>
public abstract class AsyncOperation : Wait
{
    public abstract bool IsDone { get; }

    /// <summary>0 to 1.</summary>
    public abstract float Progress { get; }

    internal override void Begin(GameClock clock, ref WaitState state)
    {
        state.Kind = WaitKind.Operation;
        state.Operation = this;
    }
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    Condition,
    Operation,
    Routine,
}

internal struct WaitState
{
    public WaitKind Kind;
    public double Until;
    public long Frame;
    public Func<bool>? Condition;
    public AsyncOperation? Operation;
    public Routine? Routine;
}
