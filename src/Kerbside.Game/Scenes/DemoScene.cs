/*
 * Builds a small lit car park in code, with a "DemoWorld" root holding the camera, the sun, the
 * ground markings and the coloured shapes. Build(int) makes that world and can fill rows of boxes
 * behind it. The parameterless Build calls it with 0, then adds the orbit camera, the lamp, the
 * panel and the extras; it looks up the world by name for these, so the world has to be built
 * first. The builders place their meshes through Shape, with the ground at y = 0.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Play.Cameras;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The toolkit's show room: a patch of car park in the late-afternoon sun with bays, a kerb, cones
/// and a cluster of shapes in the game's colours, seen by one camera.
/// </summary>
public static class DemoScene
{
    private static readonly Color _asphalt = Color.FromHex("#3A3D42");
    /// <summary>
    /// BuildShapes picks from this by fixed index 0 to 5, so it needs at least six entries.
    /// BuildBoxRows steps through it five at a time, which reaches all the colours as long as the
    /// length is not a multiple of 5.
    /// </summary>
    private static readonly Color[] _palette =
    [
        Color.FromHex("#FFC531"), Color.FromHex("#FF5A5F"), Color.FromHex("#2FBF71"),
        Color.FromHex("#7B5CFF"), Color.FromHex("#1C3560"), Color.FromHex("#F7F8FB"),
    ];

    public static void Build()
    {
        Build(0);
        AddShowRoomLooks();
        DemoPanel.Build();
        DemoExtras.Build(GameObject.Find("DemoWorld")!.Transform);
    }

    // The show room's free looks: a drag in the middle of the screen orbits the camera round the
    // shapes, and the mouse aims a spot lamp over them.
    private static void AddShowRoomLooks()
    {
        // The path follows the names given in Build(int) and BuildView; renaming either object
        // there makes this lookup miss, and the orbit is then left out.
        var camera = GameObject.Find("DemoWorld/MainCamera");
        var centre = new GameObject("ShowPiece");
        // The same point BuildView aims the camera at, so the orbit turns about what is already in
        // the middle of the view. Change both together.
        centre.Transform.Position = new Vector3(0, 0.6f, -1.2f);
        if (camera != null)
        {
            camera.AddComponent<MyCamera>().target = centre.Transform;
        }

        var lamp = new GameObject("ShowLamp");
        lamp.Transform.Position = new Vector3(0, 6f, 2f);
        var look = lamp.AddComponent<CameraScript>();
        look.pitch = 60f;
        // The lamp hangs 6 up; the farthest cone is about 9.4 away from it, so a range of 12 still
        // reaches the whole cluster.
        lamp.AddComponent<SpotLight>().Range = 12f;
    }

    /// <summary>The scene with <paramref name="extraBoxes"/> more boxes in rows behind it (the drawing bench uses 300).</summary>
    public static void Build(int extraBoxes)
    {
        var root = new GameObject("DemoWorld");
        BuildView(root.Transform);
        BuildGround(root.Transform);
        BuildShapes(root.Transform);
        BuildBoxRows(root.Transform, extraBoxes);
    }

    private static void BuildView(Transform root)
    {
        var cameraObject = new GameObject("MainCamera", root) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.ClearColor = Color.FromHex("#DCE7F0");
        camera.SkyColor = Color.FromHex("#8DB3DB");
        // Fog is complete at 140, while the ground is scaled to 500, so its far edge is lost in
        // the haze instead of showing as a line.
        camera.FogStart = 40;
        camera.FogEnd = 140;
        cameraObject.Transform.Position = new Vector3(-1.5f, 4.6f, 10.5f);
        cameraObject.Transform.LookAt(new Vector3(0, 0.6f, -1.2f));

        // A low sun from the front left throws long shadows towards the back right.
        var sunObject = new GameObject("Sun", root);
        var sun = sunObject.AddComponent<Light>();
        sun.Color = Color.FromHex("#FFE2BC");
        sun.Intensity = 1.05f;
        sun.AmbientColor = Color.FromHex("#8A9BB4");
        sun.GroundColor = Color.FromHex("#4A4540");
        // The vector is the way the light travels: right, down, and towards negative z, away from
        // the camera at z = 10.5.
        sunObject.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(0.55f, -0.6f, -0.58f)), Vector3.UnitY);
    }

    private static void BuildGround(Transform root)
    {
        Shape(root, "Ground", Mesh.Plane(), new Material(_asphalt) { Name = "asphalt" }, new Vector3(0, 0, 0), new Vector3(500, 1, 500), castShadows: false);

        var paint = new Material(Color.FromHex("#F2F2EE")) { Name = "bay-paint" };
        for (var i = 0; i <= 4; i++)
        {
            Shape(root, $"BayLine_{i}", Mesh.Box(), paint, new Vector3(-6 + (i * 3), 0.005f, -1.5f), new Vector3(0.12f, 0.01f, 5), castShadows: false);
        }

        // The bay lines are 5 long about z = -1.5, so they end at z = -4, where this one closes
        // them. Its 12.12 width is the 12 between the outer lines plus half a line's 0.12 at
        // either end.
        Shape(root, "BayBack", Mesh.Box(), paint, new Vector3(0, 0.005f, -4f), new Vector3(12.12f, 0.01f, 0.12f), castShadows: false);

        var red = new Material(Color.FromHex("#D8413F")) { Name = "kerb-red" };
        var white = new Material(Color.FromHex("#EDEDE8")) { Name = "kerb-white" };
        for (var i = 0; i < 16; i++)
        {
            // Sixteen stones of 1.5 make 24, from x = -12 to 12; the added 0.75 is half a stone,
            // as positions are centres. Even stones are red and odd ones white.
            Shape(root, $"Kerb_{i}", Mesh.Box(), i % 2 == 0 ? red : white, new Vector3(-12 + (i * 1.5f) + 0.75f, 0.09f, -5.2f), new Vector3(1.5f, 0.18f, 0.35f));
        }
    }

    private static void BuildShapes(Transform root)
    {
        // One material per palette colour, shared by the shapes that use it: the big crate and the
        // bollard both take m[0].
        var m = new Material[_palette.Length];
        for (var i = 0; i < m.Length; i++)
        {
            m[i] = new Material(_palette[i]) { Name = $"palette-{i}" };
        }

        Shape(root, "CrateBig", Mesh.RoundedBox(0.06f), m[0], new Vector3(-4.5f, 0.75f, -2), new Vector3(1.5f, 1.5f, 1.5f));
        Shape(root, "CrateSmall", Mesh.RoundedBox(0.08f), m[1], new Vector3(-3.2f, 0.4f, -0.6f), new Vector3(0.8f, 0.8f, 0.8f), yaw: 25);
        Shape(root, "Tower", Mesh.Box(), m[4], new Vector3(1.5f, 1.25f, -2.5f), new Vector3(1, 2.5f, 1), yaw: 15);
        Shape(root, "Slab", Mesh.RoundedBox(0.1f), m[3], new Vector3(4.5f, 0.3f, -1.5f), new Vector3(2.2f, 0.6f, 1.2f), yaw: -20);
        Shape(root, "Ball", Mesh.Sphere(32), m[5], new Vector3(-1, 0.6f, 0.8f), new Vector3(1.2f, 1.2f, 1.2f));
        Shape(root, "Drum", Mesh.Cylinder(32), m[2], new Vector3(3.2f, 0.6f, 1.2f), new Vector3(0.9f, 1.2f, 0.9f));
        Shape(root, "Bollard", Mesh.Capsule(24), m[0], new Vector3(6.5f, 1, 0.5f), new Vector3(0.4f, 0.5f, 0.4f));

        var orange = new Material(Color.FromHex("#FF7A1A")) { Name = "cone-orange" };
        var band = new Material(Color.FromHex("#F7F8FB")) { Name = "cone-band" };
        for (var i = 0; i < 4; i++)
        {
            var x = -7.5f + (i * 1.1f);
            Shape(root, $"Cone_{i}", Mesh.Cone(24), orange, new Vector3(x, 0.4f, 2.5f), new Vector3(0.5f, 0.8f, 0.5f));
            // The band takes the x and z of its cone, so the two stay together if the row is
            // moved.
            Shape(root, $"ConeBand_{i}", Mesh.Cylinder(24), band, new Vector3(x, 0.45f, 2.5f), new Vector3(0.24f, 0.12f, 0.24f), castShadows: false);
        }
    }

    private static void BuildBoxRows(Transform root, int count)
    {
        // Build(0) ends here, so the show room gets no rows and no materials for them.
        if (count <= 0)
        {
            return;
        }

        var materials = new Material[_palette.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material(_palette[i]) { Name = $"row-{i}" };
        }

        const int perRow = 20;
        for (var i = 0; i < count; i++)
        {
            var row = i / perRow;
            var col = i % perRow;
            // (i * 7) % 5 runs through 0, 2, 4, 1, 3, giving sizes from 0.6 to 0.9; box 1 is 0.6 +
            // 0.3 * 2 / 4 = 0.75. Sizes, colours and turns come from the index and not from
            // chance, so a given count makes the same scene on each run.
            var size = 0.6f + (0.3f * ((i * 7) % 5) / 4f);
            // Twenty columns run from x = -19 to 19, and half the size as y rests the box on the
            // ground. Box 299 is in row 14, at z = -8 - 30.8 = -38.8.
            var position = new Vector3(-19 + (col * 2), size / 2, -8 - (row * 2.2f));
            Shape(root, $"Box_{i}", Mesh.Box(), materials[(i * 5) % materials.Length], position, new Vector3(size), yaw: (i * 37) % 90);
        }
    }

    /// <summary>
    /// Position, scale and yaw (degrees about the vertical) are local to root. Thin paint and the
    /// cone bands pass castShadows: false; the rest keep the default.
    /// </summary>
    private static void Shape(Transform root, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw = 0, bool castShadows = true)
    {
        var go = new GameObject(name, root);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.CastShadows = castShadows;
    }
}
