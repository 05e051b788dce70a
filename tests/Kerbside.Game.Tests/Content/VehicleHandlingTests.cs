/*
 * Puts the catalogue's tunings through the VehicleTrials measurements and checks each figure
 * against a range, once with wide limits for all vehicles and once with narrower ones for the
 * first.
 */
using Kerbside.Game.Content.Vehicles;

namespace Kerbside.Game.Tests.Content;

/// <summary>Every garage vehicle, driven on the proving ground, keeps inside the handling every level is laid out for.</summary>
public class VehicleHandlingTests
{
    [Theory]
    [MemberData(nameof(CatalogVehicles.Indices), MemberType = typeof(CatalogVehicles))]
    public void Vehicle_AcceleratesTurnsStopsClimbsAndStandsStill_WithinTheTargets(int n)
    {
        var t = VehicleCatalog.Tunings[n];

        // Ranges include both ends and fail on either side, so a car that is too quick is rejected
        // like one too slow.
        Assert.InRange(VehicleTrials.Acceleration(t), 1.2f, 5f);
        Assert.InRange(VehicleTrials.TurningCircle(t), 8f, 15f);
        Assert.InRange(VehicleTrials.StoppingDistance(t), 0.5f, 6f);
        Assert.True(VehicleTrials.ClimbsRamp(t), "does not climb the 10° ramp");
        Assert.InRange(VehicleTrials.Creep(t), 0f, 1f);
    }

    [Fact]
    public void FirstVehicle_KeepsTheReferenceFigures()
    {
        var t = VehicleCatalog.Tunings[0];

        // This trial is run with a torque of 600 passed in, unlike the one above.
        Assert.InRange(VehicleTrials.Acceleration(t, torque: 600f), 2f, 4f);
        Assert.InRange(VehicleTrials.TurningCircle(t), 9f, 13f);
    }
}
