using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Input;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.Audio;
using Kerbside.Game.Popups;
using Kerbside.Game.State;

namespace Kerbside.Game.Menu;

/// <summary>
/// The main menu: reveals its buttons one by one, keeps the coin counter up to date, and handles
/// play, quit, settings, the coin store, the daily reward and the switch to the fortune wheel.
/// </summary>
public sealed partial class _MainMenuManager : Behaviour
{
    [ThreadStatic]
    private static _MainMenuManager? _instance;

    public GameObject? loadingPanel;
    public GameObject? Play_Button;
    public GameObject? QuitButton;
    public GameObject? SettingsBtn;
    public GameObject? QuitPanel;

    /// <summary>Carries an animator with the bool "Hide" that plays the panel out.</summary>
    public GameObject? SettingsPanel;
    public GameObject? CoinsContainer;
    public GameObject? Logo;
    public Text? Cash;
    public GameObject? DailyRewardPanel;
    public bool ShowSettingsPanel;
    public int currentVehicle;
    public SoundManager? soundManager;
    public MusicManager? musicManager;
    public Store? store;
    public PopUpManager? popUpManager;
    public GameObject? MainMenuCanvas;
    public GameObject? MenuPanel;
    public int currentDay;

    // Scene references the menu keeps but does not drive.
    public GameObject? RateUsbtn;
    public GameObject? More;
    public GameObject? QuitPopup;
    public Slider? MusicSlider;
    public Slider? SoundSlider;

    private int _shownCash = int.MinValue;
    private bool _rewardScreenUp;

    public static _MainMenuManager? instance => _instance.Alive() ? _instance : null;

    protected override void OnStart()
    {
        Keys.MenuOpened.Set(1);
        if (!_instance.Alive())
        {
            _instance = this;
        }

        Time.TimeScale = 1f;
        Handheld.NeverSleep = true;
        QuitButton?.SetActive(false);
        Logo?.SetActive(false);
        ShowSettingsPanel = false;
        currentVehicle = Keys.Vehicle.Get();
        StartRoutine(Title());
        DailyRewardPanel?.SetActive(false);

        musicManager = Objects.FindFirst<MusicManager>();
        soundManager = Objects.FindFirst<SoundManager>();
        Volumes.Restore(musicManager, soundManager, MusicSlider, SoundSlider);
        musicManager?.resumeMusic();

        store = Objects.FindFirst<Store>();
        popUpManager = Objects.FindFirst<PopUpManager>();
        CrossPromo.ShowCrossPromotionIcon();
        Ads()?.ShowBanner();
    }

    protected override void OnAfterFrame()
    {
        // Once per press: a held key would otherwise click again in every frame. While the wheel or
        // the daily reward was up, Escape closes that instead (their own buttons take it).
        if (GameInput.GetKeyDown(Key.Escape) && !_rewardScreenUp)
        {
            soundManager?.PopupClick();
            QuitPanel?.SetActive(true);
            MenuPanel?.SetActive(false);
        }

        ShowCash();
        _rewardScreenUp = (MainMenuCanvas != null && !MainMenuCanvas.ActiveSelf) || DailyRewardPanel?.ActiveSelf == true;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private void ShowCash()
    {
        var cash = Keys.Cash.Get();
        if (Cash == null || cash == _shownCash)
        {
            return;
        }

        // Only rebuilt when the balance changes, so the frame path makes no strings.
        _shownCash = cash;
        Cash.Value = cash.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
