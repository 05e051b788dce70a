using System.Numerics;

namespace Kerbside.Engine.Rendering;

/// <summary>Collects vertices and triangles while a shape is generated.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new(256);
    private readonly List<Vector3> _normals = new(256);
    private readonly List<Vector2> _uvs = new(256);
    private readonly List<int> _indices = new(512);

    public int VertexCount => _vertices.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>One triangle, corners counter-clockwise seen from its front.</summary>
    public void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Two triangles over corners given counter-clockwise: bottom-left, bottom-right, top-right, top-left.</summary>
    public void Quad(int bl, int br, int tr, int tl)
    {
        Triangle(bl, br, tr);
        Triangle(bl, tr, tl);
    }

    /// <summary>Joins a grid of vertices laid out row after row, <paramref name="columns"/> a row, rows rising.</summary>
    public void Grid(int first, int columns, int rows)
    {
        for (var r = 0; r < rows - 1; r++)
        {
            for (var c = 0; c < columns - 1; c++)
            {
                var bl = first + (r * columns) + c;
                Quad(bl, bl + 1, bl + columns + 1, bl + columns);
            }
        }
    }

    public Mesh ToMesh(string name, bool shared) =>
        new([.. _vertices], [.. _normals], [.. _uvs], null, [.. _indices]) { Name = name, IsShared = shared };
}
