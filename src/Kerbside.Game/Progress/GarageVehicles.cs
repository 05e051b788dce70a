using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content.Vehicles;

namespace Kerbside.Game.Progress;

/// <summary>What the garage tells about each vehicle: its name and three figures from 0 to 1.</summary>
public readonly record struct GarageVehicle(string Name, float Speed, float Acceleration, float Handling);

/// <summary>
/// The garage's vehicles in index order, as the player reads them beside the turntable. The
/// figures come from each vehicle's own tuning and are spread across the line-up, so the bars
/// compare the vehicles with one another: top speed, pulling power for the weight, and how
/// tightly it turns.
/// </summary>
public static class GarageVehicles
{
    private static readonly Lazy<GarageVehicle[]> _all = new(() => From(VehicleCatalog.Names, VehicleCatalog.Tunings));

    public static IReadOnlyList<GarageVehicle> All => _all.Value;

    /// <summary>The vehicle at that index; an index beyond the list reads as a plain vehicle of that number.</summary>
    public static GarageVehicle At(int index) =>
        index >= 0 && index < All.Count ? All[index] : new("VEHICLE " + (index + 1), 0.5f, 0.5f, 0.5f);

    public static GarageVehicle[] From(IReadOnlyList<string> names, IReadOnlyList<VehicleTuning> tunings)
    {
        var n = Math.Min(names.Count, tunings.Count);
        var speed = new float[n];
        var pull = new float[n];
        var turn = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = tunings[i];
            speed[i] = t.TopSpeed;
            pull[i] = t.EngineTorque * t.TorqueScale / t.Mass;
            turn[i] = MathF.Tan(t.MaxSteerAngle * MathF.PI / 180f) * t.Grip / t.Wheelbase;
        }

        var all = new GarageVehicle[n];
        for (var i = 0; i < n; i++)
        {
            all[i] = new(names[i].ToUpperInvariant(), Spread(speed, i), Spread(pull, i), Spread(turn, i));
        }

        return all;
    }

    /// <summary>The value's place between the smallest and the largest, from 0.3 to 1.</summary>
    private static float Spread(float[] values, int i)
    {
        float min = values[0], max = values[0];
        foreach (var v in values)
        {
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }

        return max - min < 1e-6f ? 0.65f : 0.3f + (0.7f * (values[i] - min) / (max - min));
    }
}
