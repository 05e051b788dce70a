using System.IO.Compression;
using System.Text.Json;

namespace Kerbside.Engine.Net;

/// <summary>
/// A package of scenes as data, never code: a zip holding a manifest (format version and scene
/// paths) and one data entry per scene. It is read from bytes in memory and never extracted, and
/// every entry is checked before it is believed: names that climb out of the bundle or are absolute,
/// entries the manifest does not list, and sizes past the caps refuse the whole bundle.
/// </summary>
public sealed class SceneBundle
{
    public const string ManifestName = "manifest.json";
    public const int FormatVersion = 1;
    public const int MaxEntries = 64;
    public const int MaxEntryBytes = 4 * 1024 * 1024;
    public const int MaxUnpackedBytes = 16 * 1024 * 1024;

    private readonly Dictionary<string, byte[]> _scenes;

    private SceneBundle(List<string> paths, Dictionary<string, byte[]> scenes)
    {
        ScenePaths = paths;
        _scenes = scenes;
    }

    /// <summary>The scenes in manifest order.</summary>
    public IReadOnlyList<string> ScenePaths { get; }

    /// <summary>The data of one listed scene.</summary>
    public ReadOnlySpan<byte> SceneData(string path) =>
        _scenes.TryGetValue(path, out var data) ? data : throw new KeyNotFoundException($"the bundle has no scene '{path}'");

    /// <summary>Reads and checks a bundle; throws <see cref="SceneBundleException"/> when it fails a check.</summary>
    public static SceneBundle Load(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            if (zip.Entries.Count > MaxEntries)
            {
                throw new SceneBundleException($"it has {zip.Entries.Count} entries, over the limit of {MaxEntries}");
            }

            var entries = ReadEntries(zip);
            if (!entries.Remove(ManifestName, out var manifest))
            {
                throw new SceneBundleException($"it has no {ManifestName}");
            }

            var paths = ReadManifest(manifest);
            foreach (var path in paths)
            {
                if (!entries.ContainsKey(path))
                {
                    throw new SceneBundleException($"its manifest lists '{path}', which it does not hold");
                }
            }

            foreach (var name in entries.Keys)
            {
                if (!paths.Contains(name))
                {
                    throw new SceneBundleException($"it holds '{name}', which its manifest does not list");
                }
            }

            return new SceneBundle(paths, entries);
        }
        catch (InvalidDataException e)
        {
            throw new SceneBundleException($"it is not a readable zip ({e.Message})");
        }
    }

    /// <summary>True for a relative path inside the bundle: no climbing, no root, no drive, no backslash.</summary>
    public static bool IsSafeEntryName(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 260 || name[0] == '/' || name.Contains('\\') || name.Contains(':') || name.Contains('\0'))
        {
            return false;
        }

        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
        }

        return !Path.IsPathRooted(name);
    }

    private static Dictionary<string, byte[]> ReadEntries(ZipArchive zip)
    {
        var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        long total = 0;
        foreach (var entry in zip.Entries)
        {
            var name = entry.FullName;
            if (!IsSafeEntryName(name))
            {
                throw new SceneBundleException($"its entry '{name}' is not a plain relative name");
            }

            if (entry.Length > MaxEntryBytes || total + entry.Length > MaxUnpackedBytes)
            {
                throw new SceneBundleException($"its entry '{name}' unpacks to {entry.Length} bytes, over the limits ({MaxEntryBytes} an entry, {MaxUnpackedBytes} in all)");
            }

            var data = ReadCapped(entry, Math.Min(MaxEntryBytes, MaxUnpackedBytes - total));
            total += data.Length;
            if (!entries.TryAdd(name, data))
            {
                throw new SceneBundleException($"it holds '{name}' twice");
            }
        }

        return entries;
    }

    // The sizes in a zip's directory are the sender's word; the cap is also counted while unpacking.
    private static byte[] ReadCapped(ZipArchiveEntry entry, long cap)
    {
        using var stream = entry.Open();
        using var data = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (data.Length + read > cap)
            {
                throw new SceneBundleException($"its entry '{entry.FullName}' unpacks past the size limits");
            }

            data.Write(buffer, 0, read);
        }

        return data.ToArray();
    }

    private static List<string> ReadManifest(byte[] manifest)
    {
        try
        {
            using var doc = JsonDocument.Parse(manifest);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out var version))
            {
                throw new SceneBundleException("its manifest has no format version");
            }

            if (version != FormatVersion)
            {
                throw new SceneBundleException($"its manifest is format {version}; this game reads format {FormatVersion}");
            }

            if (!root.TryGetProperty("scenes", out var scenes) || scenes.ValueKind != JsonValueKind.Array)
            {
                throw new SceneBundleException("its manifest has no list of scenes");
            }

            var paths = new List<string>();
            foreach (var scene in scenes.EnumerateArray())
            {
                var path = scene.ValueKind == JsonValueKind.String ? scene.GetString()! : "";
                if (!IsSafeEntryName(path) || path == ManifestName || paths.Contains(path))
                {
                    throw new SceneBundleException($"its manifest lists a bad scene path '{scene}'");
                }

                paths.Add(path);
            }

            if (paths.Count == 0)
            {
                throw new SceneBundleException("its manifest lists no scenes");
            }

            return paths;
        }
        catch (JsonException e)
        {
            throw new SceneBundleException($"its manifest is not valid JSON ({e.Message})");
        }
    }
}
