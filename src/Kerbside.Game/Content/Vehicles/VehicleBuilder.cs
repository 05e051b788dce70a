using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content.World;

namespace Kerbside.Game.Content.Vehicles;

/// <summary>
/// Builds a player vehicle on a template's root: the body the physics sees (a dynamic body with a
/// box shell), the controller with the model's tuning, the painted body, the wheels the
/// controller turns and rolls, and the lamps the dashboard switches.
/// </summary>
internal static class VehicleBuilder
{
    public const string BodyName = "Body";

    public static void Build(VehicleModel model, GameObject root)
    {
        var t = model.Tuning;
        var body = root.AddComponent<RigidBody>();
        body.Kind = BodyKind.Dynamic;
        body.Mass = t.Mass;
        Piece.Box(root, new Vector3(t.BodyWidth, t.BodyHeight, t.BodyLength), new Vector3(0f, t.GroundClearance + (t.BodyHeight / 2f), 0f));

        var paintedBody = BuildLooks(model, root.Transform);
        var wheels = new Transform?[4];
        for (var i = 0; i < 4; i++)
        {
            wheels[i] = BuildWheel(model, root.Transform, i);
        }

        VehicleLights.Build(model.Style, root.Transform);

        var controller = root.AddComponent<VehicleController>();
        controller.Tuning = t;
        controller.WheelMeshes = wheels;
        controller.BoostEnabled = model.Boost;
        BuildSounds(root);
        PlayParts.Vehicle(root);
        PlayParts.PaintedBody(root, paintedBody);
    }

    private static void BuildSounds(GameObject root)
    {
        var engine = Piece.Empty(root.Transform, "EngineSound", Vector3.Zero).AddComponent<AudioSource>();
        engine.PlayOnEnable = false;
        var tyres = Piece.Empty(root.Transform, "TyreSound", Vector3.Zero).AddComponent<AudioSource>();
        tyres.PlayOnEnable = false;
        tyres.Loop = true;
        root.AddComponent<VehicleSounds>().Setup(engine, tyres);
    }

    /// <summary>The painted body and the trim; returns the body, the part a paint change colours.</summary>
    private static GameObject BuildLooks(VehicleModel model, Transform root)
    {
        var style = model.Style;
        var paintMesh = MeshCache.Get("vehicle-paint:" + model.Name, () =>
        {
            var kit = new MeshKit();
            style.AddPaint(kit, Color.White);
            return kit.Build("vehicle-paint");
        });

        // A material of the vehicle's own, so a paint change colours this car alone.
        var paint = new Material(model.Paint) { Name = "paint" };
        var body = Piece.Empty(root, BodyName, Vector3.Zero);
        Piece.Show(body, paintMesh, paint);

        var trimMesh = MeshCache.Get("vehicle-trim:" + model.Name, () =>
        {
            var kit = new MeshKit();
            style.AddTrim(kit);
            VehicleLights.AddLenses(style, kit);
            return kit.Build("vehicle-trim");
        });
        Piece.Show(Piece.Empty(root, "Trim", Vector3.Zero), trimMesh, WorldLook.Painted);
        return body;
    }

    /// <summary>A tyre with its rim, lying on its side so its axle runs along x.</summary>
    private static Transform BuildWheel(VehicleModel model, Transform root, int corner)
    {
        var s = model.Style;
        var wheel = Piece.Empty(root, VehicleRig.WheelNames[corner], s.WheelPosition(corner));
        var outward = corner % 2 == 0 ? -1f : 1f;
        var mesh = MeshCache.Get(MeshCache.Key("wheel", s.WheelRadius, s.WheelWidth, outward), () => new MeshKit()
            .Add(Mesh.Cylinder(18), Vector3.Zero, new Vector3(s.WheelRadius * 2f, s.WheelWidth, s.WheelRadius * 2f), WorldLook.Rubber, new Vector3(0f, 0f, 90f))
            .Add(Mesh.Cylinder(12), new Vector3(outward * 0.012f, 0f, 0f), new Vector3(s.WheelRadius * 1.25f, s.WheelWidth, s.WheelRadius * 1.25f), new Color(0.78f, 0.8f, 0.83f), new Vector3(0f, 0f, 90f))
            .Box(new Vector3(outward * ((s.WheelWidth / 2f) + 0.01f), 0f, 0f), new Vector3(0.02f, s.WheelRadius * 0.3f, s.WheelRadius * 1.1f), WorldLook.SteelGrey)
            .Build("wheel"));
        Piece.Show(wheel, mesh, WorldLook.Painted);
        return wheel.Transform;
    }
}
