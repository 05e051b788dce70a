using Kerbside.Engine.Scenes;

namespace Kerbside.Game.Tests;

/// <summary>
/// The game's scene list with every scene an empty stand-in: the names and positions screens load
/// by stay the game's own, and entering one builds nothing.
/// </summary>
internal static class StandInScenes
{
    public static SceneList List()
    {
        var list = new SceneList();
        foreach (var scene in GameSetup.Scenes().Entries)
        {
            list.Add(scene.Name, () => { });
        }

        return list;
    }
}
