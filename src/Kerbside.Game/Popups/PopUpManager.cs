using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ads;
using Kerbside.Game.Audio;
using Kerbside.Game.State;

namespace Kerbside.Game.Popups;

/// <summary>
/// The one shared message popup of the whole run, on the kept object "PopupCanvas": a plain
/// message with OK, the quit confirmation, or the rating request. Any close hides the whole popup
/// on the next frame and leaves the form as it was.
/// </summary>
public sealed class PopUpManager : Behaviour
{
    public const string ObjectName = "PopupCanvas";
    public const string QuitHeading = "Alert";
    public const string QuitMessage = "Are you sure you want to quit this game?";
    public const string RateHeading = "RATE THIS GAME";
    public const string RateMessage = "How do you like this game? Help others by rating it on the AppStore";

    public GameObject? popUpCanvas;
    public Text? popUpHeadingText;
    public Text? popUpMessageText;
    public Image? okButton;
    public Image? appQuitYesButton;
    public Image? appQuitNoButton;
    public Image? rateYesButton;
    public Image? rateLaterButton;
    public Image? rateNeverButton;
    public SoundManager? soundManager;

    /// <summary>The popup of the run, if one lives.</summary>
    internal static PopUpManager? Live => KeptServices.Live<PopUpManager>();

    public void DisplayPopUp()
    {
        ShowButtons(ok: true, quit: false, rate: false);
        popUpCanvas?.SetActive(true);
    }

    public void OKPressed()
    {
        Sounds()?.PopupClick();
        StartRoutine(ClosePopupPanel());
    }

    public void displayApplicationQuitPopup()
    {
        ShowButtons(ok: false, quit: true, rate: false);
        SetTexts(QuitHeading, QuitMessage);
        popUpCanvas?.SetActive(true);
        Sounds()?.PopupClick();
    }

    public void quitGame() => App.Quit();

    public void showRatingPopup()
    {
        ShowButtons(ok: false, quit: false, rate: true);
        SetTexts(RateHeading, RateMessage);
        popUpCanvas?.SetActive(true);
        Sounds()?.PopupClick();
    }

    public void RatingYesPressed()
    {
        Sounds()?.PopupClick();
        StartRoutine(ClosePopupPanel());
        Objects.FindFirst<AdsInappManager>()?.RateUs();
    }

    public void RatingNeverPressed()
    {
        Keys.NeverRate.Set(1);
        PreferenceStore.Save();
        Sounds()?.PopupClick();
        StartRoutine(ClosePopupPanel());
    }

    public void ClosePopup()
    {
        Sounds()?.PopupClick();
        StartRoutine(ClosePopupPanel());
    }

    protected override void OnCreate() => KeptServices.Claim(this, KeepRule.FirstWins);

    private static void Show(Image? button, bool shown) => button?.GameObject.SetActive(shown);

    // The sound service may have been made after this popup, in a later scene.
    private SoundManager? Sounds() => soundManager.Alive() ? soundManager : soundManager = SoundManager.instance;

    private IEnumerator ClosePopupPanel()
    {
        yield return null;
        popUpCanvas?.SetActive(false);
    }

    private void ShowButtons(bool ok, bool quit, bool rate)
    {
        Show(okButton, ok);
        Show(appQuitYesButton, quit);
        Show(appQuitNoButton, quit);
        Show(rateYesButton, rate);
        Show(rateLaterButton, rate);
        Show(rateNeverButton, rate);
    }

    private void SetTexts(string heading, string message)
    {
        if (popUpHeadingText != null)
        {
            popUpHeadingText.Value = heading;
        }

        if (popUpMessageText != null)
        {
            popUpMessageText.Value = message;
        }
    }
}
