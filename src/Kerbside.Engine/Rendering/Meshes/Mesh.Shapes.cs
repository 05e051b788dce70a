namespace Kerbside.Engine.Rendering;

// The built-in shapes, one unit across and centred on the origin, so a transform's scale is their size.
// Each is made once and shared, which lets the renderer batch every box with every other box.
public sealed partial class Mesh
{
    private static readonly Dictionary<(string Kind, float Param), Mesh> _shapes = [];

    /// <summary>A 1x1x1 box.</summary>
    public static Mesh Box() => Shared("box", 0, static _ => MeshShapes.RoundedBox(0, 1));

    /// <summary>A 1x1x1 box whose edges are rounded with <paramref name="radius"/> (at most 0.5).</summary>
    public static Mesh RoundedBox(float radius = 0.1f) =>
        Shared("rounded-box", Math.Clamp(radius, 0f, 0.5f), static r => MeshShapes.RoundedBox(r, r <= 0 ? 1 : 4));

    /// <summary>An upright cylinder, 1 across and 1 high.</summary>
    public static Mesh Cylinder(int segments = 24) => Shared("cylinder", Math.Max(3, segments), static s => MeshShapes.Cylinder((int)s));

    /// <summary>An upright cone, 1 across at its base (y = -0.5) and its tip at y = 0.5.</summary>
    public static Mesh Cone(int segments = 24) => Shared("cone", Math.Max(3, segments), static s => MeshShapes.Cone((int)s));

    /// <summary>A sphere 1 across.</summary>
    public static Mesh Sphere(int segments = 24) => Shared("sphere", Math.Max(4, segments), static s => MeshShapes.Sphere((int)s));

    /// <summary>An upright capsule, 1 across and 2 high.</summary>
    public static Mesh Capsule(int segments = 24) => Shared("capsule", Math.Max(4, segments), static s => MeshShapes.Capsule((int)s));

    /// <summary>A 1x1 square lying flat, facing up (+Y).</summary>
    public static Mesh Plane() => Shared("plane", 0, static _ => MeshShapes.Plane());

    /// <summary>A 1x1 square standing up, facing +Z (towards a camera that looks down -Z).</summary>
    public static Mesh Quad() => Shared("quad", 0, static _ => MeshShapes.Quad());

    private static Mesh Shared(string kind, float param, Func<float, MeshBuilder> build)
    {
        lock (_shapes)
        {
            if (!_shapes.TryGetValue((kind, param), out var mesh))
            {
                mesh = build(param).ToMesh(kind, shared: true);
                _shapes[(kind, param)] = mesh;
            }

            return mesh;
        }
    }
}
