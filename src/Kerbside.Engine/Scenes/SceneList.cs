namespace Kerbside.Engine.Scenes;

/// <summary>One scene of the build: its name, its place in the list and the code that builds it.</summary>
public sealed record SceneEntry(string Name, int Position, Action Build);

/// <summary>The build's scenes in list order; positions are indexes into this list.</summary>
public sealed class SceneList
{
    private readonly List<SceneEntry> _entries = [];

    public IReadOnlyList<SceneEntry> Entries => _entries;

    public int Count => _entries.Count;

    public SceneList Add(string name, Action build)
    {
        if (Find(name) != null)
        {
            throw new ArgumentException($"Scene '{name}' is already in the list.", nameof(name));
        }

        _entries.Add(new SceneEntry(name, _entries.Count, build));
        return this;
    }

    public SceneEntry? Find(string name)
    {
        foreach (var e in _entries)
        {
            if (e.Name == name)
            {
                return e;
            }
        }

        return null;
    }

    public SceneEntry? At(int position) => position >= 0 && position < _entries.Count ? _entries[position] : null;

    /// <summary>A scene by name, or by position when the text is a number.</summary>
    public SceneEntry? Resolve(string nameOrPosition) =>
        Find(nameOrPosition) ?? (int.TryParse(nameOrPosition, out var p) ? At(p) : null);
}
