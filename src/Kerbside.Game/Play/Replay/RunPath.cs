using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Play.Replay;

/// <summary>
/// What a replay draws on the ground: the run's path as a thin ribbon along the recorded positions,
/// and a flat marker where each hit happened, the first larger and in the warning colour.
/// Made afresh each time a replay starts, and hidden when it ends.
/// </summary>
public sealed class RunPath : Behaviour
{
    private const float Width = 0.18f;
    private const float Lift = 0.04f;

    // One ribbon quad per this many recorded steps: a few centimetres apart at parking speeds.
    private const int Stride = 5;

    private readonly List<GameObject> _markers = [];
    private MeshRenderer? _ribbon;
    private MeshRenderer? _guide;

    /// <summary>The hit markers of the last replay, in the order of the hits.</summary>
    public IReadOnlyList<GameObject> Markers => _markers;

    public void Show(IReadOnlyList<RecordedStep> steps, IReadOnlyList<RunHit> hits)
    {
        Hide();
        var points = new List<Vector3>(steps.Count / Stride + 1);
        for (var i = 0; i < steps.Count; i += Stride)
        {
            points.Add(steps[i].Position);
        }

        _ribbon = Ribbon("RunPathRibbon", points, Palette.White.WithAlpha(0.85f), Lift);
        for (var i = 0; i < hits.Count; i++)
        {
            _markers.Add(Marker(i, hits[i].Position));
        }
    }

    /// <summary>The way another run took (the autopilot's), beside the player's, in <paramref name="colour"/>.</summary>
    public void ShowGuide(IReadOnlyList<Vector3> points, Color colour)
    {
        Drop(ref _guide);
        // Just above the player's, so where the two ways run together neither flickers through the other.
        _guide = Ribbon("GuidePathRibbon", points, colour, Lift + 0.01f);
    }

    public void Hide()
    {
        foreach (var marker in _markers)
        {
            Objects.Destroy(marker);
        }

        _markers.Clear();
        Drop(ref _ribbon);
        Drop(ref _guide);
    }

    private static void Drop(ref MeshRenderer? ribbon)
    {
        if (ribbon != null)
        {
            Objects.Destroy(ribbon.GameObject);
        }

        ribbon = null;
    }

    private MeshRenderer? Ribbon(string name, IReadOnlyList<Vector3> path, Color colour, float height)
    {
        var points = new List<Vector3>(path.Count);
        foreach (var p in path)
        {
            if (points.Count == 0 || Vector3.DistanceSquared(points[^1], p) > 0.0004f)
            {
                points.Add(p);
            }
        }

        if (points.Count < 2)
        {
            return null;
        }

        var quads = points.Count - 1;
        var vertices = new Vector3[quads * 4];
        var indices = new int[quads * 6];
        var lift = new Vector3(0f, height, 0f);
        for (var q = 0; q < quads; q++)
        {
            var (a, b) = (points[q], points[q + 1]);
            var along = Vector3.Normalize(new Vector3(b.X - a.X, 0f, b.Z - a.Z));
            var side = new Vector3(-along.Z, 0f, along.X) * (Width / 2f);
            var v = q * 4;
            vertices[v] = a - side + lift;
            vertices[v + 1] = a + side + lift;
            vertices[v + 2] = b + side + lift;
            vertices[v + 3] = b - side + lift;
            int[] quad = [v, v + 1, v + 2, v, v + 2, v + 3];
            quad.CopyTo(indices, q * 6);
        }

        var normals = new Vector3[vertices.Length];
        Array.Fill(normals, Vector3.UnitY);
        var colours = new Color[vertices.Length];
        Array.Fill(colours, colour);
        var go = new GameObject(name, Transform);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh(vertices, normals, new Vector2[vertices.Length], colours, indices) { Name = "run-path" };
        renderer.Material = new Material(Color.White) { Name = "run-path", Unlit = true, Transparent = true };
        renderer.CastShadows = false;
        return renderer;
    }

    private GameObject Marker(int index, Vector3 at)
    {
        var first = index == 0;
        var size = first ? 1.1f : 0.7f;
        var go = new GameObject("HitMarker_" + index, Transform);
        go.Transform.Position = new Vector3(at.X, Lift + 0.02f, at.Z);
        go.Transform.LocalScale = new Vector3(size, 0.04f, size);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cylinder();
        var colour = first ? Palette.For(Meaning.Hit) : Palette.Sunflower;
        renderer.Material = new Material(colour.WithAlpha(0.8f)) { Name = first ? "first-hit" : "hit", Unlit = true, Transparent = true, ShowsThrough = true };
        renderer.CastShadows = false;
        return go;
    }
}
