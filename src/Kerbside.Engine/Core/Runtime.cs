using Kerbside.Engine.Input;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Core;

/// <summary>
/// One running game: its objects, clock, routines, scenes, saved state and modules. A host makes one
/// and calls <see cref="RunFrame"/>; everything runs on the thread that made it, which is also the
/// thread on which <see cref="Current"/> names it.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? _current;

    private readonly List<RuntimeModule> _modules = new(8);
    private readonly List<ScreenLayer> _layers = new(8);

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        Clock = new GameClock();
        Objects = new ObjectRegistry(this);
        Routines = new RoutineScheduler(Clock);
        Invokes = new InvokeScheduler(Clock);
        Dispatcher = new Dispatcher();
        Random = new Random(Options.Seed);
        Input = new InputState();
        Preferences = new Preferences(Options.DataDirectory);
        Scenes = new SceneDirector(this, Options.Scenes ?? new SceneList());
        Resources = new ResourceRegistry();
        _current = this;
    }

    /// <summary>The runtime of this thread. Behaviours and facades reach their runtime through it.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime runs on this thread.");

    public static bool HasCurrent => _current != null;

    public RuntimeOptions Options { get; }

    public GameClock Clock { get; }

    public Dispatcher Dispatcher { get; }

    public Random Random { get; }

    public InputState Input { get; }

    public Preferences Preferences { get; }

    public SceneDirector Scenes { get; }

    public ResourceRegistry Resources { get; }

    public ScreenInfo Screen { get; } = new();

    /// <summary>Screen-space layers in drawing order.</summary>
    public IReadOnlyList<ScreenLayer> ScreenLayers => _layers;

    /// <summary>Set by a quit request; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Set while the app is paused: minimised, its focus lost, or a full-screen advert covering it.</summary>
    public bool IsAppPaused => PauseReasons != AppPauseReasons.None;

    /// <summary>Every reason that holds the app paused now.</summary>
    public AppPauseReasons PauseReasons { get; private set; }

    internal ObjectRegistry Objects { get; }

    internal RoutineScheduler Routines { get; }

    internal InvokeScheduler Invokes { get; }

    internal IReadOnlyList<RuntimeModule> Modules => _modules;

    /// <summary>The one live instance of each kept service type (see <see cref="KeptServices"/>).</summary>
    internal Dictionary<Type, Behaviour> KeptSlots { get; } = [];

    /// <summary>Makes this runtime the current one of the calling thread (tests that juggle two).</summary>
    public void MakeCurrent() => _current = this;

    public T AddModule<T>(T module)
        where T : RuntimeModule
    {
        _modules.Add(module);
        return module;
    }

    public T? GetModule<T>()
        where T : RuntimeModule
    {
        // Services look their module up many times a frame; modules are never taken away, so the
        // first match found for a type stays the answer and is kept in that type's slot.
        var slot = ModuleSlot<T>.Index;
        var known = _moduleSlots;
        if (slot < known.Length && known[slot] is { } hit)
        {
            return System.Runtime.CompilerServices.Unsafe.As<T>(hit);
        }

        foreach (var m in _modules)
        {
            if (m is T match)
            {
                if (slot >= known.Length)
                {
                    Array.Resize(ref _moduleSlots, Math.Max(slot + 1, known.Length * 2));
                }

                _moduleSlots[slot] = match;
                return match;
            }
        }

        return null;
    }

    private RuntimeModule?[] _moduleSlots = [];

    private static int _nextModuleSlot;

    private static class ModuleSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _nextModuleSlot) - 1;
    }

    public void AddScreenLayer(ScreenLayer layer)
    {
        var i = 0;
        while (i < _layers.Count && _layers[i].Order <= layer.Order)
        {
            i++;
        }

        _layers.Insert(i, layer);
    }

    public void RemoveScreenLayer(ScreenLayer layer) => _layers.Remove(layer);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Takes a quit request back, for automation that plays on through the game's own quit.</summary>
    internal void CancelQuit() => QuitRequested = false;

    /// <summary>
    /// Sets or clears one reason for the pause; the app-pause hooks run only when the app as a whole
    /// goes into or out of pause.
    /// </summary>
    public void SetPauseReason(AppPauseReasons reason, bool holds)
    {
        var wasPaused = IsAppPaused;
        PauseReasons = holds ? PauseReasons | reason : PauseReasons & ~reason;
        if (IsAppPaused == wasPaused)
        {
            return;
        }

        var hook = new AppPauseHook(IsAppPaused);
        Objects.AppPauseList.Walk(ref hook);
    }

    /// <summary>Ends the run: every object dies (kept ones too), so no slot outlives its runtime.</summary>
    public void Dispose()
    {
        _current = this;
        Routines.StopAll();
        Objects.DestroyEverything();
        foreach (var m in _modules)
        {
            m.Shutdown();
        }

        if (_current == this)
        {
            _current = null;
        }
    }
}
