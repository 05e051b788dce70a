using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Content.World;

/// <summary>
/// Baked meshes by name and size, made once and shared by every level and runtime, so fifty cones
/// are fifty renderers of one mesh.
/// </summary>
internal static class MeshCache
{
    private static readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);

    public static Mesh Get(string key, Func<Mesh> make)
    {
        lock (_meshes)
        {
            if (!_meshes.TryGetValue(key, out var mesh))
            {
                mesh = make();
                _meshes[key] = mesh;
            }

            return mesh;
        }
    }

    /// <summary>A key for a size-dependent mesh, stable across cultures ("kerb:6.00").</summary>
    public static string Key(string name, float a, float b = 0f, float c = 0f) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{name}:{a:0.00}:{b:0.00}:{c:0.00}");
}
