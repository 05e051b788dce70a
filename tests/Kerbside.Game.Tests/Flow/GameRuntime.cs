using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;

namespace Kerbside.Game.Tests.Flow;

/// <summary>
/// A headless runtime over the game's own scene list, stepped at 1/60 s, that remembers every scene
/// it entered and whether a fade was running at any moment.
/// </summary>
internal sealed class GameRuntime : TestRuntime
{
    private readonly List<string> _entered = [];

    public GameRuntime(string firstScene)
        : base(GameSetup.Scenes())
    {
        GameSetup.Register(Runtime);
        Keys = Runtime.AddModule(new HeldKeys(Runtime));
        Runtime.Scenes.Loaded += s => _entered.Add(s.Name);
        Runtime.Scenes.LoadNow(firstScene);
    }

    public HeldKeys Keys { get; }

    public IReadOnlyList<string> Entered => _entered;

    public bool SawFade { get; private set; }

    public string Scene => Runtime.Scenes.ActiveName;

    protected override void AfterFrame() => SawFade |= SceneFade.IsFading;

    /// <summary>Calls a public operation on the first live component of that type, as a button would.</summary>
    public void Call<T>(string method, params object[] args)
        where T : Behaviour
    {
        var target = Objects.FindFirst<T>() ?? throw new InvalidOperationException($"no live {typeof(T).Name}");
        var m = typeof(T).GetMethod(method) ?? throw new MissingMethodException(typeof(T).Name, method);
        m.Invoke(target, args);
    }
}
