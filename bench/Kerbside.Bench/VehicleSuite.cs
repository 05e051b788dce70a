using Kerbside.Engine.Core;
using Kerbside.Engine.Vehicles;
using Kerbside.Game;
using Kerbside.TestKit;

namespace Kerbside.Bench;

/// <summary>
/// Handling of each vehicle, measured by driving it on the proving ground: 0 to 30 km/h, turning
/// circle, stop from 30 km/h, the 10° ramp, creep at rest and how well it keeps its top speed.
/// The vehicles are those of <see cref="VehicleTuningRegistry"/>: the reference one (0), then the
/// game's, which it registers with the rest of its content in <see cref="GameSetup.Register"/>.
/// </summary>
public static class VehicleSuite
{
    public static void Run(Figures f)
    {
        using (var content = new Runtime())
        {
            GameSetup.Register(content);
        }

        foreach (var (index, _, tuning) in VehicleTuningRegistry.Entries)
        {
            Run(f, index, tuning);
        }
    }

    public static void Run(Figures f, int index, VehicleTuning t)
    {
        var name = $"vehicle.{index}";
        f.Report($"{name}.accel_0_30", VehicleTrials.Acceleration(t), "s");
        f.Report($"{name}.turn_circle", VehicleTrials.TurningCircle(t), "m");
        f.Report($"{name}.stop_30", VehicleTrials.StoppingDistance(t), "m");
        f.Report($"{name}.ramp10", VehicleTrials.ClimbsRamp(t) ? 1 : 0, "bool");
        f.Report($"{name}.creep", VehicleTrials.Creep(t), "cm/s");
        f.Report($"{name}.top_speed_error", VehicleTrials.TopSpeedError(t), "%");
        f.Report($"{name}.fps_spread", FrameRateSpread(t), "%");
    }

    /// <summary>
    /// How much the stopping distance from 30 km/h changes between 30, 60 and 144 frames per
    /// second, as a percent of the 60 fps distance: physics runs in fixed steps, so it should not.
    /// </summary>
    private static double FrameRateSpread(VehicleTuning t)
    {
        var at60 = VehicleTrials.StoppingDistance(t, fps: 60);
        var at30 = VehicleTrials.StoppingDistance(t, fps: 30);
        var at144 = VehicleTrials.StoppingDistance(t, fps: 144);
        var spread = Math.Max(at30, Math.Max(at60, at144)) - Math.Min(at30, Math.Min(at60, at144));
        return spread / at60 * 100.0;
    }
}
