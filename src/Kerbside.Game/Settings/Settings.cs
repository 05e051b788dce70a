using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ads;
using Kerbside.Game.Audio;
using Kerbside.Game.Popups;

// Not Kerbside.Game.Settings: a namespace of that name would hide the Settings type from every
// sibling namespace of the game.
namespace Kerbside.Game.SettingsPanels;

/// <summary>
/// The settings panel used during play: the two volume sliders, the driving-control choices and the
/// privacy link. The newest panel wins: a scene that brings its own replaces the one kept from an
/// earlier scene, so the sliders always belong to the live canvas.
/// </summary>
public sealed class Settings : Behaviour
{
    public SoundManager? soundManager;
    public MusicManager? musicManager;
    public Slider? MusicSlider;
    public Slider? SoundSlider;

    /// <summary>The panel; shown and hidden by the two panel operations.</summary>
    public GameObject? SettingsPanel;

    /// <summary>Set when a control setting was just changed; the touch controls clear it once applied.</summary>
    public bool SettingPressed;

    public static Settings? instance => KeptServices.Live<Settings>();

    public void setSoundVolume(float f) => ControlChoices.SetSoundVolume(soundManager, f);

    public void setMusicVolume(float f) => ControlChoices.SetMusicVolume(musicManager, f);

    public void OpenSettingPanel()
    {
        soundManager?.QuitOrSettingPressed();
        SettingsPanel?.SetActive(true);
        CrossPromo.HideCrossPromotionIcon();
    }

    public void HideSettings()
    {
        soundManager?.QuitOrSettingPressed();
        CrossPromo.ShowCrossPromotionIcon();
        SettingsPanel?.SetActive(false);
    }

    public void LayOut_1_Pressed() => Changed(ControlChoices.InvertedLayout);

    public void LayOut_2_Pressed() => Changed(ControlChoices.NormalLayout);

    public void Steering_Pressed() => Changed(ControlChoices.SteeringWheel);

    public void Buttons_controls_Pressed() => Changed(ControlChoices.SteeringButtons);

    public void privacyPolicyPressed()
    {
        soundManager?.ButtonClick();
        Objects.FindFirst<AdsInappManager>()?.PrivacyPolicy();
    }

    // The older panel goes at once rather than at the end of the frame: the new scene's touch
    // controls look the panel up in their start hooks, and one that found the older panel would
    // be left watching a dead one for the rest of the level.
    protected override void OnCreate() => KeptServices.Claim(this, KeepRule.NewestWins);

    protected override void OnStart()
    {
        soundManager = Objects.FindFirst<SoundManager>();
        musicManager = Objects.FindFirst<MusicManager>();
        Volumes.Restore(musicManager, soundManager, MusicSlider, SoundSlider);
    }


    private void Changed(Action write)
    {
        soundManager?.ButtonClick();
        SettingPressed = true;
        write();
    }
}
