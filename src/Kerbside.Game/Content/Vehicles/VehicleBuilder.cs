using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content.World;
using Kerbside.Game.Workshop;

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
        var rims = root.AddComponent<RimFitter>();
        rims.WheelRadius = t.WheelRadius;
        rims.WheelWidth = t.WheelWidth;
        for (var i = 0; i < 4; i++)
        {
            wheels[i] = BuildWheel(model, root.Transform, i, rims);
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

    /// <summary>A tyre lying on its side so its axle runs along x, with its rim as a part of its own that the chosen style fills.</summary>
    private static Transform BuildWheel(VehicleModel model, Transform root, int corner, RimFitter rims)
    {
        var s = model.Style;
        var wheel = Piece.Empty(root, VehicleRig.WheelNames[corner], s.WheelPosition(corner));
        var mesh = MeshCache.Get(MeshCache.Key("tyre", s.WheelRadius, s.WheelWidth), () => new MeshKit()
            .Add(Mesh.Cylinder(18), Vector3.Zero, new Vector3(s.WheelRadius * 2f, s.WheelWidth, s.WheelRadius * 2f), WorldLook.Rubber, new Vector3(0f, 0f, 90f))
            .Build("tyre"));
        Piece.Show(wheel, mesh, WorldLook.Painted);
        var outward = corner % 2 == 0 ? -1f : 1f;
        var rim = Piece.Empty(wheel.Transform, "Rim", Vector3.Zero);
        rims.Rims[corner] = Piece.Show(rim, RimStyles.For(1, s.WheelRadius, s.WheelWidth, outward), WorldLook.Painted, shadows: false);
        return wheel.Transform;
    }
}
