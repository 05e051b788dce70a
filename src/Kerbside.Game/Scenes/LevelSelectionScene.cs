using Kerbside.Game.Flow;

namespace Kerbside.Game.Scenes;

/// <summary>The level selection "_LevelSelection".</summary>
public static class LevelSelectionScene
{
    public static void Build() => PlaceholderScene.For(SceneNames.LevelSelection)();
}
