using System.Collections;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Timing;

/// <summary>
/// A timed routine: an enumerator stepped by the engine, resuming after whatever it yields
/// (null for the next frame, a <see cref="Wait"/>, another routine, or a nested enumerator).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new(2);
    private WaitState _wait;

    internal Routine(Behaviour? owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        _stack.Push(body);
    }

    /// <summary>The method name the routine was started by, if it was started by name.</summary>
    public string? Name { get; }

    public Behaviour? Owner { get; }

    public bool IsFinished { get; private set; }

    internal bool WaitsForEndOfFrame => _wait.Kind == WaitKind.EndOfFrame;

    internal void Stop() => IsFinished = true;

    internal bool IsDue(GameClock clock)
    {
        switch (_wait.Kind)
        {
            case WaitKind.NextFrame:
                return clock.FrameCount > _wait.Frame;
            case WaitKind.ScaledTime:
                return clock.Now >= _wait.Until - 1e-9;
            case WaitKind.RealTime:
                return clock.RealNow >= _wait.Until - 1e-9;
            case WaitKind.Condition:
                return _wait.Condition!();
            case WaitKind.Operation:
                return _wait.Operation!.IsDone;
            case WaitKind.Routine:
                return _wait.Routine!.IsFinished;
            default:
                return false;
        }
    }

    /// <summary>Runs the routine up to its next wait. Returns false once it has finished.</summary>
    internal bool Step(GameClock clock)
    {
        while (!IsFinished && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine {Name ?? top.GetType().Name} of {Owner?.ToString() ?? "(none)"} failed: {e}");
                IsFinished = true;
                return false;
            }

            if (IsFinished)
            {
                return false;
            }

            if (!moved)
            {
                _stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    _wait = new WaitState { Kind = WaitKind.NextFrame, Frame = clock.FrameCount };
                    return true;
                case Wait wait:
                    _wait = default;
                    wait.Begin(clock, ref _wait);
                    return true;
                case Routine other:
                    _wait = new WaitState { Kind = WaitKind.Routine, Routine = other };
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    // Anything else (a number, say) waits one frame, as yielding null does.
                    _wait = new WaitState { Kind = WaitKind.NextFrame, Frame = clock.FrameCount };
                    return true;
            }
        }

        IsFinished = true;
        return false;
    }
}
