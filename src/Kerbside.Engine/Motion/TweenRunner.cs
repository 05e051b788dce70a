using System.Collections;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Motion;

/// <summary>
/// Moves the running tweens on, once a frame with the routines, and only while any run. A tween
/// first moves in the frame after it was started, so its time does not depend on where in the
/// frame that happened. Entries are pooled: nothing is allocated per frame.
/// </summary>
internal sealed class TweenRunner(Runtime runtime)
{
    // A frame sum that misses the duration by float rounding still counts as arrived.
    private const float EndTolerance = 1e-4f;

    private readonly List<TweenEntry> _active = new(16);
    private readonly Stack<TweenEntry> _pool = new();
    private int _nextId;
    private Routine? _ticker;

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var e in _active)
            {
                n += e.Done ? 0 : 1;
            }

            return n;
        }
    }

    public TweenEntry Start(TweenKind kind, EngineObject target, GameObject owner, Vector3 from, Vector3 to, float seconds, bool fromFixed)
    {
        var e = _pool.Count > 0 ? _pool.Pop() : new TweenEntry();
        e.Reset();
        e.Id = ++_nextId;
        e.Kind = kind;
        e.Target = target;
        e.Owner = owner;
        e.Transform = target as Transform;
        e.Ease = Tween.DefaultEase;
        e.Duration = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        e.StartFrame = runtime.Clock.FrameCount;
        e.From = from;
        e.To = to;
        e.TakeFromCurrent = !fromFixed;
        _active.Add(e);
        if (_ticker == null || _ticker.IsFinished)
        {
            _ticker = runtime.Routines.Start(null, Tick(), null);
        }

        return e;
    }

    public int Cancel(GameObject owner)
    {
        var n = 0;
        foreach (var e in _active)
        {
            if (!e.Done && e.Owner == owner)
            {
                e.Done = true;
                n++;
            }
        }

        return n;
    }

    public bool IsTweening(GameObject owner)
    {
        foreach (var e in _active)
        {
            if (!e.Done && e.Owner == owner)
            {
                return true;
            }
        }

        return false;
    }

    private IEnumerator Tick()
    {
        // Once started the ticker stays, idle while nothing moves: something that tweens again and
        // again (a hint every second) would otherwise make a new routine each time it starts.
        while (true)
        {
            yield return null;
            if (_active.Count > 0)
            {
                Step();
            }
        }
    }

    private void Step()
    {
        var clock = runtime.Clock;
        var frame = clock.FrameCount;

        // Tweens started by completion callbacks are appended and wait for the next frame.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _active[i];
            if (e.Done || e.StartFrame == frame)
            {
                continue;
            }

            if (!e.Target.Alive())
            {
                e.Done = true;
                continue;
            }

            var dt = e.Time.Delta(clock);
            if (e.Delay > 0f)
            {
                e.Delay -= dt;
                if (e.Delay > EndTolerance)
                {
                    continue;
                }

                dt = Math.Max(0f, -e.Delay);
                e.Delay = 0f;
            }

            if (e.TakeFromCurrent)
            {
                e.From = e.Current();
                e.TakeFromCurrent = false;
            }

            e.Elapsed += dt;
            try
            {
                Advance(e);
            }
            catch (Exception ex)
            {
                // A setter that throws ends its own tween, not every tween of the runtime.
                e.Done = true;
                Log.Error($"Tween on '{e.Owner?.Name}' failed: {ex}");
            }
        }

        Compact();
    }

    private static void Advance(TweenEntry e)
    {
        var arrived = e.Elapsed >= e.Duration - EndTolerance;
        var p = arrived || e.Duration <= 0f ? 1f : e.Elapsed / e.Duration;
        var from = e.Backwards ? e.To : e.From;
        var to = e.Backwards ? e.From : e.To;
        e.Write(arrived ? to : Vector3.Lerp(from, to, Easing.Apply(e.Ease, p)));
        if (!arrived)
        {
            return;
        }

        if (e.LoopsLeft != 0)
        {
            if (e.LoopsLeft > 0)
            {
                e.LoopsLeft--;
            }

            e.Elapsed = Math.Max(0f, e.Elapsed - e.Duration);
            e.Backwards = e.Yoyo && !e.Backwards;
            return;
        }

        e.Done = true;
        var completed = e.Completed;
        if (completed == null)
        {
            return;
        }

        try
        {
            completed();
        }
        catch (Exception ex)
        {
            Log.Error($"Tween completion on '{e.Owner?.Name}' failed: {ex}");
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var e = _active[read];
            if (e.Done)
            {
                e.Id = 0;
                e.Reset();
                _pool.Push(e);
            }
            else
            {
                _active[write++] = e;
            }
        }

        _active.RemoveRange(write, _active.Count - write);
    }
}
