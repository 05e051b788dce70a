using Kerbside.Engine.Core;
using Kerbside.Game.Flow;

namespace Kerbside.Game.Scenes;

/// <summary>"Loading": the short screen before a level.</summary>
public static class LoadingScene
{
    public static void Build()
    {
        PersistentServices.Build();
        new GameObject("Loading").AddComponent<Loading>();
        LoadingScreen.Build(Loading.Wait, tip: 1);
    }
}
