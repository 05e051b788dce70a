using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Game.Play.Autopilot;

namespace Kerbside.Game.Play.Replay;

/// <summary>
/// The autopilot's run of one level with one vehicle, driven on a worker thread in a world of its
/// own (its own runtime, physics and preferences held in memory only), so planning never holds up
/// the screen and nothing it touches is the player's. The car's pose after every frame is kept as
/// it comes, so a ghost can start following the run while it is still being driven.
/// </summary>
public sealed class GhostRun
{
    private readonly object _gate = new();
    private readonly List<GhostPose> _poses = new(8192);
    private volatile bool _cancelled;
    private volatile RunResult? _result;

    internal GhostRun(int level, int vehicle)
    {
        Level = level;
        Vehicle = vehicle;
    }

    public int Level { get; }

    public int Vehicle { get; }

    public bool Cancelled => _cancelled;

    /// <summary>How the run ended; null while it is still under way.</summary>
    public RunResult? Result => _result;

    /// <summary>True once the run has ended without parking: there is no way to show.</summary>
    public bool NoWay => _result is { Completed: false };

    /// <summary>Seconds of the run driven so far (all of it once it has ended).</summary>
    public float Driven
    {
        get
        {
            lock (_gate)
            {
                return _poses.Count == 0 ? -1f : _poses[^1].Time;
            }
        }
    }

    /// <summary>Starts driving <paramref name="level"/> with <paramref name="vehicle"/> (0-based) on a thread of its own.</summary>
    public static GhostRun Start(int level, int vehicle)
    {
        var run = new GhostRun(level, vehicle);
        var thread = new Thread(run.Drive)
        {
            IsBackground = true,
            Name = "Ghost run",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return run;
    }

    /// <summary>Calls the run off; the worker ends after its current frame.</summary>
    public void Cancel() => _cancelled = true;

    /// <summary>
    /// Blocks until the run has been driven to <paramref name="time"/> seconds, or has ended, or
    /// <paramref name="limit"/> has passed (then false). For hosts whose time is their frames' own (headless):
    /// there a frame may wait, and the ghost then keeps the same pace on every machine.
    /// </summary>
    public bool WaitFor(float time, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        lock (_gate)
        {
            while (_result == null && (_poses.Count == 0 || _poses[^1].Time < time))
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(_gate, left);
            }

            return true;
        }
    }

    /// <summary>Where the car stood <paramref name="time"/> seconds into the run, between the two frames around it; false before the first.</summary>
    public bool PoseAt(float time, out Vector3 position, out Quaternion rotation)
    {
        lock (_gate)
        {
            position = default;
            rotation = Quaternion.Identity;
            if (_poses.Count == 0)
            {
                return false;
            }

            var hi = FirstAfter(time);
            if (hi == 0 || hi == _poses.Count)
            {
                var only = _poses[Math.Min(hi, _poses.Count - 1)];
                (position, rotation) = (only.Position, only.Rotation);
                return true;
            }

            var (a, b) = (_poses[hi - 1], _poses[hi]);
            var t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
            position = Vector3.Lerp(a.Position, b.Position, t);
            rotation = Quaternion.Slerp(a.Rotation, b.Rotation, t);
            return true;
        }
    }

    /// <summary>Where the car went, one point every <paramref name="stride"/> frames driven so far.</summary>
    public List<Vector3> Path(int stride)
    {
        lock (_gate)
        {
            var points = new List<Vector3>((_poses.Count / stride) + 2);
            for (var i = 0; i < _poses.Count; i += stride)
            {
                points.Add(_poses[i].Position);
            }

            if (_poses.Count > 0)
            {
                points.Add(_poses[^1].Position);
            }

            return points;
        }
    }

    /// <summary>Notes where the car stands <paramref name="time"/> seconds into the run (the worker, after each frame).</summary>
    internal void Add(float time, (Vector3 Position, Quaternion Rotation) pose)
    {
        lock (_gate)
        {
            _poses.Add(new GhostPose(time, pose.Position, pose.Rotation));
            Monitor.PulseAll(_gate);
        }
    }

    private int FirstAfter(float time)
    {
        var (lo, hi) = (0, _poses.Count);
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (_poses[mid].Time <= time)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    private void Drive()
    {
        // The run's own level loads and warnings are not the game's.
        Log.QuietThisThread();
        try
        {
            Finish(AutopilotRun.Drive(Level, Vehicle, ghost: this));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.QuietThisThread(false);
            Log.Warning($"The autopilot's run of level {Level} stopped: {e}");
            Finish(new RunResult(Level, Vehicle, false, 0, 0f, 0f, "failed: " + e.Message));
        }
    }

    private void Finish(RunResult result)
    {
        lock (_gate)
        {
            _result = result;
            Monitor.PulseAll(_gate);
        }
    }

    private readonly record struct GhostPose(float Time, Vector3 Position, Quaternion Rotation);
}
