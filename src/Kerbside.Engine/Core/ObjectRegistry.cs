/*
 * Keeps the runtime's objects and drives their behaviours through creation, enabling, start,
 * disabling and destruction. GameObject reports registration, added components and active changes
 * here; Activate and Deactivate then run the hooks and keep the per-hook lists in step with
 * IsLive. Starts and delayed destroys are queued for RunStarts and RunDeferredDestroys. Hooks may
 * call back into the registry at any point, so state is set before a hook runs and tested again
 * after it, and walks use indexes or snapshots.
 */
namespace Kerbside.Engine.Core;

/// <summary>
/// Every live object of a runtime, the lists of behaviours per hook, and the rules of creation,
/// activation and destruction.
/// </summary>
internal sealed partial class ObjectRegistry(Runtime runtime)
{
    private readonly List<GameObject> _all = new(256);
    private readonly List<Behaviour> _startQueue = new(64);
    private readonly List<GameObject> _building = new(64);
    /// <summary>
    /// Due is a time on the runtime clock, not a remaining delay.
    /// </summary>
    private readonly List<(EngineObject Target, double Due)> _deferredDestroys = new(16);
    private long _nextId;
    private int _buildDepth;
    /// <summary>
    /// Destroyed objects still held in _all; Compact removes them and sets this back to zero.
    /// </summary>
    private int _deadCount;

    /// <summary>
    /// This list and the four below hold only live behaviours that override the hook in question.
    /// </summary>
    public BehaviourList FrameList { get; } = new();

    public BehaviourList AfterFrameList { get; } = new();

    public BehaviourList PhysicsStepList { get; } = new();

    public BehaviourList OverlayList { get; } = new();

    public BehaviourList AppPauseList { get; } = new();

    /// <summary>Live objects in creation order (dead ones are skipped by every reader).</summary>
    public IReadOnlyList<GameObject> All => _all;

    public int LiveCount => _all.Count - _deadCount;

    /// <summary>
    /// Called from the GameObject constructor. Appending and counting up together keep the list in
    /// id order.
    /// </summary>
    public long Register(GameObject go)
    {
        _all.Add(go);
        if (_buildDepth > 0)
        {
            go.IsBuilding = true;
            _building.Add(go);
        }

        return _nextId++;
    }

    /// <summary>
    /// While a build is open, new objects get no creation hooks; they all run when the outermost
    /// build closes, in creation order, once the builder has filled in every setting.
    /// </summary>
    public BuildScope BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        // Only the outermost scope goes on: with two builds open, the first close leaves the depth
        // at 1 and returns.
        if (--_buildDepth > 0)
        {
            return;
        }

        // Objects made by creation hooks below are built outside any scope and run at once.
        var built = _building.ToArray();
        _building.Clear();
        // All the flags are cleared before any hook runs; otherwise a hook that activates or adds
        // to a later object of the same build would be ignored.
        foreach (var go in built)
        {
            go.IsBuilding = false;
        }

        foreach (var go in built)
        {
            // Tested per object, because an earlier object's hook may have destroyed or switched
            // off this one.
            if (!go.IsDestroyed && go.ActiveInHierarchy)
            {
                ActivateComponents(go);
            }
        }
    }

    public void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        // Nothing is lost by returning: the component is already in the object's list and is
        // picked up when the build closes or the object becomes active.
        if (go.IsBuilding || !go.ActiveInHierarchy)
        {
            return;
        }

        c.OnActiveChanged(true);
        if (c is Behaviour b)
        {
            Activate(b);
        }
    }

    public void OnBehaviourEnabledChanged(Behaviour b)
    {
        var go = b.GameObject;
        if (go.IsBuilding || !go.ActiveInHierarchy)
        {
            return;
        }

        if (b.Enabled)
        {
            Activate(b);
        }
        else
        {
            // Disabling a behaviour alone leaves its routines and pending invokes running; those
            // stop only when the object goes inactive or is destroyed.
            Deactivate(b, objectWentInactive: false);
        }
    }

    public void OnActiveChanged(GameObject go, bool active) => Propagate(go.Transform, active, isRoot: true);

    /// <summary>
    /// The caller must read wasActive before it changes the parent, as only the new state can be
    /// read here. Moving an object to the root leaves its kept mark as it was.
    /// </summary>
    public void OnReparented(Transform t, bool wasActive)
    {
        // An object placed under a kept object is kept with it.
        if (t.Parent != null && t.Parent.GameObject.IsKept != t.GameObject.IsKept)
        {
            MarkKept(t, t.Parent.GameObject.IsKept);
        }

        var now = t.GameObject.ActiveInHierarchy;
        if (now != wasActive)
        {
            Propagate(t, now, isRoot: true);
        }
    }

    public void KeepAcrossLoads(GameObject go)
    {
        // The whole tree is marked from its root, because scene clearing tests roots and destroys
        // their children with them.
        var root = go.Transform.Root.GameObject;
        MarkKept(root.Transform, true);
    }

    public void Destroy(EngineObject target, float delay)
    {
        if (target.Alive())
        {
            // A negative delay counts as zero: at time 10 a delay of -2 is due at 10. The object
            // stays alive until RunDeferredDestroys reaches the entry.
            _deferredDestroys.Add((target, runtime.Clock.Now + Math.Max(0f, delay)));
        }
    }

    public void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            // Must stand before the Component case, since a transform is a component too;
            // destroying it destroys its whole object.
            case Transform t:
                DestroyObject(t.GameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    /// <summary>Frame step 7: destroys whose time has come.</summary>
    public void RunDeferredDestroys()
    {
        if (_deferredDestroys.Count == 0)
        {
            return;
        }

        var now = runtime.Clock.Now;
        for (var i = 0; i < _deferredDestroys.Count; i++)
        {
            var (target, due) = _deferredDestroys[i];
            // The small margin lets a due time that rounding put just past now still count as
            // reached.
            if (due <= now + 1e-9)
            {
                // The entry leaves before its hooks run, and stepping back keeps the walk in
                // place: after removing index 2, the old index 3 is looked at next. Entries that
                // hooks append are reached in this same pass.
                _deferredDestroys.RemoveAt(i--);
                DestroyNow(target);
            }
        }
    }

    /// <summary>Frame step 3: start hooks of behaviours that have not started, in the order they went live.</summary>
    public void RunStarts()
    {
        // A start hook may create objects whose behaviours start in this same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            // Cleared even when the start is skipped, so a behaviour disabled before its start is
            // queued again once it goes live.
            b.StartQueued = false;
            if (!b.IsLive || b.IsStarted)
            {
                continue;
            }

            // Set before the call, so a start hook that throws is not tried again.
            b.IsStarted = true;
            Guard(b, static x => x.OnStart(), "Start hook");
        }

        _startQueue.Clear();
    }

    /// <summary>Destroys every object that is not kept across loads.</summary>
    public void DestroySceneObjects()
    {
        // Destroy hooks may create objects and destruction may compact the list, so the walk uses
        // a copy. Objects created by those hooks are not in the copy and survive.
        var snapshot = _all.ToArray();
        foreach (var go in snapshot)
        {
            if (!go.IsDestroyed && !go.IsKept && go.Transform.Parent == null)
            {
                DestroyObject(go);
            }
        }

        Compact();
    }

    /// <summary>At the end of a run: kept objects too.</summary>
    public void DestroyEverything()
    {
        foreach (var go in _all.ToArray())
        {
            if (!go.IsDestroyed && go.Transform.Parent == null)
            {
                DestroyObject(go);
            }
        }

        Compact();
    }

    private void Propagate(Transform t, bool active, bool isRoot)
    {
        var go = t.GameObject;
        // A child switched off by its own flag was inactive before and stays so, and its subtree
        // with it. The root is exempt because its own flag may be what just changed.
        if (!isRoot && !go.ActiveSelf)
        {
            return;
        }

        if (go.IsDestroyed || go.IsBuilding)
        {
            return;
        }

        if (active)
        {
            ActivateComponents(go);
        }
        else
        {
            var comps = go.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                c.OnActiveChanged(false);
                if (c is Behaviour b)
                {
                    Deactivate(b, objectWentInactive: true);
                }
            }
        }

        var children = t.ChildList;
        // Hooks may change the child list during the walk, which would make a foreach throw.
        for (var i = 0; i < children.Count; i++)
        {
            Propagate(children[i], active, isRoot: false);
        }
    }

    private void ActivateComponents(GameObject go)
    {
        // A hook may add components; walk by index so they are picked up too.
        var comps = go.Components;
        // The object is tested before each component, so a hook that destroys or deactivates it
        // keeps the remaining components from being activated.
        for (var i = 0; i < comps.Count && !go.IsDestroyed && go.ActiveInHierarchy; i++)
        {
            var c = comps[i];
            c.OnActiveChanged(true);
            if (c is Behaviour b)
            {
                Activate(b);
            }
        }
    }

    /// <summary>
    /// The creation hook runs once, even for a disabled behaviour, on the first activation in an
    /// active object. Going live is a separate step that repeats with each enable.
    /// </summary>
    private void Activate(Behaviour b)
    {
        if (b.IsDestroyed)
        {
            return;
        }

        if (!b.IsCreated)
        {
            b.IsCreated = true;
            Guard(b, static x => x.OnCreate(), "Creation hook");
        }

        // The creation hook may have destroyed, disabled or already activated this behaviour, so
        // everything is tested afresh.
        if (b.IsDestroyed || b.IsLive || !b.Enabled || !b.GameObject.ActiveInHierarchy)
        {
            return;
        }

        // Live state and lists are set before the enable hook, so a behaviour that disables itself
        // there is properly taken out again by Deactivate.
        b.IsLive = true;
        Enlist(b, add: true);

        if (!b.IsStarted && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }

        Guard(b, static x => x.OnEnabled(), "Enable hook");
    }

    /// <summary>Adds a behaviour to, or takes it from, the list of every hook it overrides.</summary>
    private void Enlist(Behaviour b, bool add)
    {
        var hooks = b.Hooks;
        Enlist(FrameList, hooks & HookSet.Frame, b, add);
        Enlist(AfterFrameList, hooks & HookSet.AfterFrame, b, add);
        Enlist(PhysicsStepList, hooks & HookSet.PhysicsStep, b, add);
        Enlist(OverlayList, hooks & HookSet.Overlay, b, add);
        Enlist(AppPauseList, hooks & HookSet.AppPause, b, add);
    }

    private static void Enlist(BehaviourList list, HookSet hook, Behaviour b, bool add)
    {
        if (hook == 0)
        {
            return;
        }

        if (add)
        {
            list.Add(b);
        }
        else
        {
            list.Remove(b);
        }
    }

    private void Deactivate(Behaviour b, bool objectWentInactive)
    {
        if (objectWentInactive)
        {
            // Done before the live test, because a disabled behaviour is not live but may still
            // own routines and invokes.
            runtime.Routines.StopOwnedBy(b);
            runtime.Invokes.Cancel(b, null);
        }

        if (!b.IsLive)
        {
            return;
        }

        // Cleared before the hook, so a disable hook that switches the object off does not run a
        // second time.
        b.IsLive = false;
        Enlist(b, add: false);

        Guard(b, static x => x.OnDisabled(), "Disable hook");
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        // Children go first, so a parent's destroy hook still finds itself whole but its children gone,
        // and nothing below a dead object stays alive.
        var children = go.Transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            // A destroy hook can shrink the list by more than one entry, which may leave i past
            // its end.
            if (i < children.Count)
            {
                DestroyObject(children[i].GameObject);
            }
        }

        var comps = go.Components;
        // All disable hooks run before the first destroy hook, both in reverse order of adding.
        for (var i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Behaviour b)
            {
                Deactivate(b, objectWentInactive: true);
            }
        }

        for (var i = comps.Count - 1; i >= 0; i--)
        {
            // A behaviour whose object was never active had no creation hook, so it gets no
            // destroy hook either.
            if (comps[i] is Behaviour { IsCreated: true } b)
            {
                Guard(b, static x => x.OnDestroyed(), "Destroy hook");
            }
        }

        // Set after the behaviour hooks, which still see a live object. From here AddComponent
        // throws and DestroyComponent returns early, so neither can change the list under the loop
        // below.
        go.IsDestroyed = true;
        foreach (var c in comps)
        {
            try
            {
                c.OnDetached();
            }
            catch (Exception e)
            {
                Log.Error($"Removing {c} failed: {e}");
            }

            c.IsDestroyed = true;
        }

        go.Transform.DetachFromParentForDestroy();
        _deadCount++;
        // Compacting waits until it pays: with 200 entries it takes 101 dead ones, with 100
        // entries 65.
        if (_deadCount > 64 && _deadCount > _all.Count / 2)
        {
            Compact();
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed || c.GameObject.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour b)
        {
            Deactivate(b, objectWentInactive: true);
            if (b.IsCreated)
            {
                Guard(b, static x => x.OnDestroyed(), "Destroy hook");
            }
        }

        c.OnDetached();
        c.IsDestroyed = true;
        c.GameObject.RemoveComponentEntry(c);
    }

    private static void MarkKept(Transform t, bool kept)
    {
        // Overwrites the mark throughout the subtree, whatever each child had before.
        t.GameObject.IsKept = kept;
        foreach (var child in t.ChildList)
        {
            MarkKept(child, kept);
        }
    }

    private void Compact()
    {
        _all.RemoveAll(static g => g.IsDestroyed);
        _deadCount = 0;
    }

    /// <summary>
    /// An exception from a hook is logged and goes no further, so one failing behaviour does not
    /// stop the walk over the others.
    /// </summary>
    private static void Guard(Behaviour b, Action<Behaviour> hook, string what)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            Log.Error($"{what} of {b} failed: {e}");
        }
    }
}

/// <summary>Closes a build opened by <see cref="ObjectRegistry.BeginBuild"/>.</summary>
internal readonly struct BuildScope(ObjectRegistry registry) : IDisposable
{
    /// <summary>
    /// Each call lowers the build depth by one, so a scope must be disposed exactly once.
    /// </summary>
    public void Dispose() => registry.EndBuild();
}
