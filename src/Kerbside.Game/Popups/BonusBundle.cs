using System.Text;
using Kerbside.Engine.Net;
using Kerbside.Game.Content;

namespace Kerbside.Game.Popups;

/// <summary>
/// The bonus level bundle as the game reads it: a scene bundle whose every scene is a level file.
/// A bundle is taken whole or not at all, so a level that fails its checks refuses the bundle.
/// </summary>
public static class BonusBundle
{
    /// <summary>The checked bundle, or null with the reason in <paramref name="error"/>.</summary>
    public static SceneBundle? Read(byte[] bytes, out string error)
    {
        try
        {
            var bundle = SceneBundle.Load(bytes);
            foreach (var path in bundle.ScenePaths)
            {
                Level(bundle, path);
            }

            error = "";
            return bundle;
        }
        catch (SceneBundleException e)
        {
            error = e.Message;
        }
        catch (LevelFormatException e)
        {
            error = "a level in it is broken: " + e.Message;
        }

        return null;
    }

    /// <summary>The scene's name: its path's file name without the extension.</summary>
    public static string SceneName(string path) => Path.GetFileNameWithoutExtension(path);

    /// <summary>The level of the scene named <paramref name="name"/>, or null when the bundle has none.</summary>
    public static LevelData? LevelNamed(SceneBundle bundle, string name)
    {
        foreach (var path in bundle.ScenePaths)
        {
            if (SceneName(path) == name)
            {
                return Level(bundle, path);
            }
        }

        return null;
    }

    private static LevelData Level(SceneBundle bundle, string path) =>
        LevelLoader.Parse(Path.GetFileName(path), Encoding.UTF8.GetString(bundle.SceneData(path)));
}
