using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Engine.Tests.Vehicles;

public sealed class VehicleLiftTests
{
    private static readonly Vector3 _liftFloor = new(30f, 0.3f, 0f);

    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(3f, 0f, 0f)]
    public void TheLift_CarriesAParkedCar_AndLetsItGoCleanly(float vx, float vy, float vz)
    {
        using var g = new ProvingGround(VehicleTuning.Reference, _liftFloor);
        var v = g.Vehicle;

        // The platform as a level builds it: a kinematic body with a floor, and a "Lifter" pad flush with its top
        // that turns into a trigger once the car is aboard.
        var platform = new GameObject("Platform");
        platform.Transform.Position = _liftFloor - new Vector3(0f, 0.15f, 0f);
        platform.AddComponent<RigidBody>().Kind = BodyKind.Kinematic;
        platform.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.3f, 7f);
        var pad = new GameObject("Lifter", platform.Transform);
        pad.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var padCollider = pad.AddComponent<BoxCollider>();
        padCollider.Size = new Vector3(3f, 0.1f, 5f);
        g.Settle();
        v.Handbrake = 1f;

        v.Transform.SetParent(pad.Transform);
        padCollider.IsTrigger = true;
        var aboard = v.Transform.LocalPosition;
        var velocity = new Vector3(vx, vy, vz);
        for (var i = 0; i < 60; i++)
        {
            platform.Transform.Position += velocity / 60f;
            g.Step();
        }

        var moved = v.Transform.Position - (_liftFloor + velocity);
        Assert.True(Vector3.Distance(aboard, v.Transform.LocalPosition) < 0.05f, $"slid {v.Transform.LocalPosition - aboard} on the platform");
        Assert.True(moved.Length() < 0.2f, $"ended {moved} from where the platform took it");

        // Released where the platform stops, the car stays parked on the floor.
        g.StepSeconds(0.2f);
        v.Transform.SetParent(null);
        var released = v.Transform.Position;
        g.StepSeconds(1.5f);
        Assert.True(Vector3.Distance(released, v.Transform.Position) < 0.05f, $"moved from {released} to {v.Transform.Position} after release");
        Assert.True(v.Body!.Velocity.Length() < 0.05f);

        // And it drives again.
        v.Handbrake = 0f;
        v.Gas = 0.4f;
        g.StepSeconds(1f);
        Assert.True(v.Speed > 3f, $"drove off at {v.Speed} km/h");
    }
}
