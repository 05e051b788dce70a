using Kerbside.Engine.Timing;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.SettingsPanels;
using Kerbside.Game.State;

namespace Kerbside.Game.Play;

public sealed partial class Game_Manager
{
    public const int TouchButtonsMode = 0;
    public const int TiltMode = 1;
    public const int SteeringWheelMode = 2;

    /// <summary>Steer-left and steer-right buttons; shown only when switching from another kind.</summary>
    public void LeftRightControls() => ChooseControls(TouchButtonsMode, MobileButtons.ButtonControls, showSteerButtons: true);

    public void TiltControls() => ChooseControls(TiltMode, MobileButtons.TiltControls, showSteerButtons: false);

    public void SteeringControls() => ChooseControls(SteeringWheelMode, MobileButtons.SteeringControls, showSteerButtons: false);

    // These four only store the choice; the touch controls apply it when the settings panel says so.
    public void LayOut_1_Pressed() => ControlChoices.InvertedLayout();

    public void LayOut_2_Pressed() => ControlChoices.NormalLayout();

    public void Steering_Pressed() => ControlChoices.SteeringWheel();

    public void Buttons_controls_Pressed() => ControlChoices.SteeringButtons();

    // The choice is stored as the settings panels store theirs: the touch controls put the stored
    // kind back when a level starts, so an unstored choice would last only until Restart or Next.
    private void ChooseControls(int mode, string kind, bool showSteerButtons)
    {
        soundManager?.ButtonClick();
        Keys.Controls.SetAndSave(kind);
        var mobile = VehicleServices.Current.Mobile;
        var current = mobile.MobileControlMode;

        // Only the three kinds offered here switch to one another; the joystick is left as it is.
        if (current != mode && current is TouchButtonsMode or TiltMode or SteeringWheelMode)
        {
            mobile.MobileControlMode = mode;
            Shown.Set(LeftButton, showSteerButtons);
            Shown.Set(RightButton, showSteerButtons);
        }

        // Chosen from the pause panel: the clock goes back to the speed it was stopped at.
        if (Time.TimeScale == 0f)
        {
            Time.TimeScale = _resumeScale;
        }

        Shown.Set(PausePanel, false);
        Shown.Set(GamePlayPanel, true);
        Shown.Set(MobileDrag, true);
        Shown.Set(ControlsPanel, false);
    }
}
