using Kerbside.Engine.Core;

namespace Kerbside.Game.State;

/// <summary>
/// Writes the first-run defaults the first time the game ever runs, then stays for the whole run.
/// Every scene carries one, so any scene can be started on its own; the first one wins.
/// </summary>
public sealed class GlobalGameObject : Behaviour
{
    public static GlobalGameObject? instance => KeptServices.Live<GlobalGameObject>();

    /// <summary>Whether this run has shown the car-entry cut-scene; it plays before the first level only.</summary>
    public bool carEntryPlayed;

    protected override void OnCreate()
    {
        if (!KeptServices.Claim(this, KeepRule.FirstWins))
        {
            return;
        }

        // Made first, so that even the first run's own save can tell the player it failed.
        SaveNotice.Build();

        // Written here rather than in the start hook, so that the defaults exist before any screen's
        // own start hook reads them in the first frame.
        FirstRunDefaults.WriteIfFirstRun();
        FirstRunDefaults.WriteMissing();
    }
}
