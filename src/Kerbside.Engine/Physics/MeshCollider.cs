using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>
/// Triangles for ground, ramps and kerbs. Static scenery only (or a kinematic body); a triangle faces
/// the side from which its corners run counter-clockwise, and bodies collide with that side.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    internal override bool IsMesh => true;

    /// <summary>Vertices in the object's space and three indices per triangle.</summary>
    public void SetTriangles(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        _vertices = vertices.ToArray();
        _indices = indices.ToArray();
        Rebuild();
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale) => null;

    internal override void CreateMeshShapes(Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        if (_indices.Length < 3 || _indices.Length % 3 != 0)
        {
            Log.Warning($"{this}: a mesh collider needs three indices per triangle; it is left out.");
            return;
        }

        var placed = new JVector[_vertices.Length];
        for (var i = 0; i < _vertices.Length; i++)
        {
            placed[i] = Vector3.Transform(_vertices[i] + Center, toBody);
        }

        try
        {
            var mesh = new TriangleMesh(placed, _indices, ignoreDegenerated: true);
            into.AddRange(TriangleShape.CreateAllShapes(mesh));
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            Log.Warning($"{this}: the triangles of a mesh collider are broken ({e.Message}); it is left out.");
        }
    }
}
