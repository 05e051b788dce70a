/*
 * Checks what a click on a dashboard button does to a car's lights. Both tests start a runtime,
 * build a car with Car and a button with Button, call OnClicked directly, and then read the
 * controller's light state or the lamp object.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play.Dashboard;

namespace Kerbside.Game.Tests.Play.Dashboard;

public class DashboardButtonTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    public void Hazards_TurnAnyOtherStateToAllFour_AndAllFourToOff(int before, int after)
    {
        using var run = new TestRuntime();
        var (car, _) = Car();
        var button = Button(ButtonType.HazardLights);
        car.IndicatorState = before;

        button.OnClicked();

        Assert.Equal(after, car.IndicatorState);
    }

    /// <summary>
    /// Covers both directions of the headlight switch, because the second click runs on the state
    /// the first one left.
    /// </summary>
    [Fact]
    public void Headlights_WithHighBeamOn_SwitchBothBeamsOff_AndLeaveTheLampsAlone()
    {
        using var run = new TestRuntime();
        var (car, lamp) = Car();
        car.LowBeam = true;
        car.HighBeam = true;

        Button(ButtonType.Headlights).OnClicked();

        Assert.False(car.LowBeam || car.HighBeam);
        Assert.False(lamp.ActiveSelf);

        // This click starts with both beams off and does activate the lamp. That shows the lamp is
        // wired up, so its staying inactive above comes from the switch-off path.
        Button(ButtonType.Headlights).OnClicked();
        Assert.True(lamp.ActiveSelf);
    }

    private static (VehicleController Car, GameObject Lamp) Car()
    {
        var car = VehicleRig.Create("Car", VehicleTuning.Reference, Vector3.Zero, Quaternion.Identity);
        var lamp = new GameObject("Head_Lights_0", car.Transform);
        lamp.SetActive(false);
        car.GameObject.AddComponent<Light_C0ntroller>().Head_Lights = [lamp];
        return (car, lamp);
    }

    private static UIDashboardButton Button(ButtonType type)
    {
        var button = new GameObject("Dash" + type).AddComponent<UIDashboardButton>();
        button._buttonType = type;
        return button;
    }
}
