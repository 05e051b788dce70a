using System.Collections;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Ads;
using Kerbside.Game.SettingsPanels;

namespace Kerbside.Game.Play;

public sealed partial class Game_Manager
{
    public const string ParkingScene = "_Parking";
    public const string MenuScene = "_Menu";
    public const string LevelSelectionScene = "_LevelSelection";

    /// <summary>Seconds the horn sounds after a press.</summary>
    public const float HornSeconds = 3f;

    public void PauseButtonPress()
    {
        soundManager?.PopupClick();
        var player = VehicleServices.Current.ActivePlayer;
        if (player != null)
        {
            player.Speed = 0f;
        }

        Shown.Set(PausePanel, true);
        Shown.Set(GamePlayPanel, false);
        Shown.Set(MobileDrag, false);
        var ads = AdsInappManager.instance;
        if (ads.Alive())
        {
            ads.ShowInterstitial();
        }

        if (Time.TimeScale != 0f)
        {
            _resumeScale = Time.TimeScale == SlowMotionScale ? SlowMotionScale : 1f;
        }

        Time.TimeScale = 0f;
    }

    public void ResumeButtonPress()
    {
        Time.TimeScale = _resumeScale;
        soundManager?.PopupClick();
        Shown.Set(PausePanel, false);
        Shown.Set(MobileDrag, true);
        Shown.Set(GamePlayPanel, true);
    }

    public void RestartButtonPress()
    {
        Time.TimeScale = 1f;
        AudioMaster.Volume = 1f;
        soundManager?.ButtonClick();
        Shown.Set(PausePanel, false);
        SceneLoader.Load(ParkingScene);
    }

    public void Reset()
    {
        Time.TimeScale = 1f;
        AudioMaster.Volume = 1f;
        soundManager?.ButtonClick();
        SceneLoader.Load(ParkingScene);
    }

    public void Goto_Menu()
    {
        Time.TimeScale = 1f;
        AudioMaster.Volume = 1f;
        soundManager?.PopupClick();
        musicManager?.pauseMusic();
        Shown.Set(PausePanel, false);
        StartRoutine(GoToMenu());
    }

    public void selectLevelPressed()
    {
        Time.TimeScale = 1f;
        if (musicManager != null)
        {
            var source = musicManager.audioSource ?? musicManager.GetComponent<AudioSource>();
            if (source != null)
            {
                source.Clip = musicManager.MenuBackgroundMusic;
            }

            musicManager.resumeMusic();
        }

        SceneFade.FadeToScene(LevelSelectionScene, Color.Black, 2f);
    }

    public void Speed1X_Pressed() => SetSpeed(600f, 0f);

    public void Speed2X_Pressed() => SetSpeed(800f, 15f);

    public void Speed3X_Pressed() => SetSpeed(900f, 30f);

    /// <summary>Sounds the horn for three seconds; every press starts its own countdown.</summary>
    public void HornPressed()
    {
        var horn = GetComponent<AudioSource>();
        if (horn == null)
        {
            return;
        }

        horn.Play();
        StartRoutine(HornOff(horn));
    }

    /// <summary>Alternates the player camera between the top view and the chase view, top view first.</summary>
    /// <summary>The chase view, then the top view, then the cockpit, and round again.</summary>
    public void switchCameraButtonPressed()
    {
        _view = (_view + 1) % _views.Length;
        changeCamera = _view != 0;
        VehicleServices.Current.SetCameraMode(_views[_view]);
    }

    public void SettingButtonPressed() => LiveSettings()?.OpenSettingPanel();

    public void CloseSettingsPanel()
    {
        LiveSettings()?.HideSettings();
        Shown.Set(GamePlayPanel, true);
    }

    public void EngineStartButtonClicked() => isGameStarted = true;

    public void ShowGamePlay_UI()
    {
        foreach (var go in EngineDependent_Objects)
        {
            Shown.Set(go, true);
        }
    }

    public void UnlockWithVideo() => AudioMaster.Volume = 1f;

    public void moreLivesVideoButtonPressed()
    {
        soundManager?.ButtonClick();
        Objects.FindFirst<AdsInappManager>()?.ShowRewardedAd("mainGameMoreLives");
    }

    /// <summary>
    /// Declines more lives. The popup is offered over a fail screen that was already opened and
    /// counted, so declining only closes it; a level that has not failed yet fails now.
    /// </summary>
    public void NoThanksButtonPressed()
    {
        soundManager?.PopupClick();
        Shown.Set(OutOfLivespopup, false);
        LevelFailed();
    }

    private void SetSpeed(float torque, float extraTopSpeed)
    {
        soundManager?.ButtonClick();
        if (carController.Alive())
        {
            carController.EngineTorque = torque;
            carController.TopSpeed = CurrentPlayerSpeed + extraTopSpeed;
        }
    }

    // The panel found at creation may be one kept from the previous scene that the scene's own
    // newer panel replaces at the end of that frame; the live one is looked up again.
    private Settings? LiveSettings()
    {
        if (!settings.Alive())
        {
            settings = Settings.instance.Alive() ? Settings.instance : Objects.FindFirst<Settings>();
        }

        return settings;
    }

    private IEnumerator GoToMenu()
    {
        Time.TimeScale = 1f;
        yield return new WaitSeconds(1f);
        SceneLoader.Load(MenuScene);
    }

    private static IEnumerator HornOff(AudioSource horn)
    {
        yield return new WaitSeconds(HornSeconds);
        if (horn.Alive())
        {
            horn.Stop();
        }
    }
}
