using Kerbside.Engine.Core;

namespace Kerbside.Game.Content;

/// <summary>Builds one placed object under <paramref name="parent"/>; <paramref name="number"/> counts it among its kind.</summary>
public delegate void LevelObjectBuilder(LevelObjectData o, string name, int number, Transform parent);

/// <summary>
/// One kind of placed thing in level files: the name files give it, the fields it takes besides
/// its place (with their defaults) and what builds it. The objects it builds are named after it
/// with a capital and their number among the kind ("parkedCar" builds "ParkedCar_0", "ParkedCar_1").
/// </summary>
public sealed class LevelObjectKind
{
    /// <summary>What every kind takes: the type and the place.</summary>
    public static readonly IReadOnlyList<string> PlaceFields = ["type", "x", "z", "yaw"];

    public LevelObjectKind(string name, LevelObjectBuilder build, params KindField[] fields)
    {
        Name = name;
        ObjectName = char.ToUpperInvariant(name[0]) + name[1..];
        Build = build;
        Fields = fields;
    }

    /// <summary>The name level files give the kind ("parkedCar").</summary>
    public string Name { get; }

    /// <summary>The name its objects carry in the level's tree, before their number ("ParkedCar").</summary>
    public string ObjectName { get; }

    public LevelObjectBuilder Build { get; }

    public IReadOnlyList<KindField> Fields { get; }

    /// <summary>The field of this name the kind takes, or null.</summary>
    public LevelField? Field(string name)
    {
        foreach (var f in Fields)
        {
            if (f.Field.Name == name)
            {
                return f.Field;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
