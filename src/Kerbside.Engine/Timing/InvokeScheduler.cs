/*
 * Keeps a list of calls to make later, each bound once to its behaviour's method and stamped with
 * a due time on the clock's scaled time. Schedule appends entries, Cancel only flags them, and
 * RunDue makes the calls that are due, then sweeps out flagged entries. A called method may
 * therefore schedule or cancel while RunDue is walking the list.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Timing;

/// <summary>Delayed and repeating calls of a behaviour's method, by name, on scaled time.</summary>
internal sealed class InvokeScheduler(GameClock clock)
{
    /// <summary>
    /// Shared by all schedulers; a failed lookup is kept too, as null, so reflection runs no more
    /// for that pair.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> _methods = new();
    private readonly List<Entry> _entries = new(32);

    public void Schedule(Behaviour owner, string method, float delay, float repeatRate)
    {
        var info = _methods.GetOrAdd((owner.GetType(), method), static key => Lookup(key.Item1, key.Item2));
        if (info == null)
        {
            Log.Warning($"{owner.GetType().Name} has no method '{method}' without parameters to call later.");
            return;
        }

        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, info);
        _entries.Add(new Entry(owner, method, action, clock.Now + Math.Max(0f, delay), repeatRate));
    }

    /// <summary>
    /// A null method matches all of the owner's calls.
    /// </summary>
    public void Cancel(Behaviour owner, string? method)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner && (method == null || e.Method == method))
            {
                e.Cancelled = true;
            }
        }
    }

    public bool IsInvoking(Behaviour owner, string? method)
    {
        foreach (var e in _entries)
        {
            if (!e.Cancelled && e.Owner == owner && (method == null || e.Method == method))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Frame step 4: runs the calls whose time has come.</summary>
    public void RunDue()
    {
        // Calls added during this pass lie beyond the count, so even one with zero delay waits for
        // the next pass.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || clock.Now < e.Due - 1e-9)
            {
                continue;
            }

            if (e.RepeatRate > 0)
            {
                // Steps from the due time, not from now, so lateness doesn't add up: due at 1.0
                // with rate 0.5 and run at 1.03, it is next due at 1.5.
                e.Due += e.RepeatRate;
            }
            else
            {
                // Flagged before the call, so a one-off that throws isn't retried, and IsInvoking
                // no longer counts it while it runs.
                e.Cancelled = true;
            }

            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                Log.Error($"Delayed call {e.Owner.GetType().Name}.{e.Method} failed: {ex}");
            }
        }

        _entries.RemoveAll(static e => e.Cancelled);
    }

    /// <summary>
    /// Private methods declared on a base class are not found through the derived type.
    /// </summary>
    private static MethodInfo? Lookup(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);

    private sealed class Entry(Behaviour owner, string method, Action action, double due, float repeatRate)
    {
        public Behaviour Owner { get; } = owner;

        public string Method { get; } = method;

        public Action Action { get; } = action;

        public double Due { get; set; } = due;

        public float RepeatRate { get; } = repeatRate;

        public bool Cancelled { get; set; }
    }
}
