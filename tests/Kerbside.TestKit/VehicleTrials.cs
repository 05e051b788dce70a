using System.Numerics;
using Kerbside.Engine.Vehicles;

namespace Kerbside.TestKit;

/// <summary>
/// Handling measured by driving: each trial puts the vehicle on the proving ground, drives it as a
/// test driver would and reads what happened. Nothing here is worked out from the settings.
/// </summary>
public static class VehicleTrials
{
    public const float KmhPerMs = 3.6f;

    /// <summary>Seconds from standstill to 30 km/h at full throttle; the trial's limit if never reached.</summary>
    public static float Acceleration(VehicleTuning tuning, int fps = 60, float torque = 600f)
    {
        using var g = new ProvingGround(tuning, VehicleTestScene.FlatStart, fps);
        g.Vehicle.EngineTorque = torque;
        g.Settle();
        var start = g.Time;
        g.Vehicle.Gas = 1f;
        return g.RunUntil(() => g.Vehicle.Speed >= 30f, 20f) ? g.Time - start : 20f;
    }

    /// <summary>
    /// Kerb-to-kerb turning circle at full lock, metres: the width of the circle traced by the
    /// outer front tyre, driven round at walking pace.
    /// </summary>
    public static float TurningCircle(VehicleTuning tuning, int fps = 60)
    {
        using var g = new ProvingGround(tuning, VehicleTestScene.FlatStart, fps);
        g.Settle();
        var v = g.Vehicle;
        v.Steer = 1f;
        void Cruise() => HoldSpeed(v, 8f);
        g.RunUntil(() => false, 6f, Cruise);

        // Steering right, the outer front tyre is the left one.
        var outer = v.Wheels[0];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var heading = Heading(v);
        var turned = 0f;
        g.RunUntil(
            () => turned >= 2f * MathF.PI,
            40f,
            () =>
            {
                Cruise();
                var p = outer.ContactPoint;
                min = Vector2.Min(min, new Vector2(p.X, p.Z));
                max = Vector2.Max(max, new Vector2(p.X, p.Z));
                var h = Heading(v);
                turned += MathF.Abs(MathF.IEEERemainder(h - heading, 2f * MathF.PI));
                heading = h;
            });
        var size = max - min;
        return (size.X + size.Y) / 2f;
    }

    /// <summary>Metres from the moment the brake goes on at 30 km/h to standstill.</summary>
    public static float StoppingDistance(VehicleTuning tuning, bool lowGrip = false, bool abs = true, int fps = 60)
    {
        using var g = new ProvingGround(tuning, lowGrip ? VehicleTestScene.LowGripStart : VehicleTestScene.FlatStart, fps);
        var v = g.Vehicle;
        v.ABS = abs;
        g.Settle();
        v.Gas = 1f;
        g.RunUntil(() => v.Speed >= 30f, 30f);
        v.Gas = 0f;
        v.Brake = 1f;
        var from = g.Position;
        g.RunUntil(() => v.Speed < 0.1f, 20f);
        return Flat(g.Position - from).Length();
    }

    /// <summary>True when the vehicle, stopped halfway up the ramp, drives on to its top from standstill.</summary>
    public static bool ClimbsRamp(VehicleTuning tuning, int fps = 60)
    {
        var start = VehicleTestScene.OnRamp(8f) + new Vector3(0f, 0.02f, 0f);
        using var g = new ProvingGround(tuning, start, VehicleTestScene.RampRotation, fps);
        g.Settle(1.5f);
        var v = g.Vehicle;
        var top = VehicleTestScene.OnRamp(VehicleTestScene.RampLength - 6f);
        v.Gas = 1f;
        return g.RunUntil(() => g.Position.Z <= top.Z, 15f);
    }

    /// <summary>Speed in cm/s over the sixth second after the vehicle is put down on flat ground with no input.</summary>
    public static float Creep(VehicleTuning tuning, int fps = 60)
    {
        using var g = new ProvingGround(tuning, VehicleTestScene.FlatStart, fps);
        g.StepSeconds(5f);
        var from = g.Position;
        g.StepSeconds(1f);
        return Flat(g.Position - from).Length() * 100f;
    }

    /// <summary>Percent by which the highest speed reached at full throttle misses the top speed.</summary>
    public static float TopSpeedError(VehicleTuning tuning, int fps = 60)
    {
        using var g = new ProvingGround(tuning, VehicleTestScene.FlatStart, fps);
        var v = g.Vehicle;
        g.Settle();
        v.Gas = 1f;
        var best = 0f;
        var lastBest = 0f;
        var sinceGain = 0f;
        g.RunUntil(
            () => sinceGain > 3f,
            90f,
            () =>
            {
                best = MathF.Max(best, v.Speed);
                if (best > lastBest + 0.05f)
                {
                    lastBest = best;
                    sinceGain = 0f;
                }
                else
                {
                    sinceGain += 1f / fps;
                }
            });
        return MathF.Abs(best - v.TopSpeed) / v.TopSpeed * 100f;
    }

    /// <summary>Mean sliding speed (m/s) of the driven tyres over two seconds of full throttle from standstill on the low-grip strip.</summary>
    public static float Wheelspin(VehicleTuning tuning, bool tcs, int fps = 60)
    {
        using var g = new ProvingGround(tuning, VehicleTestScene.LowGripStart, fps);
        var v = g.Vehicle;
        v.TCS = tcs;
        g.Settle();
        v.Gas = 1f;
        var sum = 0f;
        var n = 0;
        g.RunUntil(
            () => false,
            2f,
            () =>
            {
                foreach (var w in v.Wheels)
                {
                    if (w.IsDriven)
                    {
                        sum += w.SlipSpeed;
                        n++;
                    }
                }
            });
        return n == 0 ? 0f : sum / n;
    }

    /// <summary>A simple cruise control: throttle in proportion to the speed still missing.</summary>
    public static void HoldSpeed(VehicleController v, float kmh)
    {
        var missing = kmh - v.Speed;
        v.Gas = Math.Clamp(missing * 0.15f, 0f, 1f);
        v.Brake = missing < -2f ? Math.Clamp(-missing * 0.1f, 0f, 1f) : 0f;
    }

    private static float Heading(VehicleController v)
    {
        var f = v.Transform.Forward;
        return MathF.Atan2(-f.X, -f.Z);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
