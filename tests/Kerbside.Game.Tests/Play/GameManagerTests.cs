/*
 * Tests Game_Manager as the hub of a level: creating the layout and vehicle, result screens and
 * the interstitials after them, speed, camera, horn and control buttons, pausing, and the
 * per-frame upkeep of time scale and completing image. Each test builds a PlayScene, usually steps
 * once so the scene has started, calls the manager's methods as the buttons would, and steps on
 * until the delayed effects are due. Preferences that must be in place before the scene exists are
 * passed in through the prefs callback.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play;

namespace Kerbside.Game.Tests.Play;

public class GameManagerTests
{
    [Fact]
    public void Creation_PlacesTheChosenLayoutAtLevelPos_AndTheVehicleOnItsStartMarker()
    {
        var levelPos = new Vector3(50f, 0f, -20f);
        using var s = PlayScene.Create(levels: 5, levelPos: levelPos, prefs: () => PreferenceStore.SetInt("level", 3));
        var level = s.Manager.CurrentLevel!;
        // The start marker is the layout's first child, so the order of children in a layout
        // matters.
        var marker = level.Transform.GetChild(0);

        Assert.Equal(3, s.Manager.levelNo);
        Assert.Equal("Level_3", level.Name);
        Assert.Equal(levelPos, level.Transform.Position);
        Assert.Equal("Torvan_1", s.Car.Name);
        Assert.Equal(marker.Position, s.Car.Transform.Position);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // this accepts a difference of about 1.6 degrees at most.
        Assert.True(Quaternion.Dot(marker.Rotation, s.Car.Transform.Rotation) > 0.9999f);
        Assert.Equal(PlayScene.TopSpeed, s.Manager.CurrentPlayerSpeed);
        Assert.Same(s.CarManager, s.Manager.car_Manager);

        // Until the vehicle has read the limit, the counter shows the bare limit.
        s.Run.Step();
        Assert.Equal("4", s.HealthText.Value);
        Assert.True(s.LeftButton.ActiveSelf && s.RightButton.ActiveSelf);
        Assert.False(s.Completing.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(9, 0, "Level_3", "Torvan_1")] // beyond four layouts: the last one plays
    [InlineData(2, 5, "Level_2", "Torvan_1")] // no sixth vehicle: the first one is driven
    public void MissingContent_FallsBackWithOneWarning(int level, int vehicle, string layout, string car)
    {
        // The log has to be open before the scene is created, because the fallback and its warning
        // happen during creation.
        using var log = new ThreadLog();
        using var s = PlayScene.Create(levels: 4, prefs: () =>
        {
            PreferenceStore.SetInt("level", level);
            PreferenceStore.SetInt("Vehicle", vehicle);
        });

        Assert.Equal(layout, s.Manager.CurrentLevel!.Name);
        Assert.Equal(car, s.Car.Name);
        Assert.Equal(level, s.Manager.levelNo);
        Assert.Equal(1, log.Warnings);
    }

    // C = complete requested, F = fail requested; each followed by a second of play.
    [Theory]
    [InlineData("CC", true, false, 1)]
    [InlineData("CF", true, true, 2)]
    [InlineData("FC", false, true, 1)]
    [InlineData("FF", false, true, 1)]
    public void Outcomes_OpenTheirScreensAndCountThem(string requests, bool completeShown, bool failShown, int count)
    {
        using var s = PlayScene.Create();
        s.Run.Step();
        foreach (var r in requests)
        {
            if (r == 'C')
            {
                s.Manager.LevelComplete();
            }
            else
            {
                s.Manager.LevelFailed();
            }

            s.Run.StepSeconds(1.0);
        }

        Assert.Equal(completeShown, s.CompleteScreen.ActiveSelf);
        Assert.Equal(failShown, s.FailScreen.ActiveSelf);
        Assert.Equal(count, PreferenceStore.GetInt("AdsShownUser"));
        Assert.Equal(completeShown, s.Manager.isLCCalled);
        Assert.Equal(!failShown, s.Manager.isnotfailed);
        // The sound follows the screen, not the request, so FF plays it once.
        Assert.Equal(failShown ? 1 : 0, s.Run.Played().Count(p => p == "fail"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    public void ResultScreen_IsFollowedByAnInterstitialOnlyWhenTheCountTurnsEven(int shownBefore, int interstitials)
    {
        using var s = PlayScene.Create(withAds: true, prefs: () => PreferenceStore.SetInt("AdsShownUser", shownBefore));
        s.Run.Step();
        s.Manager.LevelFailed();
        s.Run.StepSeconds(1.0);

        Assert.Equal(shownBefore + 1, PreferenceStore.GetInt("AdsShownUser"));
        Assert.Equal(interstitials, s.Ads!.Interstitials);
    }

    [Fact]
    public void SecondResultScreen_AsksForTheInterstitialAQuarterSecondAfterItOpens()
    {
        using var s = PlayScene.Create(withAds: true);
        s.Run.Step();
        s.Manager.LevelComplete();
        s.Run.StepSeconds(1.0);
        // This first result brings the count to 1, which is odd. The failure below makes it 2 and
        // so is the one that asks.
        Assert.Equal(0, s.Ads!.Interstitials);

        s.Manager.LevelFailed();
        s.Run.StepSeconds(0.21);
        Assert.True(s.FailScreen.ActiveSelf);
        s.Run.StepSeconds(0.2);
        // At 0.41 seconds after the failure the request is still pending, and at 0.51 it has been
        // made. That brackets a quarter second counted from the screen's opening at about 0.2, not
        // from the failure itself.
        Assert.Equal(0, s.Ads.Interstitials);
        s.Run.StepSeconds(0.1);
        Assert.Equal(1, s.Ads.Interstitials);
    }

    [Theory]
    [InlineData("1", 600f, 0f)]
    [InlineData("2", 800f, 15f)]
    [InlineData("3", 900f, 30f)]
    [InlineData("21", 600f, 0f)]
    [InlineData("32", 800f, 15f)]
    public void SpeedButtons_SetTorqueAndTopSpeedFromTheCreatedTopSpeed(string presses, float torque, float extraSpeed)
    {
        using var s = PlayScene.Create();
        s.Run.Step();
        foreach (var p in presses)
        {
            switch (p)
            {
                case '1':
                    s.Manager.Speed1X_Pressed();
                    break;
                case '2':
                    s.Manager.Speed2X_Pressed();
                    break;
                default:
                    s.Manager.Speed3X_Pressed();
                    break;
            }
        }

        Assert.Equal(torque, s.Manager.carController!.EngineTorque);
        Assert.Equal(PlayScene.TopSpeed + extraSpeed, s.Manager.carController.TopSpeed);
    }

    [Fact]
    public void CameraSwitch_GivesTheTopView_ThenTheCockpit_ThenTheChaseViewAgain()
    {
        using var s = PlayScene.Create();
        var camera = new GameObject("CarCamera").AddComponent<VehicleCamera>();
        s.Run.Step();

        var modes = new List<int>();
        // The fourth press shows that the cycle wraps round to the top view.
        for (var n = 0; n < 4; n++)
        {
            s.Manager.switchCameraButtonPressed();
            modes.Add(camera.Mode);
        }

        Assert.Equal([VehicleCamera.TopDown, VehicleCamera.Cockpit, VehicleCamera.Chase, VehicleCamera.TopDown], modes);
    }

    [Fact]
    public void Horn_StopsThreeSecondsAfterTheFirstPress_EvenWhenPressedAgainMeanwhile()
    {
        using var s = PlayScene.Create();
        s.Run.Step();
        s.Manager.HornPressed();
        s.Run.StepSeconds(2.0);
        // If this press restarted the timer, the horn would sound until five seconds. It must
        // instead be silent by 3.05, three seconds after the first press.
        s.Manager.HornPressed();
        s.Run.StepSeconds(0.9);
        Assert.True(s.Horn.IsPlaying);

        s.Run.StepSeconds(0.15);
        Assert.False(s.Horn.IsPlaying);
        // The second press still starts the sound again, even though it does not extend it.
        Assert.Equal(2, s.Run.Played().Count(p => p == "horn"));
    }

    [Theory]
    [InlineData(nameof(Game_Manager.LeftRightControls), 1, 0, true)]
    [InlineData(nameof(Game_Manager.LeftRightControls), 2, 0, true)]
    [InlineData(nameof(Game_Manager.LeftRightControls), 0, 0, false)]
    [InlineData(nameof(Game_Manager.LeftRightControls), 3, 3, false)]
    [InlineData(nameof(Game_Manager.TiltControls), 0, 1, true)]
    [InlineData(nameof(Game_Manager.TiltControls), 2, 1, true)]
    [InlineData(nameof(Game_Manager.TiltControls), 1, 1, false)]
    [InlineData(nameof(Game_Manager.SteeringControls), 0, 2, true)]
    [InlineData(nameof(Game_Manager.SteeringControls), 1, 2, true)]
    [InlineData(nameof(Game_Manager.SteeringControls), 3, 3, false)]
    public void ControlKind_SwitchesOnlyFromTheOtherKinds_AndAlwaysReturnsToPlay(string choice, int before, int after, bool changed)
    {
        using var s = PlayScene.Create();
        s.Run.Step();
        // The choice is made from the pause menu, so the time scale is 0 and the panels are
        // swapped when it runs. The last checks show that both are put back, even when the mode
        // did not change.
        s.Manager.PauseButtonPress();
        s.ControlsPanel.SetActive(true);
        VehicleServices.Current.Mobile.MobileControlMode = before;

        // The steer buttons start in the state the choice would not leave them in, so any touch shows.
        var showsButtons = choice == nameof(Game_Manager.LeftRightControls);
        s.LeftButton.SetActive(!showsButtons);
        s.RightButton.SetActive(!showsButtons);
        // The handlers are looked up by name so one test can cover all three. They must stay
        // public and free of parameters for this call to work.
        typeof(Game_Manager).GetMethod(choice)!.Invoke(s.Manager, null);

        Assert.Equal(after, VehicleServices.Current.Mobile.MobileControlMode);
        // After a real switch the buttons show only for the left and right kind. Without a switch
        // they keep the opposite state set above.
        Assert.Equal(changed ? showsButtons : !showsButtons, s.LeftButton.ActiveSelf);
        Assert.Equal(changed ? showsButtons : !showsButtons, s.RightButton.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(s.PausePanel.ActiveSelf);
        Assert.False(s.ControlsPanel.ActiveSelf);
        Assert.True(s.GamePlayPanel.ActiveSelf && s.MobileDrag.ActiveSelf);
    }

    [Theory]
    [InlineData(nameof(Game_Manager.LayOut_1_Pressed), "Layout", "1")]
    [InlineData(nameof(Game_Manager.LayOut_2_Pressed), "Layout", "0")]
    [InlineData(nameof(Game_Manager.Steering_Pressed), "Controls", "Steering")]
    [InlineData(nameof(Game_Manager.Buttons_controls_Pressed), "Controls", "Buttons")]
    public void ControlPreferences_StoreTheChoiceOnly(string choice, string key, string value)
    {
        // Neither 7 nor "none" is a value that any of these choices writes, so a missing write
        // cannot pass unnoticed.
        using var s = PlayScene.Create(prefs: () =>
        {
            PreferenceStore.SetInt("Layout", 7);
            PreferenceStore.SetString("Controls", "none");
        });
        s.Run.Step();
        var mode = VehicleServices.Current.Mobile.MobileControlMode;
        typeof(Game_Manager).GetMethod(choice)!.Invoke(s.Manager, null);

        // Layout is stored as a number and Controls as text, so the number is turned into text for
        // one shared comparison.
        var stored = key == "Layout"
            ? PreferenceStore.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : PreferenceStore.GetString(key);
        Assert.Equal(value, stored);
        // Only the preference may change here. The active control mode stays as it was, unlike
        // with the control kind buttons above.
        Assert.Equal(mode, VehicleServices.Current.Mobile.MobileControlMode);
        Assert.DoesNotContain(s.Run.Played(), p => p != "drive");
    }

    [Fact]
    public void Pause_StopsTheWorldUntilResumed()
    {
        using var s = PlayScene.Create(withAds: true);
        s.Run.Step();
        s.Manager.PauseButtonPress();
        // Frames go on while the time scale is 0. The manager's upkeep runs in them and must not
        // take the pause for a stray scale and set it back to 1.
        s.Run.Step(10);

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(s.PausePanel.ActiveSelf);
        Assert.False(s.GamePlayPanel.ActiveSelf || s.MobileDrag.ActiveSelf);
        Assert.Equal(1, s.Ads!.Interstitials);

        s.Manager.ResumeButtonPress();
        s.Run.Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(s.PausePanel.ActiveSelf);
        Assert.True(s.GamePlayPanel.ActiveSelf && s.MobileDrag.ActiveSelf);
    }

    [Theory]
    [InlineData(0.2f, 0.2f)] // the dashboard's slow motion
    [InlineData(0.5f, 1f)]
    [InlineData(3f, 1f)]
    public void FrameStep_PutsAStrayTimeScaleBackToOne_ButKeepsSlowMotion(float set, float after)
    {
        using var s = PlayScene.Create();
        s.Run.Step();
        // The scale is set between two steps, so the second step is the one that judges it.
        Time.TimeScale = set;
        s.Run.Step();

        Assert.Equal(after, Time.TimeScale);
    }

    [Fact]
    public void CompletingImage_FillsInAboutOneAndTwoThirdSecondsWhileTheFlagIsSet()
    {
        using var s = PlayScene.Create();
        s.Run.Step();
        s.Manager.EndPointSliderBool = true;
        s.Run.StepSeconds(1.0);
        // One second out of one and two thirds is a fill of 0.6.
        Assert.InRange(s.Completing.FillAmount, 0.58f, 0.62f);
        Assert.True(s.Completing.GameObject.ActiveSelf);

        s.Run.StepSeconds(0.75);
        Assert.Equal(1f, s.Completing.FillAmount);
        // A full image is hidden but keeps its fill of 1 for as long as the flag is set. Clearing
        // the flag empties it on the next step.
        Assert.False(s.Completing.GameObject.ActiveSelf);
        Assert.True(s.Manager.isCompleted);

        s.Manager.EndPointSliderBool = false;
        s.Run.Step();
        Assert.Equal(0f, s.Completing.FillAmount);
    }
}
