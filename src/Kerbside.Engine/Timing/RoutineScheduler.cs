using System.Collections;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Timing;

/// <summary>Holds the running routines and resumes them at their moments of the frame.</summary>
internal sealed class RoutineScheduler(GameClock clock)
{
    private readonly List<Routine> _running = new(64);

    public int Count => _running.Count;

    public Routine Start(Behaviour? owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name);

        // The first stretch, up to the first wait, runs inside the call.
        if (routine.Step(clock))
        {
            _running.Add(routine);
        }

        return routine;
    }

    /// <summary>Frame step 4: routines whose time, frame, condition or operation has come.</summary>
    public void ResumeDue() => Resume(endOfFrame: false);

    /// <summary>Frame step 7: routines that waited for the end of the frame.</summary>
    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    public void StopOwnedBy(Behaviour owner)
    {
        foreach (var r in _running)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    public void StopNamed(Behaviour owner, string name)
    {
        foreach (var r in _running)
        {
            if (r.Owner == owner && r.Name == name)
            {
                r.Stop();
            }
        }
    }

    public void StopAll()
    {
        foreach (var r in _running)
        {
            r.Stop();
        }

        _running.Clear();
    }

    private void Resume(bool endOfFrame)
    {
        // Routines started while resuming are appended and wait for their own moment; only the ones
        // present now are looked at.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsFinished || r.WaitsForEndOfFrame != endOfFrame)
            {
                continue;
            }

            if (!endOfFrame && !r.IsDue(clock))
            {
                continue;
            }

            r.Step(clock);
        }

        _running.RemoveAll(static r => r.IsFinished);
    }
}
