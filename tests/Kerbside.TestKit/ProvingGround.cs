using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Vehicles;

namespace Kerbside.TestKit;

/// <summary>A runtime of its own with the vehicle test scene and one vehicle, run at a chosen frame rate.</summary>
public sealed class ProvingGround : TestRuntime
{
    public ProvingGround(VehicleTuning tuning, Vector3 start, Quaternion facing, int framesPerSecond = 60)
        : base(new RuntimeOptions(), 1f / framesPerSecond)
    {
        VehicleTestScene.Build();
        Vehicle = VehicleRig.Create("TestVehicle", tuning, start, facing);
    }

    public ProvingGround(VehicleTuning tuning, Vector3 start, int framesPerSecond = 60)
        : this(tuning, start, Quaternion.Identity, framesPerSecond)
    {
    }

    public VehicleController Vehicle { get; }

    public Vector3 Position => Vehicle.Transform.Position;

    /// <summary>Runs frames until the condition holds after one or the time runs out; returns whether it held.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds, Action? eachFrame = null)
    {
        var end = Time + maxSeconds;
        while (Time < end)
        {
            eachFrame?.Invoke();
            Step();
            if (done())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lets the car settle on its springs with the brake on, then releases everything.</summary>
    public void Settle(float seconds = 1f)
    {
        Vehicle.Brake = 1f;
        StepSeconds(seconds);
        Vehicle.Brake = 0f;
    }
}
