namespace Kerbside.Engine.Persistence;

/// <summary>
/// Integer, float and string values under string keys. Reads of a missing key give 0, 0.0 or "";
/// writes are visible at once and reach the disk on <see cref="Save"/>. With a data directory the
/// store loads its file at construction; without one it lives in memory only.
/// </summary>
public sealed class Preferences
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly PreferenceFile? _file;
    private bool _dirty;

    public Preferences(string? dataDirectory)
    {
        DataDirectory = dataDirectory;
        if (dataDirectory != null)
        {
            _file = new PreferenceFile(dataDirectory);
            _file.Load(_values);
        }
    }

    public string? DataDirectory { get; }

    /// <summary>
    /// Raised after each save that had something to write to the file: true when it reached the
    /// disk, false when it failed (the values stay in memory and the next save tries again).
    /// </summary>
    public event Action<bool>? Saved;

    /// <summary>The file the store saves to; null for an in-memory store.</summary>
    public string? FilePath => _file?.FilePath;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.StringValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            _dirty = true;
        }
    }

    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            _dirty = true;
        }
    }

    /// <summary>
    /// Writes the values to the file if anything changed since the last good save. A failure is
    /// logged, never thrown: the values stay in memory and the next save tries again.
    /// </summary>
    public void Save()
    {
        if (_file == null || !_dirty)
        {
            return;
        }

        var written = _file.Save(_values);
        _dirty = !written;
        Saved?.Invoke(written);
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _dirty = true;
    }
}
