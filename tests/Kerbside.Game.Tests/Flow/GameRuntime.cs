using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Game.Tests.Play;

namespace Kerbside.Game.Tests.Flow;

/// <summary>
/// A headless runtime over the game's own scene list, stepped at 1/60 s, that remembers every scene
/// it entered and whether a fade was running at any moment.
/// </summary>
internal sealed class GameRuntime : IDisposable
{
    private readonly List<string> _entered = [];

    public GameRuntime(string firstScene)
    {
        Runtime = new Runtime(new RuntimeOptions { Scenes = GameSetup.Scenes() });
        GameSetup.Register(Runtime);
        Keys = Runtime.AddModule(new HeldKeys(Runtime));
        Runtime.Scenes.Loaded += s => _entered.Add(s.Name);
        Runtime.Scenes.LoadNow(firstScene);
    }

    public Runtime Runtime { get; }

    public HeldKeys Keys { get; }

    public IReadOnlyList<string> Entered => _entered;

    public bool SawFade { get; private set; }

    public string Scene => Runtime.Scenes.ActiveName;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(PlayRuntime.Frame);
            SawFade |= SceneFade.IsFading;
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling((seconds / PlayRuntime.Frame) - 1e-6));

    /// <summary>Calls a public operation on the first live component of that type, as a button would.</summary>
    public void Call<T>(string method, params object[] args)
        where T : Behaviour
    {
        var target = Objects.FindFirst<T>() ?? throw new InvalidOperationException($"no live {typeof(T).Name}");
        var m = typeof(T).GetMethod(method) ?? throw new MissingMethodException(typeof(T).Name, method);
        m.Invoke(target, args);
    }

    public void Dispose() => Runtime.Dispose();
}
