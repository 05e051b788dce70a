/*
 * Builds what the camera tests share: an object with a bare camera to hang a rig on, and a player
 * car at rest on a floor. The tests create their TestRuntime before they call either.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play.Cameras;

namespace Kerbside.Game.Tests.Play.Cameras;

internal static class CameraFixtures
{
    public static GameObject Camera(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Camera>();
        return go;
    }

    /// <summary>The active player vehicle, standing still on a floor, turned to <paramref name="yaw"/> (clockwise).</summary>
    public static VehicleController StandingCar(TestRuntime run, float yaw)
    {
        var floor = new GameObject("Floor");
        // With a height of 1, a centre at -0.5 puts the floor's top at y = 0.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var car = VehicleRig.Create("Car", VehicleTuning.Reference, Vector3.Zero, CameraMath.Rotation(0f, yaw));
        // Lets the car settle, so that later measurements have a target at rest.
        run.StepSeconds(1.5);
        return car;
    }
}
