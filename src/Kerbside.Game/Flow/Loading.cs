using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;
using Kerbside.Game.Ads;

namespace Kerbside.Game.Flow;

/// <summary>The level loading screen: a moment of loading, an interstitial if there is an ad manager, then the level.</summary>
public sealed class Loading : Behaviour
{
    public const float Wait = 1.5f;

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        StartRoutine(LoadLevel());
    }

    private static IEnumerator LoadLevel()
    {
        yield return new WaitSeconds(Wait);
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
