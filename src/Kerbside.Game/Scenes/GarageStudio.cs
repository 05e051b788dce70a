using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Play.Cameras;
using Kerbside.Game.Progress;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The 3D half of the garage: a dark studio floor, a turntable with a glowing rim under a warm key
/// light, and the camera that frames the car in the part of the screen the panels leave free.
/// </summary>
internal static class GarageStudio
{
    /// <summary>Builds the studio; returns the turning platform the display vehicles stand on and the camera's framing.</summary>
    public static (Transform Table, GarageFraming Framing) Build()
    {
        var root = new GameObject("GarageStudio");
        var framing = BuildView(root.Transform);

        Shape(root.Transform, "Floor", Mesh.Plane(), new Material(Color.FromHex("#1A2438")) { Name = "studio-floor" },
            new Vector3(0, -0.01f, 0), new Vector3(200, 1, 200), castShadows: false);
        // The wall is the colour the fog fades to, and the floor fades into the fog before it meets
        // the wall; with a plain background of that colour no horizon line runs behind the table.
        Shape(root.Transform, "Backdrop", Mesh.Cylinder(64), new Material(Color.FromHex("#10203A")) { Name = "studio-wall", Unlit = true },
            new Vector3(0, 6, 0), new Vector3(40, 12, 40), castShadows: false);

        // Rings of light on the floor round the table, fading outwards, stand in for a spot from above.
        Shape(root.Transform, "Glow_0", Mesh.Cylinder(64), Glow("#1E2B46", 0.02f), new Vector3(0, 0.002f, 0), new Vector3(10, 0.004f, 10), castShadows: false);
        Shape(root.Transform, "Glow_1", Mesh.Cylinder(64), Glow("#24365A", 0.04f), new Vector3(0, 0.004f, 0), new Vector3(8.2f, 0.004f, 8.2f), castShadows: false);

        Shape(root.Transform, "TableRim", Mesh.Cylinder(72), new Material(Color.FromHex("#FFC531")) { Name = "table-rim", Emission = Color.FromHex("#6A4A00") },
            new Vector3(0, 0.09f, 0), new Vector3(6.7f, 0.18f, 6.7f), castShadows: false);
        Shape(root.Transform, "TableBase", Mesh.Cylinder(72), new Material(Color.FromHex("#3A4358")) { Name = "table-base" },
            new Vector3(0, 0.1f, 0), new Vector3(6.5f, 0.2f, 6.5f));

        var table = new GameObject("Turntable", root.Transform);
        table.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        table.Transform.LocalEulerAngles = new Vector3(0, 145, 0);
        table.AddComponent<CarRotate>();
        Shape(table.Transform, "TableTop", Mesh.Cylinder(72), new Material(Color.FromHex("#737D92")) { Name = "table-top" },
            new Vector3(0, 0.01f, 0), new Vector3(6.2f, 0.02f, 6.2f), castShadows: false);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            var stud = Shape(table.Transform, "TableStud_" + i, Mesh.Box(), new Material(Color.FromHex("#8E98AC")) { Name = "table-stud" },
                new Vector3(MathF.Sin(a) * 2.85f, 0.025f, MathF.Cos(a) * 2.85f), new Vector3(0.36f, 0.01f, 0.08f), castShadows: false);
            stud.Transform.LocalEulerAngles = new Vector3(0, i * 30, 0);
        }

        return (table.Transform, framing);
    }

    private static Material Glow(string hex, float emission) =>
        new(Color.FromHex(hex)) { Name = "studio-glow", Emission = new Color(emission, emission, emission * 1.2f) };

    private static GarageFraming BuildView(Transform root)
    {
        var cameraObject = new GameObject("MainCamera", root) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 34;
        camera.ClearColor = Color.FromHex("#10203A");
        camera.FogStart = 15;
        camera.FogEnd = 27;
        cameraObject.Transform.Position = new Vector3(0.6f, 3.1f, 12.2f);
        cameraObject.Transform.LookAt(new Vector3(0, 0.8f, 0));

        // A drag swings the camera round the table, kept above the floor; the wheel or a pinch zooms
        // the lens the framing takes its view from.
        var orbit = cameraObject.AddComponent<CameraMovementNew>();
        orbit.target = new GameObject("OrbitCentre", root).Transform;
        orbit.target.Position = new Vector3(0, 0.8f, 0);
        orbit.yMinLimit = 4;
        orbit.yMaxLimit = 50;
        var lens = new GameObject("ZoomLens", cameraObject.Transform).AddComponent<Camera>();
        lens.Enabled = false;
        lens.FieldOfView = GarageFraming.RestFieldOfView;
        var zoom = cameraObject.AddComponent<PinchToZoom>();
        zoom.MyCam = lens;
        zoom.minzoom = 24;
        zoom.maxZoom = 44;
        var framing = cameraObject.AddComponent<GarageFraming>();
        framing.lens = lens;

        var keyObject = new GameObject("KeyLight", root);
        var key = keyObject.AddComponent<Light>();
        key.Color = Color.FromHex("#FFE7C4");
        key.Intensity = 0.95f;
        key.AmbientColor = Color.FromHex("#6E7FA0");
        key.GroundColor = Color.FromHex("#263046");
        key.ShadowDistance = 25;
        keyObject.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(-0.35f, -0.85f, -0.4f)), Vector3.UnitY);
        return framing;
    }

    internal static GameObject Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, bool castShadows = true)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.CastShadows = castShadows;
        return go;
    }
}
