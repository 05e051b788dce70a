using System.Numerics;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// Triangles made by our code: positions, normals, texture coordinates, optional vertex colours and
/// indices (three per triangle, counter-clockwise seen from the front). The window host uploads a
/// mesh on first use and again after <see cref="MarkChanged"/>; the headless host never does.
/// </summary>
public sealed partial class Mesh
{
    /// <summary>Meshes are drawn with 16-bit indices, so a mesh holds at most this many vertices.</summary>
    public const int MaxVertices = 65535;

    private static int _nextId;

    public Mesh(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Color[]? colors, int[] indices)
    {
        if (vertices.Length == 0 || vertices.Length > MaxVertices)
        {
            throw new ArgumentException($"A mesh needs 1 to {MaxVertices} vertices, not {vertices.Length}.", nameof(vertices));
        }

        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || (colors != null && colors.Length != vertices.Length))
        {
            throw new ArgumentException("Normals, texture coordinates and colours need one entry per vertex.");
        }

        if (indices.Length == 0 || indices.Length % 3 != 0)
        {
            throw new ArgumentException("Indices come in threes, one three per triangle.", nameof(indices));
        }

        foreach (var i in indices)
        {
            if ((uint)i >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(indices));
            }
        }

        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        RecalculateBounds();
    }

    public string Name { get; init; } = "mesh";

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public Color[]? Colors { get; }

    public int[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Smallest corner of the box around the vertices, in the mesh's own space.</summary>
    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public int Version { get; private set; }

    /// <summary>
    /// Positions and colours are rewritten often (particles): the window host updates them in place
    /// after each change, keeping the texture coordinates, normals and indices it first uploaded.
    /// </summary>
    public bool Streamed { get; init; }

    /// <summary>Set on the shared built-in shapes, which must not be edited.</summary>
    public bool IsShared { get; internal init; }

    /// <summary>Orders batches: renderers of one mesh draw one after another.</summary>
    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>Backend data (the uploaded GPU mesh); owned by the drawing module.</summary>
    internal GpuSlot Gpu => _gpu ??= new GpuSlot(this);

    private GpuSlot? _gpu;

    /// <summary>Call after editing the arrays in place so the mesh is uploaded again.</summary>
    public void MarkChanged()
    {
        if (IsShared)
        {
            throw new InvalidOperationException($"'{Name}' is a shared built-in shape; build a mesh of your own to edit.");
        }

        RecalculateBounds();
        Version++;
    }

    private void RecalculateBounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        BoundsMin = min;
        BoundsMax = max;
    }
}
