using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content;
using Kerbside.Game.Play;

namespace Kerbside.Game.Scenes;

// The level layouts, and the reference car for as long as the vehicle templates are not in the build.
public sealed partial class ParkingScene
{
    /// <summary>The level layouts of the build, in level order.</summary>
    private static Template[] LevelTemplates() => LevelLibrary.TemplateArray();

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
