using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// Builds the working parts of a vehicle from its tuning: a dynamic body, a box collider for the
/// body shell, four wheel objects for the wheel meshes and the controller. The object's origin is
/// on the ground midway between the axles; a template adds its own looks on top.
/// </summary>
public static class VehicleRig
{
    public static readonly string[] WheelNames = ["Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR"];

    public static VehicleController Create(string name, VehicleTuning tuning, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (Objects.Build())
        {
            var root = new GameObject(name, parent);
            root.Transform.SetPositionAndRotation(position, rotation);
            var body = root.AddComponent<RigidBody>();
            body.Kind = BodyKind.Dynamic;
            body.Mass = tuning.Mass;

            var shell = root.AddComponent<BoxCollider>();
            shell.Size = new Vector3(tuning.BodyWidth, tuning.BodyHeight, tuning.BodyLength);
            shell.Center = new Vector3(0f, tuning.GroundClearance + (tuning.BodyHeight / 2f), 0f);

            var meshes = new Transform?[4];
            for (var i = 0; i < 4; i++)
            {
                meshes[i] = new GameObject(WheelNames[i], root.Transform).Transform;
            }

            var controller = root.AddComponent<VehicleController>();
            controller.Tuning = tuning;
            controller.WheelMeshes = meshes;
            return controller;
        }
    }
}
