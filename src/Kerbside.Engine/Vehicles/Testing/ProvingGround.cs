using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Vehicles.Testing;

/// <summary>A runtime of its own with the test scene and one vehicle, run at a chosen frame rate.</summary>
public sealed class ProvingGround : IDisposable
{
    private readonly float _frame;

    public ProvingGround(VehicleTuning tuning, Vector3 start, Quaternion facing, int framesPerSecond = 60)
    {
        Runtime = new Runtime();
        _frame = 1f / framesPerSecond;
        VehicleTestScene.Build();
        Vehicle = VehicleRig.Create("TestVehicle", tuning, start, facing);
    }

    public ProvingGround(VehicleTuning tuning, Vector3 start, int framesPerSecond = 60)
        : this(tuning, start, Quaternion.Identity, framesPerSecond)
    {
    }

    public Runtime Runtime { get; }

    public VehicleController Vehicle { get; }

    /// <summary>Seconds simulated so far.</summary>
    public float Time { get; private set; }

    public Vector3 Position => Vehicle.Transform.Position;

    public void Frame()
    {
        Runtime.MakeCurrent();
        Runtime.RunFrame(_frame);
        Time += _frame;
    }

    public void Run(float seconds)
    {
        var end = Time + seconds;
        while (Time < end - 1e-5f)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds or the time runs out; returns whether it held.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds, Action? eachFrame = null)
    {
        var end = Time + maxSeconds;
        while (Time < end)
        {
            eachFrame?.Invoke();
            Frame();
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
        Run(seconds);
        Vehicle.Brake = 0f;
    }

    public void Dispose() => Runtime.Dispose();
}
