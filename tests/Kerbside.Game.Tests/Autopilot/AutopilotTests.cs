using Kerbside.Autopilot;

namespace Kerbside.Game.Tests.Autopilot;

public class AutopilotTests
{
    /// <summary>
    /// A fixed sample across the kinds of level (a reverse into a bay, a pillared garage with
    /// checkpoints, the lift, a container gate) with the reference and the largest vehicle; the
    /// autopilot command runs the whole table.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(6, 6)]
    [InlineData(7, 6)]
    [InlineData(9, 0)]
    public void Autopilot_ParksInTheZone_ThroughTheWidgets_WithinTheHitLimit(int level, int vehicle)
    {
        var result = AutopilotRun.Drive(level, vehicle);

        Assert.True(result.Completed, result.Line);
        Assert.True(result.Hits < 4, result.Line);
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
