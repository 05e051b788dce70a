using Kerbside.Autopilot;
using Kerbside.Game.Play.Autopilot;

namespace Kerbside.Game.Tests.Autopilot;

public class AutopilotTests
{
    /// <summary>
    /// A fixed sample across the kinds of level (a reverse into a bay, a container gate, a parallel
    /// slot, a pillared garage, a ramp and a lift) with the reference and the largest vehicle, run
    /// side by side as the autopilot command runs the whole table.
    /// </summary>
    [Fact]
    public void Autopilot_ParksInTheZone_ThroughTheWidgets_WithinTheHitLimit()
    {
        var output = new StringWriter();

        // Two at a time: the rest of the suite runs alongside, some of it against the clock.
        var runs = AutopilotTable.Run([(3, 0), (9, 6), (43, 6), (53, 6), (63, 0)], output, parallel: 2);

        Assert.All(runs, r => Assert.True(r.Completed && r.Hits < 4, r.Line));
        Assert.Contains("solved 5 of 5", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Planner_FindsNoWay_WhenTheZoneIsWalledOff()
    {
        var map = new ClearanceMap(-10f, -20f, 10f, 20f);
        map.AddBox(new System.Numerics.Vector2(0f, -5f), new System.Numerics.Vector2(10f, 0.2f), 0f);
        map.Seal();
        var car = new CarShape(Kerbside.Engine.Vehicles.VehicleTuning.Reference);
        var planner = new PathPlanner(map, car);

        var blocked = planner.Plan(car.FromCentre(new(0f, 10f), 0f), ParkingGoal.ForZone(new(0f, -12f), 0f, 3f, 6f), 0.2f);
        var open = planner.Plan(car.FromCentre(new(0f, 10f), 0f), ParkingGoal.ForZone(new(0f, 0f), MathF.PI, 3f, 6f), 0.2f);

        Assert.Null(blocked);
        Assert.NotNull(open);
        Assert.Contains(open.Legs, l => l.Reverse == false);
    }
}
