namespace Kerbside.Game.Progress;

/// <summary>What the garage tells about each vehicle: its name and three figures from 0 to 1.</summary>
public readonly record struct GarageVehicle(string Name, float Speed, float Acceleration, float Handling);

/// <summary>The garage's vehicles in index order, as the player reads them beside the turntable.</summary>
public static class GarageVehicles
{
    public static readonly GarageVehicle[] All =
    [
        new("HATCHBACK", 0.45f, 0.55f, 0.85f),
        new("SALOON", 0.60f, 0.55f, 0.70f),
        new("PICKUP", 0.55f, 0.70f, 0.50f),
        new("SUV", 0.60f, 0.65f, 0.55f),
        new("SPORTS COUPE", 0.95f, 0.90f, 0.75f),
        new("VAN", 0.45f, 0.40f, 0.45f),
        new("LIMOUSINE", 0.70f, 0.45f, 0.35f),
    ];

    /// <summary>The vehicle at that index; an index beyond the list reads as a plain vehicle of that number.</summary>
    public static GarageVehicle At(int index) =>
        index >= 0 && index < All.Length ? All[index] : new("VEHICLE " + (index + 1), 0.5f, 0.5f, 0.5f);
}
