/*
 * Drives catalogue vehicles along the designer's routes with an automatic driver and checks that
 * they reach the end zone within the hit limit. Drives pairs levels with vehicles; the test places
 * the car on the level's start marker, gives the driver its route before the first step, and runs
 * until the zone is reached or time is up.
 */
using System.Numerics;
using Kerbside.Game.Content;
using Kerbside.Game.Content.Vehicles;

namespace Kerbside.Game.Tests.Content;

public class RouteDriveTests
{
    /// <summary>The lift needs the game's own damage counter to start it; the script tests drive that level.</summary>
    public static TheoryData<int, int> Drives()
    {
        var data = new TheoryData<int, int>();
        // Level 7 is the one left out here.
        foreach (var level in new[] { 0, 1, 2, 3, 4, 5, 6, 8, 9 })
        {
            for (var vehicle = 0; vehicle < VehicleCatalog.Count; vehicle++)
            {
                data.Add(level, vehicle);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Drives))]
    public void CarefulDriver_ReachesTheZone_AlongTheRoute_WithinTheHitLimit(int level, int vehicle)
    {
        using var runtime = new TestRuntime();
        var root = LevelLibrary.Template(level).Instantiate(Vector3.Zero, Quaternion.Identity);
        var start = root.Transform.GetChild(0);
        var car = VehicleCatalog.Templates[vehicle].Instantiate(start.Position, start.Rotation);
        var driver = car.AddComponent<RouteDriver>();
        driver.Follow(LevelLibrary.Layouts[level].Route!);

        // LastInZone stays negative until the car is in the zone; the cap of 5,400 steps ends a
        // run that gets stuck.
        for (var frame = 0; frame < 60 * 90 && driver.LastInZone < 0; frame++)
        {
            runtime.Step();
        }

        var p = car.Transform.Position;
        Assert.True(driver.LastInZone >= 0, $"level {level}, vehicle {vehicle}: never reached the zone; stopped at ({p.X:0.0}, {p.Z:0.0});{driver.Trace}");
        Assert.True(driver.Hits < 4, $"level {level}, vehicle {vehicle}: {driver.Hits} hits;{driver.Trace}");
    }
}
