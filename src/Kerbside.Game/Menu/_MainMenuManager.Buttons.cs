/*
 * Handles the menu's buttons and the timed steps behind them. Simple presses switch a panel or
 * load a scene directly, while those that need a pause start a routine that finishes the job.
 * Opening the quit or settings panel hides the cross-promotion icon and the matching close routine
 * brings it back, so the two must stay paired. OnStart starts Title after switching the logo and
 * quit button off, so that they can be revealed.
 */
using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;
using Kerbside.Game.Ads;
using Kerbside.Game.Flow;
using Kerbside.Game.Popups;
using Kerbside.Game.SettingsPanels;

namespace Kerbside.Game.Menu;

public sealed partial class _MainMenuManager
{
    /// <summary>Seconds between the reveal steps of the title routine.</summary>
    public const float RevealStep = 0.05f;

    public void Play_Pressed()
    {
        soundManager?.ButtonClick();
        CrossPromo.HideCrossPromotionIcon();
        StartRoutine(PlayRoutine());
    }

    public void QuitPressed()
    {
        soundManager?.PopupClick();
        CrossPromo.HideCrossPromotionIcon();
        QuitPanel?.SetActive(true);
    }

    public void YesPressed()
    {
        soundManager?.ButtonClick();
        SceneLoader.Load(SceneNames.QuitScene);
    }

    public void NoPressed()
    {
        soundManager?.ButtonClick();
        StartRoutine(CloseQuitPanel());
    }

    public void MorePressed()
    {
        soundManager?.ButtonClick();
        Ads()?.MoreGames();
    }

    public void RateUsPressed() => soundManager?.ButtonClick();

    public void PrivacyPolicyPressed()
    {
        soundManager?.ButtonClick();
        Ads()?.PrivacyPolicy();
    }

    public void SettingButtonPressed()
    {
        soundManager?.PopupClick();
        SettingsPanel?.SetActive(true);
        CrossPromo.HideCrossPromotionIcon();
        var animator = SettingsPanel?.GetComponent<Animator>();
        if (animator != null)
        {
            animator.Enabled = true;
        }
    }

    /// <summary>
    /// Setting "Hide" starts the panel's way out; CloseSettingsPanel switches the panel off a
    /// second later, so a longer animation would be cut short.
    /// </summary>
    public void HideSettingsPanelAnim()
    {
        soundManager?.PopupClick();
        SettingsPanel?.GetComponent<Animator>()?.SetBool("Hide", true);
        StartRoutine(CloseSettingsPanel());
    }

    public void setSoundVolume(float f) => ControlChoices.SetSoundVolume(soundManager, f);

    public void setMusicVolume(float f) => ControlChoices.SetMusicVolume(musicManager, f);

    public void CoinsButtonPressed()
    {
        soundManager?.ButtonClick();
        Objects.FindFirst<Store>()?.ShowStorePopup();
    }

    public void HideDailyRewardPopup()
    {
        soundManager?.PopupClick();
        StartRoutine(HideDailyReward());
    }

    /// <summary>
    /// OnAfterFrame reads the inactive menu canvas as a reward screen being up, which keeps Escape
    /// from opening the quit panel meanwhile.
    /// </summary>
    public void ShowWheelCanvas()
    {
        soundManager?.PopupClick();
        MainMenuCanvas?.SetActive(false);
    }

    public void closeWheelCanvas()
    {
        // A spin in progress stops where it is, so a closed wheel pays nothing.
        Objects.FindFirst<FortuneWheelManager>()?.StopSpin();
        soundManager?.PopupClick();
        MainMenuCanvas?.SetActive(true);
    }

    public void LayOut_1_Pressed() => ControlChoices.InvertedLayout();

    public void LayOut_2_Pressed() => ControlChoices.NormalLayout();

    public void Steering_Pressed() => ControlChoices.SteeringWheel();

    public void Buttons_controls_Pressed() => ControlChoices.SteeringButtons();

    public void closeNoVideoAdPopup()
    {
    }

    /// <summary>
    /// A manager that is no longer alive comes back as null, so the callers' null checks skip the
    /// ad call.
    /// </summary>
    private static AdsInappManager? Ads() => AdsInappManager.instance.Alive() ? AdsInappManager.instance : null;

    /// <summary>
    /// Counted from the start, the quit button shows at 0 s, the coins at about 0.05, settings at
    /// 0.10, the logo at 0.15 and Play at 0.25, because two waits stand before it.
    /// </summary>
    private IEnumerator Title()
    {
        QuitButton?.SetActive(true);
        yield return new WaitSeconds(RevealStep);
        CoinsContainer?.SetActive(true);
        yield return new WaitSeconds(RevealStep);
        SettingsBtn?.SetActive(true);
        yield return new WaitSeconds(RevealStep);
        Logo?.SetActive(true);
        yield return new WaitSeconds(RevealStep);
        yield return new WaitSeconds(RevealStep);
        Play_Button?.SetActive(true);
    }

    /// <summary>
    /// The loading panel is up for about two seconds before the fade begins, with the interstitial
    /// asked for halfway; without an ads manager the timing stays the same.
    /// </summary>
    private IEnumerator PlayRoutine()
    {
        loadingPanel?.SetActive(true);
        yield return new WaitSeconds(1f);
        Ads()?.ShowInterstitial();

        yield return new WaitSeconds(1f);
        Fades.FadeToScene(SceneNames.VehicleSelection, 1f);
    }

    private IEnumerator CloseQuitPanel()
    {
        yield return new WaitSeconds(0.8f);
        // Escape switches the menu panel off when it opens the quit panel, while QuitPressed
        // leaves it on; switching it on here covers both ways in.
        MenuPanel?.SetActive(true);
        QuitPanel?.SetActive(false);
        CrossPromo.ShowCrossPromotionIcon();
    }

    private IEnumerator CloseSettingsPanel()
    {
        yield return new WaitSeconds(1f);
        SettingsPanel?.SetActive(false);
        CrossPromo.ShowCrossPromotionIcon();
    }

    private IEnumerator HideDailyReward()
    {
        yield return new WaitSeconds(1f);
        DailyRewardPanel?.SetActive(false);
    }
}
