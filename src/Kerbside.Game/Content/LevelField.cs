using System.Text.Json;

namespace Kerbside.Game.Content;

/// <summary>
/// A field a level object may carry besides its place (x, z, yaw): its name in level files and how
/// the loader reads and checks its value. Each kind lists the fields it takes, with their defaults.
/// </summary>
public abstract class LevelField(string name)
{
    public string Name { get; } = name;

    /// <summary>Reads and checks one value; <paramref name="where"/> names it in errors ("objects[3].length").</summary>
    internal abstract object? Read(string file, string where, JsonElement value);
}

/// <summary>A level object field whose values are of type <typeparamref name="T"/>.</summary>
public sealed class LevelField<T>(string name, Func<string, string, JsonElement, T> read) : LevelField(name)
{
    internal override object? Read(string file, string where, JsonElement value) => read(file, where, value);

    /// <summary>This field as a kind takes it: <paramref name="fallback"/> stands when the file leaves it out.</summary>
    public KindField Or(T fallback) => new(this, fallback);
}

/// <summary>A field a kind takes, with the value it has when the file leaves it out.</summary>
public sealed record KindField(LevelField Field, object? Default);
