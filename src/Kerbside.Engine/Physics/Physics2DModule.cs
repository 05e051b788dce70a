using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>
/// The flat overlaps of one runtime. On each physics step every pair of flat shapes of which one is
/// a trigger is tested; a pair that starts overlapping raises the 2D enter hook on both objects and
/// one that stops (or loses a shape) the 2D exit hook. Events are handed out after the tests, each
/// checking first that its receiver still lives, so a handler may destroy either object.
/// </summary>
public sealed class Physics2DModule : RuntimeModule
{
    private readonly List<Collider2D> _colliders = new(16);
    private readonly Dictionary<(int A, int B), Overlap> _overlaps = new(16);
    private readonly List<(int A, int B)> _ended = new(4);
    private readonly List<(bool Enter, Overlap Pair, bool ToFirst)> _pending = new(8);
    private int _nextId;
    private int _pass;

    private Physics2DModule()
    {
    }

    public int ColliderCount => _colliders.Count;

    public static Physics2DModule For(Runtime runtime) => runtime.GetModule<Physics2DModule>() ?? runtime.AddModule(new Physics2DModule());

    public static Physics2DModule? Find(Runtime runtime) => runtime.GetModule<Physics2DModule>();

    internal void Add(Collider2D c)
    {
        if (c.Id == 0)
        {
            c.Id = ++_nextId;
        }

        if (!_colliders.Contains(c))
        {
            _colliders.Add(c);
        }
    }

    // Its overlaps end on the next step, like any other pair that stops overlapping.
    internal void Remove(Collider2D c) => _colliders.Remove(c);

    public override void PhysicsStep(float step)
    {
        _pass++;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if ((a.IsTrigger || b.IsTrigger) && a.GameObject != b.GameObject && Overlap2D.Test(a, b))
                {
                    See(a, b);
                }
            }
        }

        foreach (var entry in _overlaps)
        {
            if (entry.Value.Pass != _pass)
            {
                _ended.Add(entry.Key);
            }
        }

        foreach (var key in _ended)
        {
            if (_overlaps.Remove(key, out var pair))
            {
                _pending.Add((false, pair, true));
                _pending.Add((false, pair, false));
            }
        }

        _ended.Clear();
        Deliver();
    }

    public override void Shutdown()
    {
        _colliders.Clear();
        _overlaps.Clear();
        _pending.Clear();
    }

    private void See(Collider2D a, Collider2D b)
    {
        var key = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        if (!_overlaps.TryGetValue(key, out var pair))
        {
            pair = new Overlap(a, b);
            _overlaps.Add(key, pair);
            _pending.Add((true, pair, true));
            _pending.Add((true, pair, false));
        }

        pair.Pass = _pass;
    }

    private void Deliver()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var (enter, pair, toFirst) = _pending[i];
            var receiver = toFirst ? pair.First : pair.Second;
            var other = toFirst ? pair.Second : pair.First;
            if (enter)
            {
                // Heard only while both live: the exit then follows only an enter that was heard.
                if (receiver.GameObject.Alive() && other.GameObject.Alive() && Raise(receiver.GameObject, other, enter: true))
                {
                    pair.Heard(toFirst);
                }
            }
            else if (pair.WasHeard(toFirst) && receiver.GameObject.Alive())
            {
                Raise(receiver.GameObject, other, enter: false);
            }
        }

        _pending.Clear();
    }

    private static bool Raise(GameObject receiver, Collider2D other, bool enter)
    {
        if (!receiver.ActiveInHierarchy)
        {
            return false;
        }

        var comps = receiver.Components;
        for (var j = 0; j < comps.Count && receiver.ActiveInHierarchy; j++)
        {
            if (comps[j] is not Behaviour b || !b.IsActiveAndEnabled || (b.Hooks & HookSet.Trigger) == 0)
            {
                continue;
            }

            try
            {
                if (enter)
                {
                    b.OnTriggerEnter2D(other);
                }
                else
                {
                    b.OnTriggerExit2D(other);
                }
            }
            catch (Exception ex)
            {
                Log.Error($"2D trigger hook of {b} failed: {ex}");
            }
        }

        return true;
    }

    private sealed class Overlap(Collider2D first, Collider2D second)
    {
        private bool _firstHeard;
        private bool _secondHeard;

        public Collider2D First { get; } = first;

        public Collider2D Second { get; } = second;

        public int Pass { get; set; }

        public void Heard(bool first)
        {
            if (first)
            {
                _firstHeard = true;
            }
            else
            {
                _secondHeard = true;
            }
        }

        public bool WasHeard(bool first) => first ? _firstHeard : _secondHeard;
    }
}
