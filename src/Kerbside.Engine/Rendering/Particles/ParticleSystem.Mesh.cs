/*
 * Turns the particle store into drawable geometry. Prepare calls BuildMesh once for the full
 * capacity, and OnAfterFrame calls WriteMesh, which rewrites positions and colours in the same
 * arrays and then calls MarkChanged to refresh the bounds and version. Quad q belongs to array
 * slot q; Simulate fills gaps with the last live particle, so slots below LiveCount are live and
 * the rest are collapsed.
 */
using System.Numerics;

namespace Kerbside.Engine.Rendering;

// The particles as quads of one mesh: each faces the main camera or tumbles about its own axis,
// and is drawn from both sides. Dead particles' quads shrink to a point.
public sealed partial class ParticleSystem
{
    /// <summary>
    /// The first six entries are the two front triangles and the last six the same ones with
    /// reversed winding. The length must equal IndicesPerParticle.
    /// </summary>
    private static readonly int[] _bothSides = [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2];

    /// <summary>
    /// Texture coordinates, normals and indices must be final here, because a streamed mesh has
    /// just its positions and colours updated later. Prepare limits the capacity to 65535 / 4 =
    /// 16383, which keeps the vertex count within Mesh.MaxVertices.
    /// </summary>
    private static Mesh BuildMesh(int capacity)
    {
        var n = capacity * VerticesPerParticle;
        var vertices = new Vector3[n];
        var normals = new Vector3[n];
        var uvs = new Vector2[n];
        var colors = new Color[n];
        var indices = new int[capacity * IndicesPerParticle];
        for (var q = 0; q < capacity; q++)
        {
            var v = q * VerticesPerParticle;
            uvs[v] = new Vector2(0, 0);
            uvs[v + 1] = new Vector2(1, 0);
            uvs[v + 2] = new Vector2(1, 1);
            uvs[v + 3] = new Vector2(0, 1);
            for (var k = 0; k < VerticesPerParticle; k++)
            {
                normals[v + k] = Vector3.UnitY;
                colors[v + k] = Color.Clear;
            }

            var i = q * IndicesPerParticle;
            for (var k = 0; k < IndicesPerParticle; k++)
            {
                indices[i + k] = v + _bothSides[k];
            }
        }

        return new Mesh(vertices, normals, uvs, colors, indices) { Name = "particles", Streamed = true };
    }

    private void WriteMesh()
    {
        if (_mesh == null || _renderer == null)
        {
            return;
        }

        if (LiveCount == 0)
        {
            _renderer.Enabled = false;
            // The first empty frame still goes on to collapse the leftover quads; later ones stop
            // here until a particle is born.
            if (_drawnEmpty)
            {
                return;
            }

            _drawnEmpty = true;
        }
        else
        {
            _drawnEmpty = false;
            _renderer.Enabled = true;
        }

        // The look may be given or changed after the system was made.
        if (Look.Soft && Material.Texture == null)
        {
            // Assigned only while no texture is set, so one chosen by the caller stays.
            Material.Texture = SoftFlake.Texture;
        }

        // Particles live in world space but the mesh is drawn through the object's transform, so
        // the inverse cancels it and flying particles do not follow a moving emitter.
        Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal);
        var (right, up) = CameraAxes();
        var vertices = _mesh.Vertices;
        var colors = _mesh.Colors!;
        var look = Look;
        for (var q = 0; q < _particles.Length; q++)
        {
            var v = q * VerticesPerParticle;
            if (q >= LiveCount)
            {
                // Both tests are needed to recognise a collapsed quad: a fully faded one may still
                // have area, and one of size zero may still have colour.
                if (colors[v].A == 0f && vertices[v] == vertices[v + 2])
                {
                    continue;
                }

                for (var k = 0; k < VerticesPerParticle; k++)
                {
                    vertices[v + k] = vertices[v];
                    colors[v + k] = Color.Clear;
                }

                continue;
            }

            ref var p = ref _particles[q];
            // Stays from 0 up to but not including 1, as Simulate removes a particle once its age
            // reaches its life, and Spawn keeps life at 0.01 or more.
            var t = p.Age / p.Life;
            var half = Lerp(look.SizeStart, look.SizeEnd, t) * 0.5f;
            // a and b are half-extents, and the corners lie at the centre plus or minus each.
            // Tumble wins over Streak when both are set.
            var (a, b) = look.Tumble ? Tumbled(p, half) : look.Streak > 0f ? Streaked(p, right, up, half, look.Streak) : (right * half, up * half);
            vertices[v] = Vector3.Transform(p.Position - a - b, toLocal);
            vertices[v + 1] = Vector3.Transform(p.Position + a - b, toLocal);
            vertices[v + 2] = Vector3.Transform(p.Position + a + b, toLocal);
            vertices[v + 3] = Vector3.Transform(p.Position - a + b, toLocal);
            // Full opacity until two thirds of the life, then a straight fall: t = 0.9 gives 0.3.
            var alpha = look.FadeOut ? MathF.Min(1f, (1f - t) * 3f) : 1f;
            var c = p.Color with { A = p.Color.A * alpha };
            colors[v] = c;
            colors[v + 1] = c;
            colors[v + 2] = c;
            colors[v + 3] = c;
        }

        _mesh.MarkChanged();
    }

    private static (Vector3 Right, Vector3 Up) CameraAxes()
    {
        if (Camera.Main is { } camera)
        {
            var rot = camera.Transform.Rotation;
            return (Vector3.Transform(Vector3.UnitX, rot), Vector3.Transform(Vector3.UnitY, rot));
        }

        // Without a main camera the quads lie in the world's XY plane.
        return (Vector3.UnitX, Vector3.UnitY);
    }

    private static (Vector3 A, Vector3 B) Tumbled(in Particle p, float half)
    {
        // Needs the unit axis that Spawn provides; at angle 0 the piece lies flat in the XZ plane.
        var turn = Quaternion.CreateFromAxisAngle(p.Axis, p.Angle);
        return (Vector3.Transform(Vector3.UnitX, turn) * half, Vector3.Transform(Vector3.UnitZ, turn) * half);
    }

    /// <summary>
    /// A quad facing the camera, long along the particle's motion as the screen sees it and as wide
    /// as its size: a spark's streak. One moving straight at the camera is a flake.
    /// </summary>
    private static (Vector3 A, Vector3 B) Streaked(in Particle p, Vector3 right, Vector3 up, float half, float seconds)
    {
        var across = new Vector2(Vector3.Dot(p.Velocity, right), Vector3.Dot(p.Velocity, up));
        var length = across.Length();
        if (length < 1e-4f)
        {
            return (right * half, up * half);
        }

        // Dividing by the length makes a unit vector, which the early return protects from a
        // division by almost zero.
        var along = ((right * across.X) + (up * across.Y)) / length;
        var side = ((up * across.X) - (right * across.Y)) / length;
        // Half the flight distance is added to the half-size: speed 4 across the view, 0.05
        // seconds and half 0.1 give 0.1 + 0.1 = 0.2, a streak 0.4 long and 0.2 wide.
        return (along * (half + (length * seconds * 0.5f)), side * half);
    }
}
