using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Aid;

/// <summary>
/// The guide lines on the ground behind the player's car while it is in reverse: its two sides for
/// the next four metres at the present steering angle, bending as the wheel turns, and bars across
/// at half a metre, one metre and two. One mesh of its own, rewritten in place each frame it shows.
/// </summary>
public sealed class ReverseGuide : Behaviour
{
    /// <summary>Metres of path shown behind the bumper.</summary>
    public const float Length = 4f;

    /// <summary>Where the bars across lie, in metres behind the bumper.</summary>
    public static readonly float[] Bands = [0.5f, 1f, 2f];

    private const int Segments = 24;
    private const float LineWidth = 0.07f;
    private const float BarWidth = 0.09f;
    private const float Lift = 0.03f;
    private const int Quads = (2 * Segments) + 3;

    private Mesh? _mesh;
    private MeshRenderer? _renderer;

    /// <summary>True while the lines show; tests and scripts read it.</summary>
    public bool Showing { get; private set; }

    /// <summary>What a stretch of line shows at its distance behind the bumper.</summary>
    public static Color BandColour(float back) => AidScale.Colour(back);

    // Runs once the scene is built: the mesh and its renderer are made here, hidden.
    protected override void OnCreate()
    {
        var n = Quads * 4;
        var indices = new int[Quads * 6];
        for (var q = 0; q < Quads; q++)
        {
            var v = q * 4;
            int[] quad = [v, v + 2, v + 1, v, v + 3, v + 2];
            quad.CopyTo(indices, q * 6);
        }

        var normals = new Vector3[n];
        Array.Fill(normals, Vector3.UnitY);
        _mesh = new Mesh(new Vector3[n], normals, new Vector2[n], new Color[n], indices) { Name = "reverse-guide", Streamed = true };
        _renderer = GameObject.AddComponent<MeshRenderer>();
        _renderer.Mesh = _mesh;
        _renderer.Material = new Material(Color.White) { Name = "reverse-guide", Unlit = true, Transparent = true };
        _renderer.CastShadows = false;
        _renderer.Enabled = false;
    }

    // Runs after every frame, once the car's drawn pose for the frame is known, so the lines stay on it.
    protected override void OnAfterFrame()
    {
        var car = VehicleServices.Current.ActivePlayer;
        Showing = car != null && car.CanControl && ParkingAidSetting.IsOn && car.CurrentGear < 0;
        if (_renderer != null)
        {
            _renderer.Enabled = Showing;
        }

        if (!Showing)
        {
            return;
        }

        var (position, rotation) = car!.VisualPose();
        Transform.Position = position;
        Transform.Rotation = rotation;
        Shape(car.Tuning, car.SteerAngle);
    }

    private void Shape(VehicleTuning t, float steer)
    {
        var axleZ = t.Wheelbase / 2f;
        var start = (t.BodyLength / 2f) - axleZ;
        var half = t.BodyWidth / 2f;
        var q = 0;
        for (var i = 0; i < Segments; i++)
        {
            var a = Length * i / Segments;
            var b = Length * (i + 1) / Segments;
            var colour = BandColour(a).WithAlpha(0.85f);
            Strip(q++, start + a, start + b, -half, LineWidth, steer, t.Wheelbase, axleZ, colour);
            Strip(q++, start + a, start + b, half, LineWidth, steer, t.Wheelbase, axleZ, colour);
        }

        foreach (var band in Bands)
        {
            Bar(q++, start + band, half, steer, t.Wheelbase, axleZ, BandColour(band - 0.01f).WithAlpha(0.9f));
        }

        _mesh!.MarkChanged();
    }

    // A stretch of one side line, from a to b metres along the path, centred `side` metres across.
    private void Strip(int quad, float a, float b, float side, float width, float steer, float wheelbase, float axleZ, Color colour)
    {
        var w = width / 2f;
        Put(quad, GuidePath.Point(a, side - w, steer, wheelbase, axleZ), GuidePath.Point(a, side + w, steer, wheelbase, axleZ),
            GuidePath.Point(b, side + w, steer, wheelbase, axleZ), GuidePath.Point(b, side - w, steer, wheelbase, axleZ), colour);
    }

    private void Bar(int quad, float at, float half, float steer, float wheelbase, float axleZ, Color colour)
    {
        var w = BarWidth / 2f;
        Put(quad, GuidePath.Point(at - w, -half, steer, wheelbase, axleZ), GuidePath.Point(at - w, half, steer, wheelbase, axleZ),
            GuidePath.Point(at + w, half, steer, wheelbase, axleZ), GuidePath.Point(at + w, -half, steer, wheelbase, axleZ), colour);
    }

    private void Put(int quad, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colour)
    {
        var v = quad * 4;
        var lift = new Vector3(0f, Lift, 0f);
        var vertices = _mesh!.Vertices;
        vertices[v] = a + lift;
        vertices[v + 1] = b + lift;
        vertices[v + 2] = c + lift;
        vertices[v + 3] = d + lift;
        var colours = _mesh.Colors!;
        for (var i = 0; i < 4; i++)
        {
            colours[v + i] = colour;
        }
    }
}
