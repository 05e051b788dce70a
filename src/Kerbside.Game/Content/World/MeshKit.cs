using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Content.World;

/// <summary>
/// Bakes several posed, coloured primitives into one mesh with vertex colours. An obstacle made
/// this way has one renderer, so swapping its material (the hit flash) recolours all of it at once,
/// and the renderer draws it in one batch.
/// </summary>
internal sealed class MeshKit
{
    private readonly List<Vector3> _vertices = new(256);
    private readonly List<Vector3> _normals = new(256);
    private readonly List<Vector2> _uvs = new(256);
    private readonly List<Color> _colors = new(256);
    private readonly List<int> _indices = new(512);

    /// <summary>A built-in unit shape, scaled to <paramref name="size"/>, turned by <paramref name="euler"/> (degrees) and centred on <paramref name="center"/>.</summary>
    public MeshKit Add(Mesh shape, Vector3 center, Vector3 size, Color color, Vector3 euler = default)
    {
        var rotation = Rotations.FromEulerDegrees(euler);
        var first = _vertices.Count;
        for (var i = 0; i < shape.Vertices.Length; i++)
        {
            _vertices.Add(Vector3.Transform(shape.Vertices[i] * size, rotation) + center);

            // Normals of a stretched shape lean the other way from its surface: divide, then turn.
            var n = shape.Normals[i] / Vector3.Max(size, new Vector3(1e-4f));
            _normals.Add(Vector3.Normalize(Vector3.Transform(n, rotation)));
            _uvs.Add(shape.Uvs[i]);
            _colors.Add(color);
        }

        foreach (var index in shape.Indices)
        {
            _indices.Add(first + index);
        }

        return this;
    }

    public MeshKit Box(Vector3 center, Vector3 size, Color color, float yaw = 0f) =>
        Add(Mesh.Box(), center, size, color, new Vector3(0f, yaw, 0f));

    /// <summary>A flat convex polygon lying at height <paramref name="y"/>, facing up; corners as (x, z) in either winding.</summary>
    public MeshKit Flat(ReadOnlySpan<Vector2> corners, float y, Color color)
    {
        var first = _vertices.Count;
        foreach (var c in corners)
        {
            _vertices.Add(new Vector3(c.X, y, c.Y));
            _normals.Add(Vector3.UnitY);
            _uvs.Add(c);
            _colors.Add(color);
        }

        var a = new Vector3(corners[0].X, 0f, corners[0].Y);
        var b = new Vector3(corners[1].X, 0f, corners[1].Y);
        var c2 = new Vector3(corners[2].X, 0f, corners[2].Y);
        var upwards = Vector3.Cross(b - a, c2 - a).Y > 0f;
        for (var i = 1; i < corners.Length - 1; i++)
        {
            _indices.Add(first);
            _indices.Add(first + (upwards ? i : i + 1));
            _indices.Add(first + (upwards ? i + 1 : i));
        }

        return this;
    }

    public bool IsEmpty => _vertices.Count == 0;

    public Mesh Build(string name) =>
        new([.. _vertices], [.. _normals], [.. _uvs], [.. _colors], [.. _indices]) { Name = name };
}
