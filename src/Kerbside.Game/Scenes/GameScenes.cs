using Kerbside.Engine.Scenes;

namespace Kerbside.Game.Scenes;

/// <summary>The build's scene list, in list order.</summary>
public static class GameScenes
{
    public static SceneList Create() => new SceneList()
        .Add(BootScene.Name, BootScene.Build)
        .Add(DemoSceneEntry.Name, DemoSceneEntry.Build);
}
