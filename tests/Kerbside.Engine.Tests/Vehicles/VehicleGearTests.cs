/*
 * Drives a car on flat ground to check manual, semi-automatic and automatic gear changes. Each
 * test settles the car before giving it controls, then steps the simulation, because a shift takes
 * time and CurrentGear changes only when it completes. Gear -1 is reverse and 0 neutral.
 */
using Kerbside.Engine.Vehicles;

namespace Kerbside.Engine.Tests.Vehicles;

public sealed class VehicleGearTests
{
    [Fact]
    public void ChangeGear_ToReverse_OpensTheClutchForAMoment_ThenGasDrivesBackwards()
    {
        using var g = new ProvingGround(VehicleTuning.Reference, VehicleTestScene.FlatStart);
        var v = g.Vehicle;
        g.Settle();
        // The routine is started by name, with the target gear as its argument. One step later the
        // shift is under way but the old gear still shows.
        var routine = v.StartRoutine("ChangeGear", -1);
        Assert.NotNull(routine);
        g.Step();
        Assert.True(v.IsShifting);
        Assert.Equal(1, v.CurrentGear);

        g.StepSeconds(VehicleTuning.Reference.ShiftTime + 0.1f);
        Assert.True(routine!.IsFinished);
        Assert.Equal(-1, v.CurrentGear);

        v.Gas = 1f;
        g.StepSeconds(2f);
        Assert.True(v.ForwardSpeed < -5f, $"reverse gas gave {v.ForwardSpeed} km/h");
        // Reverse speed is negative, and 5 percent over the tuned limit is tolerated.
        Assert.True(v.ForwardSpeed > -VehicleTuning.Reference.ReverseTopSpeed * 1.05f);

        // Back into drive: stop, then the forward gear the game asks for with 2.
        v.Gas = 0f;
        v.Brake = 1f;
        g.StepSeconds(2f);
        v.Brake = 0f;
        v.StartRoutine("ChangeGear", 2);
        g.StepSeconds(0.5f);
        // Asking for 2 out of reverse is expected to end in first gear.
        Assert.Equal(1, v.CurrentGear);
        v.Gas = 1f;
        g.StepSeconds(2f);
        Assert.True(v.ForwardSpeed > 5f, $"forward gas gave {v.ForwardSpeed} km/h");
    }

    [Fact]
    public void SemiAutomaticGearbox_StaysInItsGear_AndGearUpAndDownStepThroughNeutral()
    {
        using var g = new ProvingGround(VehicleTuning.Reference, VehicleTestScene.FlatStart);
        var v = g.Vehicle;
        v.SemiAutomaticGear = true;
        g.Settle();
        v.Gas = 1f;
        g.StepSeconds(5f);
        // Full gas for five seconds would tempt an automatic box to shift up; this one must wait
        // for GearUp.
        Assert.Equal(1, v.CurrentGear);

        v.GearUp();
        g.StepSeconds(0.5f);
        Assert.Equal(2, v.CurrentGear);

        v.Gas = 0f;
        v.Brake = 1f;
        g.StepSeconds(4f);
        v.GearDown();
        // Both requests come before any step, and both must count: 2 to 1, then to neutral. A
        // third call is needed for reverse.
        v.GearDown();
        g.StepSeconds(0.5f);
        Assert.Equal(0, v.CurrentGear);
        v.GearDown();
        g.StepSeconds(0.5f);
        Assert.Equal(-1, v.CurrentGear);
    }

    [Fact]
    public void AutomaticGearbox_ShiftsUpAsTheCarGathersSpeed()
    {
        using var g = new ProvingGround(VehicleTuning.Reference, VehicleTestScene.FlatStart);
        var v = g.Vehicle;
        g.Settle();
        v.Gas = 1f;
        g.RunUntil(() => v.Speed > 60f, 20f);
        // Only an upshift is required, not a particular gear, so the test tolerates changes to
        // shift points.
        Assert.True(v.CurrentGear >= 2, $"still in gear {v.CurrentGear} at {v.Speed} km/h");
    }
}
