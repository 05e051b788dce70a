using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ads;
using Kerbside.Game.Audio;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Replay;
using Kerbside.Game.Popups;
using Kerbside.Game.State;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Progress;

/// <summary>
/// The level fail screen over the level. Activating its object opens it: the failure pays the
/// consolation ("bonusCoinsOnfail") at once, the earned figure counts up to it, and a watched advert
/// pays twice that again. Continue offers more lives; every other way out loads another scene.
/// </summary>
public sealed class LevelFailManager : Behaviour
{
    /// <summary>Where the tick timer starts; it runs down at 60 a second, so a step every 4/60 s.</summary>
    public const float TickDelay = 4f;

    public GameObject? LevelFailPanel;
    public GameObject? QuitPanel;
    public GameObject? X2Button;
    public GameObject? YesButon;
    public GameObject? NoButton;
    public Text? TotalCoins;
    public Text? TotalCoins1;
    public Text? EarnedCoins;
    public GameObject? CoinsContainer;
    public GameObject? ButtonsContainer;
    public GameObject? Quit;
    public int temp;
    public float delay = TickDelay;
    public bool shouldIncrement;
    public SoundManager? soundManager;
    public MusicManager? musicManager;
    public Store? store;
    public AdsInappManager? adsManager;
    public RunReplay? runReplay;
    public KitButton? ShowMeHowButton;

    private readonly NumberLabel _total = new();
    private readonly NumberLabel _total1 = new();
    private readonly NumberLabel _earned = new();

    /// <summary>Set once the consolation was doubled; the counter then leaves the earned figure alone.</summary>
    public bool Doubled { get; private set; }

    /// <summary>Plays the run back with this screen hidden; it comes back when the replay ends or is left.</summary>
    public void WatchReplayPressed()
    {
        soundManager?.ButtonClick();
        runReplay?.Watch(LevelFailPanel);
    }

    /// <summary>Shows the autopilot's way through the level as a ghost, with this screen hidden until it is left.</summary>
    public void ShowMeHowPressed()
    {
        soundManager?.ButtonClick();
        runReplay?.ShowHow(LevelFailPanel);
    }

    public void ReplayPressed()
    {
        ResultScreen.BeginLeaving(soundManager);
        musicManager?.pauseMusic();
        StartRoutine(ResultScreen.LoadAfter(0f, SceneNames.Parking));
    }

    public void MenuPressed()
    {
        ResultScreen.BeginLeaving(soundManager);
        StartRoutine(ResultScreen.LoadAfter(1f, SceneNames.Menu));
        ResultScreen.ShowBannerIfAny();
    }

    public void selectLevelPressed() => SceneLoader.Load(SceneNames.LevelSelection);

    public void morePressed()
    {
        soundManager?.ButtonClick();
        adsManager?.MoreGames();
    }

    /// <summary>
    /// Continue: offers more lives over this screen. The screen stays underneath, so "no thanks"
    /// leaves the player where they were; the lives themselves close it (the play manager's grant).
    /// </summary>
    public void ContinuePressed()
    {
        soundManager?.PopupClick();
        var manager = Game_Manager.Instance;
        if (manager.Alive() && manager.OutOfLivespopup != null)
        {
            manager.OutOfLivespopup.SetActive(true);
        }
    }

    public void MultiplyCoins() => AdsInappManager.instance?.FetchAndCheckRewardedAd("levelFail");

    /// <summary>The reward of the "levelFail" advert: twice the consolation on top.</summary>
    public void watchedVideoAd()
    {
        if (Doubled)
        {
            // One doubling per failure, even if the advert reports its reward twice.
            return;
        }

        Doubled = true;
        var bonus = Keys.BonusCoinsOnfail.Get();
        soundManager?.CoinsEarnedSound();
        _earned.Show(EarnedCoins, 2 * bonus);
        _total.Show(TotalCoins, Coins.Add(2L * bonus));
        X2Button?.SetActive(false);
    }

    public void QuitButtonPressed()
    {
        soundManager?.PopupClick();
        QuitPanel?.SetActive(true);
    }

    public void NoButtonPressed()
    {
        soundManager?.PopupClick();
        QuitPanel?.SetActive(false);
    }

    public void YesButtonPressed()
    {
        soundManager?.ButtonClick();
        Engine.Device.App.Quit();
    }

    public void CoinsButtonPressed()
    {
        soundManager?.ButtonClick();
        store?.ShowStorePopup();
    }

    protected override void OnEnabled()
    {
        ResultScreen.Open();
        musicManager = Objects.FindFirst<MusicManager>();
        soundManager = Objects.FindFirst<SoundManager>();
        musicManager?.resumeMusic();

        // A failure after more lives opens the screen a second time: it pays again, so it counts
        // and offers the doubling afresh instead of showing the first failure's figures.
        temp = 0;
        delay = TickDelay;
        shouldIncrement = false;
        Doubled = false;
        X2Button?.SetActive(true);

        // Saved here so that quitting from this screen keeps the consolation.
        Coins.Add(Keys.BonusCoinsOnfail.Get());

        adsManager = Objects.FindFirst<AdsInappManager>();
        store = Objects.FindFirst<Store>();

        // A bonus level is not one of the game's own layouts, so the autopilot has no run of it.
        ShowMeHowButton?.GameObject.SetActive(!BonusPlay.IsActive);
        Quit?.SetActive(false);
        QuitPanel?.SetActive(false);
        LevelFailPanel?.SetActive(true);
        CrossPromo.HideCrossPromotionIcon();
    }

    protected override void OnAfterFrame()
    {
        // Said plainly once the autopilot's run has found no way.
        var canShowHow = runReplay != null && runReplay.CanShowHow;
        if (ShowMeHowButton != null && runReplay != null && ShowMeHowButton.Interactable != canShowHow)
        {
            ShowMeHowButton.Interactable = canShowHow;
            ShowMeHowButton.SetLabel(canShowHow ? "SHOW ME HOW" : "NO WAY FOUND");
        }

        if (!Doubled)
        {
            _earned.Show(EarnedCoins, temp);
        }

        CoinCounter.Tick(ref temp, ref delay, ref shouldIncrement, Keys.BonusCoinsOnfail.Get(), 1, 60f, TickDelay, Time.Delta);

        var cash = Keys.Cash.Get();
        _total.Show(TotalCoins, cash);
        _total1.Show(TotalCoins1, cash);
    }
}
