using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;
using Kerbside.Game.Ads;
using Kerbside.Game.Content;
using Kerbside.Game.State;

namespace Kerbside.Game.Flow;

/// <summary>The level loading screen: a moment of loading, an interstitial if there is an ad manager, then the level.</summary>
public sealed class Loading : Behaviour
{
    public const float Wait = 1.5f;

    private SceneRehearsal? _rehearsal;

    protected override void OnStart()
    {
        Time.TimeScale = 1f;

        // The fixed wait is used: the level is built once, out of sight, with the same level and
        // vehicle, so that its real first frame finds its code and content ready; in the window it
        // is also drawn out of sight, so its meshes, pictures and fonts are on the GPU already.
        var level = Keys.Level.Get();
        var vehicle = Keys.Vehicle.Get();
        _rehearsal = SceneRehearsal.StartFor(Runtime.Current, SceneNames.Parking, rt =>
        {
            ContentSetup.Register(rt);
            Keys.Level.Set(level);
            Keys.Vehicle.Set(vehicle);
        });
        StartRoutine(LoadLevel());
    }

    // Runs when the loading screen goes without loading the level (the game quits meanwhile):
    // the held rehearsal is let go.
    protected override void OnDestroyed() => _rehearsal?.Finish();

    private IEnumerator LoadLevel()
    {
        yield return new WaitSeconds(Wait);

        // Where the machine is slower than the wait, the frame holds here (game time stands still).
        _rehearsal?.Finish();
        _rehearsal = null;
        var ads = AdsInappManager.instance;
        if (ads.Alive())
        {
            ads.ShowInterstitial();
        }

        // Both name the level-play scene; the later load is the one that stays.
        SceneLoader.Load(SceneNames.Parking);
        SceneLoader.Load(SceneNames.ParkingPosition);
    }
}
