using Kerbside.Engine.Core;

namespace Kerbside.Game.State;

/// <summary>
/// Writes the first-run defaults the first time the game ever runs, then stays for the whole run.
/// Every scene carries one, so any scene can be started on its own; the first one wins.
/// </summary>
public sealed class GlobalGameObject : Behaviour
{
    [ThreadStatic]
    private static GlobalGameObject? _instance;

    public static GlobalGameObject? instance => _instance;

    protected override void OnCreate()
    {
        if (_instance.Alive())
        {
            Objects.DestroyNow(GameObject);
            return;
        }

        Objects.KeepAcrossLoads(GameObject);
        _instance = this;

        // Written here rather than in the start hook, so that the defaults exist before any screen's
        // own start hook reads them in the first frame.
        FirstRunDefaults.WriteIfFirstRun();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
