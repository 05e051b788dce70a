/*
 * Builds a scene bundle in memory: all names are checked first, then one zip receives the manifest
 * followed by the scenes, each through the same helper.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Kerbside.Engine.Net;

/// <summary>Packs scene data into a bundle that <see cref="SceneBundle.Load"/> accepts.</summary>
public static class SceneBundleWriter
{
    /// <summary>The bundle's bytes; scenes keep the given order, which is the manifest's.</summary>
    public static byte[] Write(IReadOnlyList<(string Path, byte[] Data)> scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var (path, _) in scenes)
        {
            // The manifest's own name is refused because a scene using it would make a second
            // entry of that name, which Load rejects.
            if (!SceneBundle.IsSafeEntryName(path) || path == SceneBundle.ManifestName)
            {
                throw new ArgumentException($"'{path}' cannot name a scene in a bundle", nameof(scenes));
            }
        }

        using var output = new MemoryStream();
        // Disposing the archive writes the zip's directory, so this block must end before the
        // bytes are copied out.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            var paths = new string[scenes.Count];
            for (var i = 0; i < scenes.Count; i++)
            {
                paths[i] = scenes[i].Path;
            }

            Add(zip, SceneBundle.ManifestName, JsonSerializer.SerializeToUtf8Bytes(new Manifest(SceneBundle.FormatVersion, paths)));
            foreach (var (path, data) in scenes)
            {
                Add(zip, path, data);
            }
        }

        return output.ToArray();
    }

    private static void Add(ZipArchive zip, string name, byte[] data)
    {
        // An archive being created allows one open entry at a time; disposing the stream here lets
        // the next begin.
        using var stream = zip.CreateEntry(name, CompressionLevel.Optimal).Open();
        stream.Write(data);
    }

    /// <summary>
    /// Load looks these lower-case names up case-sensitively; scenes a and b give
    /// {"format":1,"scenes":["a","b"]}.
    /// </summary>
    private sealed record Manifest(
        [property: System.Text.Json.Serialization.JsonPropertyName("format")] int Format,
        [property: System.Text.Json.Serialization.JsonPropertyName("scenes")] string[] Scenes);
}
