namespace Kerbside.Engine.Core;

/// <summary>Templates and other content by path ("Prefabs/Cars/Car_1"), registered by the game at start-up.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> _byPath = new(StringComparer.Ordinal);

    public void Register(string path, object resource) => _byPath[path] = resource;

    /// <summary>The resource at that path if it is a <typeparamref name="T"/>; otherwise null.</summary>
    public T? Load<T>(string path)
        where T : class => _byPath.TryGetValue(path, out var r) ? r as T : null;

    public bool Contains(string path) => _byPath.ContainsKey(path);

    public IEnumerable<string> Paths => _byPath.Keys;
}

/// <summary>The current runtime's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path)
        where T : class => Runtime.Current.Resources.Load<T>(path);

    public static Template? LoadTemplate(string path) => Load<Template>(path);
}
