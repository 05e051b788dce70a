using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;

namespace Kerbside.Game.Flow;

/// <summary>
/// A kept loader that brings "Gameplay" in the background. The first one made wins; a later copy
/// removes itself at once.
/// </summary>
public sealed class LoadScene : Behaviour
{
    /// <summary>The load in progress, held back until activation is allowed.</summary>
    public SceneLoadOperation? async;

    public static LoadScene? instance => KeptServices.Live<LoadScene>();

    public void StartLoading() => Objects.KeepAcrossLoads(GameObject);

    public void Load()
    {
        StartRoutine(LoadGameplay());
        ActivateScene();
    }

    public void ActivateScene()
    {
        if (async != null)
        {
            async.AllowActivation = true;
        }
    }

    protected override void OnCreate() => KeptServices.Claim(this, KeepRule.FirstWins);

    private IEnumerator LoadGameplay()
    {
        Log.Warning("An asynchronous scene load has started; do not interrupt it.");
        async = SceneLoader.LoadAsync(SceneNames.Gameplay);
        async.AllowActivation = false;
        yield return async;
    }
}
