using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play;

namespace Kerbside.Game.Scenes;

// A drive-ahead level and the reference car, for as long as the level layouts and the vehicle
// templates are not in the build.
public sealed partial class ParkingScene
{
    private static readonly Color _asphalt = Color.FromHex("#3A3D42");

    private static Template[] LevelTemplates() => [new Template("Level_0", StandInLevel)];

    private static void StandInLevel(GameObject root)
    {
        var t = root.Transform;
        var start = new GameObject("StartMarker", t);
        start.Transform.LocalPosition = new Vector3(0f, 0.05f, 15f);

        var ground = new GameObject("Ground", t);
        ground.Transform.LocalScale = new Vector3(200f, 1f, 200f);
        Look(ground, Mesh.Plane(), _asphalt, shadows: false);
        var floor = new GameObject("GroundCollider", t);
        floor.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        var zone = new GameObject("EndPoint", t) { Tag = "EndPoint" };
        zone.Transform.LocalPosition = new Vector3(0f, 1f, -15f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 2f, 7f);
        box.IsTrigger = true;
        var marker = new GameObject("ZoneMarker", zone.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, -0.99f, 0f);
        marker.Transform.LocalScale = new Vector3(4f, 1f, 7f);
        Look(marker, Mesh.Plane(), Color.FromHex("#FFC531"), shadows: false);
        marker.SetActive(false);

        // A wall of cones beyond the zone, for the hit counting.
        for (var i = 0; i < 5; i++)
        {
            var cone = new GameObject("Cone_" + i, t) { Tag = "Hurdles" };
            cone.Transform.LocalPosition = new Vector3(-4f + (i * 2f), 0.4f, -32f);
            cone.Transform.LocalScale = new Vector3(0.5f, 0.8f, 0.5f);
            cone.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1f, 1.6f);
            Look(cone, Mesh.Cone(), Color.FromHex("#FF7A1A"));
            cone.AddComponent<Hurdles>();
        }
    }

    /// <summary>The reference car as the first vehicle, unless the build brings its own.</summary>
    private static void StandInVehicle()
    {
        var path = Game_Manager.VehicleTemplatePrefix + "1";
        if (Resources.LoadTemplate(path) != null)
        {
            return;
        }

        Runtime.Current.Resources.Register(path, new Template("Torvan_1", root =>
        {
            var tuning = VehicleTuning.Reference;
            var car = VehicleRig.Create("Car", tuning, Vector3.Zero, Quaternion.Identity, root.Transform);
            car.GameObject.AddComponent<Car_Manager>();
            var shell = new GameObject("Body", car.Transform);
            shell.Transform.LocalPosition = new Vector3(0f, tuning.GroundClearance + (tuning.BodyHeight * 0.4f), 0f);
            shell.Transform.LocalScale = new Vector3(tuning.BodyWidth, tuning.BodyHeight * 0.8f, tuning.BodyLength);
            Look(shell, Mesh.RoundedBox(0.12f), Color.FromHex("#FF5A5F"));
        }));
    }

    private static void Look(GameObject go, Mesh mesh, Color colour, bool shadows = true)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(colour);
        r.CastShadows = shadows;
    }
}
