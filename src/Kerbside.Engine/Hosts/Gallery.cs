using Kerbside.Engine.Core;

namespace Kerbside.Engine.Hosts;

/// <summary>
/// Screens and popups that can show themselves for a picture (<c>--gallery DIR</c>). Each registers
/// under a file-friendly name; the window host visits them in the order registered.
/// </summary>
public static class Gallery
{
    private static readonly List<(string Name, Action<Runtime> Show)> _entries = [];

    public static IReadOnlyList<(string Name, Action<Runtime> Show)> Entries
    {
        get
        {
            lock (_entries)
            {
                return [.. _entries];
            }
        }
    }

    /// <summary>Adds or replaces the entry of that name.</summary>
    public static void Register(string name, Action<Runtime> show)
    {
        if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"'{name}' cannot be a file name.", nameof(name));
        }

        lock (_entries)
        {
            _entries.RemoveAll(e => e.Name == name);
            _entries.Add((name, show));
        }
    }
}
