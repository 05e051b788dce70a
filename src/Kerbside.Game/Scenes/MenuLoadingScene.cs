using Kerbside.Engine.Core;
using Kerbside.Game.Flow;

namespace Kerbside.Game.Scenes;

/// <summary>"MenuLoading" (and "PreLoading", which the splash leads to): the pre-menu loader.</summary>
public static class MenuLoadingScene
{
    public static void Build()
    {
        PersistentServices.Build();
        new GameObject("Loading1Manager").AddComponent<_Loading1Manager>();
        LoadingScreen.Build(_Loading1Manager.Wait);
    }
}
