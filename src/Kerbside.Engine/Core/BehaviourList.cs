namespace Kerbside.Engine.Core;

/// <summary>
/// The behaviours that get one hook, in the order they went live. Removal during a walk leaves a
/// hole that is closed after the walk, so hooks may enable, disable and destroy freely.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = new(64);
    private int _walking;
    private bool _holes;

    public int Count => _items.Count;

    public void Add(Behaviour b) => _items.Add(b);

    public void Remove(Behaviour b)
    {
        var i = _items.IndexOf(b);
        if (i < 0)
        {
            return;
        }

        if (_walking > 0)
        {
            _items[i] = null;
            _holes = true;
        }
        else
        {
            _items.RemoveAt(i);
        }
    }

    /// <summary>Calls the hook on every behaviour that is live now; ones added during the walk wait for the next one.</summary>
    /// <param name="visitor">The hook to call, as a struct so the walk makes no garbage.</param>
    /// <param name="startedOnly">Skips behaviours whose start hook has not run yet: frame, after-frame
    /// and physics hooks never come before it.</param>
    public void Walk<TVisitor>(ref TVisitor visitor, bool startedOnly = false)
        where TVisitor : struct, IBehaviourVisitor
    {
        _walking++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var b = _items[i];
                if (b == null || !b.IsLive || (startedOnly && !b.IsStarted))
                {
                    continue;
                }

                try
                {
                    visitor.Visit(b);
                }
                catch (Exception e)
                {
                    Log.Error($"{visitor.HookName} of {b} failed: {e}");
                }
            }
        }
        finally
        {
            _walking--;
        }

        if (_walking == 0 && _holes)
        {
            _items.RemoveAll(static b => b == null);
            _holes = false;
        }
    }
}

/// <summary>One hook call, as a struct so that walking the lists allocates nothing.</summary>
internal interface IBehaviourVisitor
{
    string HookName { get; }

    void Visit(Behaviour behaviour);
}
