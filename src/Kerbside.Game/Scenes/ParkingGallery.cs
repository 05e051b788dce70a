using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Hud;
using Kerbside.Game.Play.Moments;
using Kerbside.Game.SettingsPanels;
using Kerbside.Game.State;
using Kerbside.Game.Ui.Motion;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Scenes;

/// <summary>The level-play HUD in both control kinds and layouts, reversing, over the end zone, and its panels, for <c>--gallery</c>.</summary>
public static class ParkingGallery
{
    public static void Register()
    {
        Layout("parking-steering", MobileButtons.SteeringControls, 0);
        Layout("parking-steering-inverted", MobileButtons.SteeringControls, 1);
        Layout("parking-buttons", MobileButtons.ButtonControls, 0);
        Layout("parking-buttons-inverted", MobileButtons.ButtonControls, 1);
        Entry("parking-reverse", () => Objects.FindFirst<MobileButtons>()?.OnGearChanging());
        Entry("parking-zone", () =>
        {
            var manager = Game_Manager.Instance;
            if (manager?.LevelCompletingImage is { } ring)
            {
                manager.EndPointSliderBool = true;
                ring.FillAmount = 0.25f;
            }
        });
        Entry("parking-gas-hint", () =>
        {
            // The first level's hint caught half-way down onto the gas pedal.
            if (Objects.FindFirst<ButtonAnimator>() is { } hint)
            {
                hint.StopAllRoutines();
                Tween.Cancel(hint.GameObject);
                hint.GetComponent<Image>()!.Enabled = true;
                hint.Transform.LocalPosition = hint.endPosition * 0.6f;
            }
        });
        Gallery.Register("parking-steer-hint", rt =>
        {
            // The first turning level, its pointer swinging over the wheel; the level chosen before is put back.
            var before = Keys.Level.Get();
            Keys.Level.Set(SteerHint.FirstTurnLevel);
            Keys.SteerHintDone.Set(0);
            Keys.Controls.Set(MobileButtons.SteeringControls);
            Keys.Layout.Set(0);
            rt.Scenes.LoadNow(SceneNames.Parking);
            GalleryPose.After(() => Keys.Level.Set(before));
        });
        Entry("parking-celebration", () =>
        {
            // The car stands in its bay, as it does when a level completes, so the burst is in view.
            if (VehicleServices.Current.ActivePlayer?.GetComponent<RigidBody>() is { } body && Bay() is { } bay)
            {
                body.Teleport(bay.Position + new Vector3(0f, 0.3f, 0f), bay.Rotation);
            }

            var celebration = Objects.FindFirst<ParkingCelebration>();
            celebration?.Celebrate();
            GalleryLoop.Start(() => celebration?.confetti?.Burst(Zone() + new Vector3(0f, 0.6f, 0f), Vector3.UnitY, 12));
        });
        Entry("parking-hit", () => GalleryLoop.Start(() =>
        {
            if (VehicleServices.Current.ActivePlayer is { } car)
            {
                // A knock on the rear corner while reversing: the chase camera sees it, where the car's
                // own body hides a knock at its front.
                var back = car.Transform.Position - (car.Transform.Forward * 2.2f) + (car.Transform.Right * 0.6f) + new Vector3(0f, 0.5f, 0f);
                Objects.FindFirst<HitFeedback>()?.Show(back, -car.Transform.Forward, HitFeedback.HardKnock * 0.5f);
            }
        }));
        // Shown directly: the pause button would also ask for an interstitial advert.
        Entry("parking-pause", () => ShowOverHud(Game_Manager.Instance?.PausePanel));
        Entry("parking-controls", () => ShowOverHud(Game_Manager.Instance?.ControlsPanel));
        Entry("parking-out-of-lives", () => Game_Manager.Instance?.OutOfLivespopup?.SetActive(true));
    }

    private static Transform? Bay()
    {
        var zones = GameObject.FindAllWithTag(PlayTags.EndPoint);
        return zones.Count > 0 ? zones[0].Transform : null;
    }

    private static Vector3 Zone() => Bay()?.Position ?? Vector3.Zero;

    private static void ShowOverHud(GameObject? panel)
    {
        panel?.SetActive(true);
        Game_Manager.Instance?.GamePlayPanel?.SetActive(false);
    }

    /// <summary>The HUD with the controls and layout chosen, as the settings panel applies them.</summary>
    private static void Layout(string name, string controls, int layout) => Entry(name, () =>
    {
        if (Objects.FindFirst<Settings>() is { } settings)
        {
            settings.SettingPressed = true;
        }
    }, controls, layout);

    /// <summary>The level-play scene with the controls chosen beforehand, posed once it has started.</summary>
    private static void Entry(string name, Action pose, string controls = MobileButtons.SteeringControls, int layout = 0) => Gallery.Register(name, rt =>
    {
        Keys.Controls.Set(controls);
        Keys.Layout.Set(layout);
        rt.Scenes.LoadNow(SceneNames.Parking);
        GalleryPose.After(pose);
    });
}
