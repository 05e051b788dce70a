using Kerbside.Engine.Net;
using Kerbside.Game.Content;

namespace Kerbside.PromoServer;

/// <summary>
/// Packs level files into a scene bundle: each level is checked as the game checks it, so a broken
/// one stops the packing with its name and field instead of reaching a player.
/// </summary>
public static class LevelPack
{
    public const string SceneFolder = "scenes/";

    /// <summary>Levels by file name and text, in the order the bundle lists them.</summary>
    public static byte[] Pack(IReadOnlyList<(string FileName, string Text)> levels)
    {
        var scenes = new List<(string, byte[])>();
        foreach (var (fileName, text) in levels)
        {
            LevelLoader.Parse(fileName, text);
            scenes.Add((SceneFolder + fileName, System.Text.Encoding.UTF8.GetBytes(text)));
        }

        return SceneBundleWriter.Write(scenes);
    }

    public static byte[] PackFiles(IEnumerable<string> paths)
    {
        var levels = new List<(string, string)>();
        foreach (var path in paths)
        {
            levels.Add((Path.GetFileName(path), File.ReadAllText(path)));
        }

        return Pack(levels);
    }
}
