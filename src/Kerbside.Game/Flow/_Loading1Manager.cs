using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;
using Kerbside.Game.State;

namespace Kerbside.Game.Flow;

/// <summary>The pre-menu loader: five seconds of loading screen, then on to the main menu.</summary>
public sealed class _Loading1Manager : Behaviour
{
    public const float Wait = 5f;

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        StartRoutine(PreLoading());
        Keys.CutScene.Set(0);
        PreferenceStore.Save();
    }

    // The direct load brings the menu up at once; the fade, which outlives it, then covers the menu
    // and brings it up again from black.
    private static IEnumerator PreLoading()
    {
        yield return new WaitSeconds(Wait);
        SceneLoader.Load(SceneNames.MenuPosition);
        Fades.FadeToScene(SceneNames.Menu);
    }
}
