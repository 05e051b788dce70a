using Kerbside.Engine.Core;

namespace Kerbside.Engine.Scenes;

/// <summary>
/// The scene that is loaded, and the loads that are waiting. Every load takes effect at the end of
/// the frame; several requests in one frame are taken one after the other, and only the last one is built.
/// </summary>
public sealed class SceneDirector
{
    private readonly Runtime _runtime;
    private readonly Queue<(SceneEntry Scene, SceneLoadOperation? Operation)> _pending = new();
    private readonly List<SceneLoadOperation> _loading = [];

    internal SceneDirector(Runtime runtime, SceneList list)
    {
        _runtime = runtime;
        List = list;
    }

    public SceneList List { get; }

    public SceneEntry? Active { get; private set; }

    public string ActiveName => Active?.Name ?? "";

    /// <summary>How many scene loads have happened; a load of the same scene again counts too.</summary>
    public int LoadCount { get; private set; }

    public event Action<SceneEntry>? Loaded;

    /// <summary>The scene to come, rehearsed and held for the window to get ready from (<see cref="SceneRehearsal.StartFor"/>).</summary>
    internal SceneRehearsal? Rehearsal { get; set; }

    /// <summary>True when a load waits to replace the scene at the end of this frame.</summary>
    public bool SwitchPending => _pending.Count > 0;

    public void Load(string name) => Enqueue(List.Find(name) ?? throw UnknownScene(name));

    public void Load(int position) => Enqueue(List.At(position) ?? throw UnknownScene(position.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public SceneLoadOperation LoadAsync(string name)
    {
        var op = new SceneLoadOperation(List.Find(name) ?? throw UnknownScene(name));
        _loading.Add(op);
        return op;
    }

    /// <summary>Replaces the scene now; hosts use it for the first scene, tests to set up.</summary>
    public void LoadNow(string nameOrPosition) => Apply(List.Resolve(nameOrPosition) ?? throw UnknownScene(nameOrPosition));

    /// <summary>Frame step 7: background loads move on, then waiting loads are applied in order.</summary>
    internal void ApplyPending()
    {
        for (var i = 0; i < _loading.Count; i++)
        {
            var op = _loading[i];
            if (!op.Queued && op.Advance())
            {
                op.Queued = true;
                _pending.Enqueue((op.Scene, op));
                _loading.RemoveAt(i--);
            }
        }

        while (_pending.Count > 0)
        {
            var (scene, op) = _pending.Dequeue();
            if (_pending.Count > 0)
            {
                PassThrough(scene);
            }
            else
            {
                Apply(scene);
            }

            op?.Complete();
        }
    }

    /// <summary>
    /// A load that a later load of the same frame replaces: it counts and is announced as loaded, in
    /// its place in the order, but nothing of it is built, since no frame would ever run with it.
    /// </summary>
    private void PassThrough(SceneEntry scene)
    {
        Active = scene;
        LoadCount++;
        Loaded?.Invoke(scene);
    }

    private void Enqueue(SceneEntry scene) => _pending.Enqueue((scene, null));

    private void Apply(SceneEntry scene)
    {
        foreach (var m in _runtime.Modules)
        {
            m.SceneUnloading();
        }

        _runtime.Objects.DestroySceneObjects();
        Active = scene;
        LoadCount++;
        using (_runtime.Objects.BeginBuild())
        {
            try
            {
                scene.Build();
            }
            catch (Exception e)
            {
                Log.Error($"Building scene '{scene.Name}' failed: {e}");
            }
        }

        Loaded?.Invoke(scene);
    }

    private static ArgumentException UnknownScene(string name) => new($"There is no scene '{name}' in the scene list.");
}
