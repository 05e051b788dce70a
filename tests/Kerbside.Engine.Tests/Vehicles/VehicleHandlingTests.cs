/*
 * Tests the reference car's braking, traction, speed setter and wheel meshes. The first three
 * tests leave the run to VehicleTrials and judge the single number it returns, either against a
 * limit or against the same trial with the aid switched off. The other two drive a ProvingGround
 * themselves and let the car settle before they touch its controls.
 */
using System.Numerics;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Engine.Tests.Vehicles;

public sealed class VehicleHandlingTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void ParkedOnFlatGround_TheCarDoesNotCreep(int fps)
    {
        Assert.True(VehicleTrials.Creep(VehicleTuning.Reference, fps) < 1f);
    }

    [Fact]
    public void ABS_OnALowGripSurface_StopsShorterThanLockedWheels()
    {
        var withAbs = VehicleTrials.StoppingDistance(VehicleTuning.Reference, lowGrip: true, abs: true);
        var locked = VehicleTrials.StoppingDistance(VehicleTuning.Reference, lowGrip: true, abs: false);
        // The factor asks for a clear margin: if locked wheels stop in 50 m, ABS has to stop in
        // under 45 m.
        Assert.True(withAbs < locked * 0.9f, $"ABS {withAbs} m, locked {locked} m");
    }

    [Fact]
    public void TCS_OnALowGripSurface_KeepsTheDrivenWheelsFromSpinning()
    {
        var withTcs = VehicleTrials.Wheelspin(VehicleTuning.Reference, tcs: true);
        var without = VehicleTrials.Wheelspin(VehicleTuning.Reference, tcs: false);
        Assert.True(withTcs < without * 0.5f, $"TCS {withTcs} m/s, without {without} m/s");
    }

    [Fact]
    public void Speed_SetToZero_StopsTheCar_AndSetToHalf_HalvesIt()
    {
        using var g = new ProvingGround(VehicleTuning.Reference, VehicleTestScene.FlatStart);
        var v = g.Vehicle;
        g.Settle();
        v.Gas = 1f;
        g.RunUntil(() => v.Speed >= 30f, 10f);
        v.Speed = 15f;
        // Compared to one decimal place, so 15.04 passes and 15.2 fails; the zero below must be
        // exact.
        Assert.Equal(15f, v.Speed, 1);
        v.Speed = 0f;
        Assert.Equal(0f, v.Speed);
        Assert.Equal(Vector3.Zero, v.Body!.AngularVelocity);
    }

    [Fact]
    public void WheelMeshes_RideTheSuspension_SteerAndRoll()
    {
        using var g = new ProvingGround(VehicleTuning.Reference, VehicleTestScene.FlatStart);
        var v = g.Vehicle;
        g.Settle();
        var frontLeft = v.WheelMeshes[0]!;
        Assert.Equal(VehicleTuning.Reference.WheelRadius, frontLeft.Position.Y, 1);

        v.Steer = 1f;
        v.Gas = 0.5f;
        var before = frontLeft.LocalRotation;
        g.StepSeconds(1f);
        Assert.NotEqual(before, frontLeft.LocalRotation);

        // Steered right, the front wheel's axle points away from the body's.
        var axle = Vector3.Transform(Vector3.UnitX, frontLeft.LocalRotation);
        // Rolling turns the wheel about its own X axis and leaves UnitX where it is, so only
        // steering can give the axle a Z part; 0.3 is about 17 degrees.
        Assert.True(axle.Z > 0.3f, $"axle {axle}");
    }
}
