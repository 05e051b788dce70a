using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Engine.Tests.Vehicles;

public sealed class VehicleOverlapTests
{
    [Fact]
    public void WheelRaysStartingInsideABox_NeitherThrowNorPoisonTheBody()
    {
        using var g = new ProvingGround(VehicleTuning.Reference, VehicleTestScene.FlatStart);
        g.Settle();

        // A box dropped over the car, as when a vehicle is placed overlapping an obstacle.
        var box = new GameObject("Crate");
        box.Transform.Position = g.Position + new Vector3(0f, 0.6f, 0f);
        box.AddComponent<BoxCollider>().Size = new Vector3(4f, 1.6f, 6f);
        g.Vehicle.Gas = 1f;
        var errors = new List<string>();
        void Record(LogLevel level, string message)
        {
            // Other tests log errors of their own in parallel; only this car's count.
            if (level == LogLevel.Error && message.Contains("VehicleController", StringComparison.Ordinal))
            {
                errors.Add(message);
            }
        }

        Log.Written += Record;
        try
        {
            g.StepSeconds(1f);
        }
        finally
        {
            Log.Written -= Record;
        }

        Assert.True(errors.Count == 0, string.Join("\n", errors.Take(2)));

        Assert.True(float.IsFinite(g.Position.X) && float.IsFinite(g.Position.Y) && float.IsFinite(g.Position.Z), $"position {g.Position}");
    }
}
