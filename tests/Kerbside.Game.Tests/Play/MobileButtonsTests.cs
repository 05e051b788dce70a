/*
 * Drives a MobileButtons component through a MobileButtonsRig and checks the inputs the vehicle
 * receives, which widgets are active and where they sit. A test first puts settings in place (the
 * static package values, stored preferences or flags on the vehicle), then lets the rig act with
 * Hold, Release, Roll or Step, and asserts last. Settings take effect when a frame runs, while a
 * gear change is asked for directly through OnGearChanging. Control mode and preferences are
 * reached through static members, so they are shared state rather than fields of the rig. The
 * second class covers a layout that is already stored before the first frame.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play;

namespace Kerbside.Game.Tests.Play;

public sealed class MobileButtonsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each Theory row also starts
    /// with its own rig, which Dispose then tears down.
    /// </summary>
    private readonly MobileButtonsRig _rig = new();

    private MobileButtons B => _rig.Buttons;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Inputs_SumIntoTheVehicle_LeftAndRightCancel_BoostIsCappedAtOne()
    {
        // Left and right are held together so that they cancel: -1 + 1 = 0. Both boost buttons are
        // held because one alone could not show the cap; two would add up to 2. No Step follows,
        // so the asserts rely on Hold itself bringing the vehicle up to date.
        _rig.Hold(B.gasbutton1, B.leftButton, B.rightButton, B.handbrakeButton, B.NOSButton, B.NOSButtonSteeringWheel);

        var car = _rig.Vehicle;
        Assert.Equal(1f, car.Gas);
        Assert.Equal(0f, car.Brake);
        Assert.Equal(0f, car.Steer);
        Assert.Equal(1f, car.Handbrake);
        Assert.Equal(1f, B.NOSInput);
        Assert.Equal(1f, car.Boost);

        // With left released, right alone gives +1, which also fixes the sign of the steering.
        _rig.Release(B.leftButton, B.gasbutton1);
        Assert.Equal(1f, car.Steer);
        Assert.Equal(0f, car.Gas);
    }

    [Fact]
    public void GradualGas_AddsToTheGasWidget()
    {
        // The handbrake widget is borrowed as the gradual gas pedal. Its old field is cleared so
        // that the same press does not count as handbrake too.
        var gradual = B.handbrakeButton;
        B.gradualGasButton = gradual;
        B.handbrakeButton = null;
        _rig.Hold(gradual);
        Assert.Equal(1f, B.gasInput);

        _rig.Hold(B.gasbutton1);
        // The component keeps the raw sum, 1 + 1 = 2, and the limit of 1 shows only in what the
        // vehicle receives.
        Assert.Equal(2f, B.gasInput);
        Assert.Equal(1f, _rig.Vehicle.Gas);
    }

    [Fact]
    public void TiltMode_SteersByAccelerationTimesSensitivity_AndHidesTheOtherSteering()
    {
        MobileButtonsRig.Package.MobileControlMode = MobileControls.Tilt;
        MobileButtonsRig.Package.TiltSensitivity = 2f;
        // The sideways part, 0.5, times the sensitivity of 2 gives a steer of 1. The z part of -1
        // must not leak in.
        Runtime.Current.Input.Acceleration = new System.Numerics.Vector3(0.5f, 0f, -1f);
        _rig.Step();
        Assert.Equal(1f, B.gyroInput);
        Assert.Equal(1f, _rig.Vehicle.Steer);
        Assert.False(B.leftButton!.GameObject.ActiveSelf);
        Assert.False(B.steeringWheel!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// After the mode, the columns are the expected states of the wheel, the joystick, the ordinary
    /// boost button, the wheel's boost button and the two steer buttons.
    /// </summary>
    [Theory]
    [InlineData(MobileControls.TouchButtons, false, false, true, false, true)]
    [InlineData(MobileControls.Tilt, false, false, true, false, false)]
    [InlineData(MobileControls.SteeringWheel, true, false, false, true, false)]
    [InlineData(MobileControls.Joystick, false, true, true, false, false)]
    public void Mode_ShowsItsWidgets(int mode, bool wheel, bool stick, bool boost, bool wheelBoost, bool steerButtons)
    {
        MobileButtonsRig.Package.MobileControlMode = mode;
        _rig.Step();

        Assert.Equal(wheel, B.steeringWheel!.GameObject.ActiveSelf);
        Assert.Equal(stick, B.joystick!.GameObject.ActiveSelf);
        Assert.Equal(boost, B.NOSButton!.GameObject.ActiveSelf);
        // Outside steering-wheel mode the wheel's boost button is expected to keep its own active
        // flag, whatever the column says: for Tilt, false || true gives true.
        Assert.Equal(wheelBoost || mode != MobileControls.SteeringWheel, B.NOSButtonSteeringWheel!.GameObject.ActiveSelf);
        Assert.Equal(steerButtons, B.leftButton!.GameObject.ActiveSelf);
        Assert.Equal(steerButtons, B.rightButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void BoostButtons_ShowOnlyForAVehicleWithBoost()
    {
        // A change of BoostEnabled is given two frames to reach the buttons, while a change of
        // mode below gets one.
        _rig.Vehicle.BoostEnabled = false;
        _rig.Step(2);
        Assert.False(B.NOSButton!.GameObject.ActiveSelf);

        MobileButtonsRig.Package.MobileControlMode = MobileControls.SteeringWheel;
        _rig.Step();
        Assert.False(B.NOSButtonSteeringWheel!.GameObject.ActiveSelf);

        _rig.Vehicle.BoostEnabled = true;
        _rig.Step(2);
        Assert.True(B.NOSButtonSteeringWheel.GameObject.ActiveSelf);
        // Having boost is not enough: in steering-wheel mode the ordinary boost button stays
        // hidden.
        Assert.False(B.NOSButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void SteeringWheel_AddsItsValue_AndTheJoystickSteersInItsMode()
    {
        MobileButtonsRig.Package.MobileControlMode = MobileControls.SteeringWheel;
        _rig.Step();
        var wheel = B.steeringWheel!;
        var centre = wheel.CanvasCentre;
        wheel.PointerDown(new PointerEvent(0, centre, default));
        // The wheel follows the event's third argument, the movement: the position stays at the
        // centre, yet 60 units to the right give a third of full steer.
        wheel.PointerDrag(new PointerEvent(0, centre, new System.Numerics.Vector2(60, 0)));
        _rig.Step();
        Assert.Equal(1f / 3f, _rig.Vehicle.Steer, 3);

        MobileButtonsRig.Package.MobileControlMode = MobileControls.Joystick;
        _rig.Step();
        var stick = B.joystick!;
        var at = stick.CanvasCentre;
        stick.PointerDown(new PointerEvent(0, at, default));
        // The joystick follows the position instead: 60 units left of its centre give -0.5, with
        // no movement passed.
        stick.PointerDrag(new PointerEvent(0, at - new System.Numerics.Vector2(60, 0), default));
        _rig.Step();
        Assert.Equal(-0.5f, B.joystickInput, 3);
        // The wheel never got a pointer-up, so this also shows that it no longer counts in
        // joystick mode; -0.5 + 1/3 would give about -0.17.
        Assert.Equal(-0.5f, _rig.Vehicle.Steer, 3);
    }

    [Fact]
    public void NotMobileKind_NothingIsShownHiddenOrWritten()
    {
        MobileButtonsRig.Package.InputKind = MobileControlSettings.KeyboardKind;
        MobileButtonsRig.Package.MobileControlMode = MobileControls.SteeringWheel;
        // A value other than zero tells "left alone" apart from "written as zero". The mode set
        // above would likewise hide the left button and show the wheel if it were applied.
        _rig.Vehicle.Gas = 0.25f;
        _rig.Hold(B.gasbutton1);

        Assert.Equal(0f, B.gasInput);
        Assert.Equal(0.25f, _rig.Vehicle.Gas);
        Assert.True(B.leftButton!.GameObject.ActiveSelf);
        Assert.False(B.steeringWheel!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row blocks the input by one flag only: the first by external control, the second by
    /// CanControl being false.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void VehicleNotTakingInput_ReadsWidgetsButWritesNothing(bool externally, bool canControl)
    {
        _rig.Vehicle.ExternallyControlled = externally;
        _rig.Vehicle.CanControl = canControl;
        _rig.Hold(B.gasbutton1);

        Assert.Equal(1f, B.gasInput);
        Assert.Equal(0f, _rig.Vehicle.Gas);
    }

    [Fact]
    public void NoActivePlayer_ReadsWidgets_WritesNothing_AndKeepsTheBoostChoice()
    {
        // These frames let canUseNos become true, so that the last assert can show it being kept.
        _rig.Step(2);
        Assert.True(B.canUseNos);
        // Disabling the vehicle leaves no active player. BoostEnabled is cleared in the same
        // frame, so canUseNos would drop if the component still read this vehicle.
        _rig.Vehicle.Enabled = false;
        _rig.Vehicle.BoostEnabled = false;
        _rig.Hold(B.gasbutton1);

        Assert.Null(VehicleServices.Current.ActivePlayer);
        Assert.Equal(1f, B.gasInput);
        Assert.Equal(0f, _rig.Vehicle.Gas);
        Assert.True(B.canUseNos);
    }

    /// <summary>
    /// The limits are inclusive: 15 km/h for the steering controls and 5 km/h for the buttons still
    /// switch, and half a unit more does not. An unknown controls string refuses even at
    /// standstill.
    /// </summary>
    [Theory]
    [InlineData(MobileButtons.SteeringControls, 15f, true)]
    [InlineData(MobileButtons.SteeringControls, 15.5f, false)]
    [InlineData(MobileButtons.ButtonControls, 5f, true)]
    [InlineData(MobileButtons.ButtonControls, 5.5f, false)]
    [InlineData("", 0f, false)]
    public void GearButton_ChangesGearOnlyBelowTheSpeedOfTheControls(string controls, float kmh, bool switches)
    {
        PreferenceStore.SetString("Controls", controls);
        _rig.Roll(kmh);
        // No frame runs between this call and the asserts, so the mirror, gear buttons, warning
        // and pedal references must all change inside the call.
        B.OnGearChanging();

        Assert.Equal(switches, B.IsReverse);
        Assert.Equal(switches, B.RearMirror!.ActiveSelf);
        Assert.Equal(switches, B.GearDownButon!.ActiveSelf);
        Assert.Equal(!switches, B.gearButton!.ActiveSelf);
        Assert.Equal(switches, _rig.Warning.Enabled);
        Assert.Same(switches ? B.brakeButton2 : B.gasbutton1, B.gasButton);
        Assert.Same(switches ? B.gasButton2 : B.brakeButton1, B.brakeButton);
    }

    [Theory]
    [InlineData(MobileButtons.SteeringControls)]
    [InlineData(MobileButtons.ButtonControls)]
    public void Reverse_SwapsThePedals_AndForwardSwapsThemBack(string controls)
    {
        PreferenceStore.SetString("Controls", controls);
        B.OnGearChanging();
        // The pedal references swap at once, but the vehicle's gear is given a second to reach -1.
        _rig.StepSeconds(1);
        Assert.Equal(-1, _rig.Vehicle.CurrentGear);
        Assert.False(B.gasbutton1!.GameObject.ActiveSelf);
        Assert.False(B.brakeButton1!.GameObject.ActiveSelf);

        // In reverse, the widget called brakeButton2 drives the gas and gasButton2 the brake. Each
        // is released before the other is held, so each reading belongs to one pedal.
        _rig.Hold(B.brakeButton2);
        Assert.Equal(1f, _rig.Vehicle.Gas);
        Assert.Equal(0f, _rig.Vehicle.Brake);
        _rig.Release(B.brakeButton2);
        _rig.Hold(B.gasButton2);
        Assert.Equal(0f, _rig.Vehicle.Gas);
        Assert.Equal(1f, _rig.Vehicle.Brake);
        _rig.Release(B.gasButton2);

        // The gas press may have set the car moving, and a gear change is refused above the speed
        // limit, so the car is stopped first.
        _rig.Roll(0f);
        B.OnGearChanging();
        _rig.StepSeconds(1);
        Assert.False(B.IsReverse);
        Assert.True(_rig.Vehicle.CurrentGear >= 1);
        Assert.True(B.gasbutton1.GameObject.ActiveSelf);
        Assert.False(B.gasButton2!.GameObject.ActiveSelf);
        Assert.False(B.RearMirror!.ActiveSelf);
        Assert.False(_rig.Warning.Enabled);
        Assert.Same(B.gasbutton1, B.gasButton);
        Assert.Same(B.brakeButton1, B.brakeButton);
    }

    [Fact]
    public void InvertedButtons_WithAPendingChange_MoveTheSteerButtonsToTheMarkers_AndClearTheFlag()
    {
        MobileButtonsRig.Package.MobileControlMode = MobileControls.SteeringWheel;
        _rig.Step();
        PreferenceStore.SetString("Controls", MobileButtons.ButtonControls);
        PreferenceStore.SetInt("Layout", 1);
        // The preferences alone move nothing in a running game; this flag marks the change as
        // pending, and the next frame applies it and clears the flag.
        _rig.Settings.SettingPressed = true;
        _rig.Step();

        Assert.Equal(MobileControls.TouchButtons, MobileButtonsRig.Package.MobileControlMode);
        Assert.Equal(MobileButtonsRig.At(B.LeftInverted!), MobileButtonsRig.At(B.leftButton!));
        Assert.Equal(MobileButtonsRig.At(B.RightInverted!), MobileButtonsRig.At(B.rightButton!));
        Assert.Equal(MobileButtonsRig.At(B.GearUpInverted!), MobileButtonsRig.At(B.gearButton!.Transform));
        Assert.Equal(MobileButtonsRig.At(B.GearInverted!), MobileButtonsRig.At(B.GearButtonBG_Orig!.Transform));
        Assert.True(B.leftButton!.GameObject.ActiveSelf);
        Assert.True(B.rightButton!.GameObject.ActiveSelf);
        Assert.False(_rig.Settings.SettingPressed);
    }

    [Fact]
    public void Layouts_GoBackToTheRecordedPlaces_AndNeverMoveThePedals()
    {
        // The places are recorded before any layout is applied, since they are what layout 0 must
        // restore.
        var left = MobileButtonsRig.At(B.leftButton!);
        var wheel = MobileButtonsRig.At(B.steeringWheel!);
        var gear = MobileButtonsRig.At(B.GearDownButon!.Transform);
        var gas = MobileButtonsRig.At(B.gasbutton1!);
        var brake = MobileButtonsRig.At(B.brakeButton1!);

        Apply(MobileButtons.SteeringControls, 1);
        Assert.Equal(MobileControls.SteeringWheel, MobileButtonsRig.Package.MobileControlMode);
        Assert.Equal(MobileButtonsRig.At(B.steeringWheelInverted!), MobileButtonsRig.At(B.steeringWheel!));
        Assert.Equal(MobileButtonsRig.At(B.GearDownInverted!), MobileButtonsRig.At(B.GearDownButon.Transform));

        Apply(MobileButtons.SteeringControls, 0);
        Assert.Equal(wheel, MobileButtonsRig.At(B.steeringWheel!));
        Assert.Equal(gear, MobileButtonsRig.At(B.GearDownButon.Transform));

        Apply(MobileButtons.ButtonControls, 1);
        Apply(MobileButtons.ButtonControls, 0);
        Assert.Equal(left, MobileButtonsRig.At(B.leftButton!));
        Assert.Equal(gas, MobileButtonsRig.At(B.gasbutton1!));
        Assert.Equal(brake, MobileButtonsRig.At(B.brakeButton1!));
    }

    [Fact]
    public void UnknownControls_WithAPendingChange_OnlyClearTheFlag()
    {
        // Joystick is a mode that neither known controls string selects, so any applied change
        // would show.
        MobileButtonsRig.Package.MobileControlMode = MobileControls.Joystick;
        var left = MobileButtonsRig.At(B.leftButton!);
        Apply("none", 1);
        Assert.Equal(MobileControls.Joystick, MobileButtonsRig.Package.MobileControlMode);
        Assert.Equal(left, MobileButtonsRig.At(B.leftButton!));
        Assert.False(_rig.Settings.SettingPressed);
    }

    /// <summary>
    /// Stores both preferences and raises the flag before stepping, so that one frame sees all
    /// three together. Layout 1 is the inverted one and 0 the recorded one.
    /// </summary>
    private void Apply(string controls, int layout)
    {
        PreferenceStore.SetString("Controls", controls);
        PreferenceStore.SetInt("Layout", layout);
        _rig.Settings.SettingPressed = true;
        _rig.Step();
    }
}

public sealed class MobileButtonsStartTests
{
    [Fact]
    public void StoredInvertedSteering_IsInPlaceFromTheFirstFrame()
    {
        // Holding back the first frame lets the preferences be stored before start-up reads them.
        // SettingPressed is not raised here, so the layout has to come from start-up itself.
        using var rig = new MobileButtonsRig(startFrame: false);
        PreferenceStore.SetString("Controls", MobileButtons.SteeringControls);
        PreferenceStore.SetInt("Layout", 1);
        rig.Step();

        var b = rig.Buttons;
        Assert.Equal(MobileControls.SteeringWheel, MobileButtonsRig.Package.MobileControlMode);
        Assert.Equal(MobileButtonsRig.At(b.steeringWheelInverted!), MobileButtonsRig.At(b.steeringWheel!));
        Assert.True(b.steeringWheel!.GameObject.ActiveSelf);
        Assert.False(b.leftButton!.GameObject.ActiveSelf);
    }
}
