using Kerbside.Game.State;

namespace Kerbside.Game.Flow;

/// <summary>Where a level start from the level selection goes: the car-entry cut-scene the first time in a run, unless switched off, else straight to the loading screen.</summary>
public static class CarEntryGate
{
    public static string LevelStartScene()
    {
        var run = GlobalGameObject.instance;
        if (Keys.IntroOff.Get() == 1 || run == null || run.carEntryPlayed)
        {
            return SceneNames.Loading;
        }

        run.carEntryPlayed = true;
        return SceneNames.CarEntry;
    }
}
