using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ads;
using Kerbside.Game.Audio;
using Kerbside.Game.Content;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Replay;
using Kerbside.Game.Popups;
using Kerbside.Game.State;

namespace Kerbside.Game.Progress;

/// <summary>
/// The level complete screen over the level. Activating its object opens it: the completion pays
/// 200 coins at once, the earned figure counts up to "bonusCoinsOncomplete", and a watched advert
/// pays the 200 again. Every way out loads another scene.
/// </summary>
public sealed class LevelCompleteManager : Behaviour
{
    /// <summary>The coins a completion pays, and a watched advert pays again.</summary>
    public const int Reward = 200;

    public GameObject? LevelCompletePanel;
    public GameObject? QuitPanel;
    public Text? TotalCoins1;
    public Text? EarnedCoins;
    public Text? TotalCoins2;
    public GameObject? X2Button;
    public int currentlevel;
    public GameObject? CoinsContainer;
    public GameObject? ButtonsContainer;
    public GameObject? Quit;
    public int temp;
    public float delay = 0.001f;
    public bool shouldIncrement;
    public SoundManager? soundManager;
    public MusicManager? musicManager;
    public Store? store;
    public StarRow? stars;
    public RunReplay? runReplay;

    /// <summary>How many level layouts there are when no play manager can say; the next level after the last is the first.</summary>
    public int LevelLayouts = FirstRunDefaults.LastLevelKey;

    private readonly NumberLabel _total1 = new();
    private readonly NumberLabel _total2 = new();
    private readonly NumberLabel _earned = new();

    /// <summary>The stars this completion earned (the level keeps its best).</summary>
    public int EarnedStars { get; private set; }

    /// <summary>Set once the coins were doubled; the counter then leaves the earned figure alone.</summary>
    public bool Doubled { get; private set; }

    public void Next()
    {
        ResultScreen.BeginLeaving(soundManager);
        musicManager?.pauseMusic();
        // After a bonus level there is no next one in the saved progress: back to the levels.
        if (BonusPlay.IsActive)
        {
            BonusPlay.End();
            SceneLoader.Load(SceneNames.LevelSelection);
            return;
        }

        var manager = Game_Manager.Instance;
        var layouts = manager.Alive() && manager.Levels.Length > 0 ? manager.Levels.Length : LevelLayouts;
        currentlevel = NextLevel(currentlevel, layouts);
        Keys.Level.Set(currentlevel);
        PreferenceStore.Save();
        SceneLoader.Load(SceneNames.ParkingPosition);
    }

    /// <summary>Plays the run back with this screen hidden; it comes back when the replay ends or is left.</summary>
    public void WatchReplayPressed()
    {
        soundManager?.ButtonClick();
        runReplay?.Watch(LevelCompletePanel);
    }

    public void ReplayPressed()
    {
        ResultScreen.BeginLeaving(soundManager);
        musicManager?.pauseMusic();
        StartRoutine(ResultScreen.LoadAfter(0f, SceneNames.Loading));
    }

    public void MenuPressed()
    {
        ResultScreen.BeginLeaving(soundManager);
        StartRoutine(ResultScreen.LoadAfter(1f, SceneNames.Menu));
        ResultScreen.ShowBannerIfAny();
    }

    public void selectLevelPressed() => SceneLoader.Load(SceneNames.LevelSelection);

    public void multiplyCoinsButtonPressed() => AdsInappManager.instance?.FetchAndCheckRewardedAd("levelComplete");

    /// <summary>The reward of the "levelComplete" advert: the completion pays once more.</summary>
    public void MultiplyCoins()
    {
        if (Doubled)
        {
            // One doubling per completion, even if the advert reports its reward twice.
            return;
        }

        Doubled = true;
        soundManager?.Doublethecoins();
        X2Button?.SetActive(false);
        _earned.Show(EarnedCoins, 2 * Reward);
        _total1.Show(TotalCoins1, Coins.Add(Reward));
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

    public void YesButtonPressed() => Engine.Device.App.Quit();

    public void CoinsButtonPressed()
    {
        soundManager?.ButtonClick();
        store?.ShowStorePopup();
    }

    /// <summary>The level after <paramref name="level"/>: the first one again after the last layout (at most index 99).</summary>
    public static int NextLevel(int level, int layouts)
    {
        var last = Math.Min(Math.Max(layouts, 1), 100) - 1;
        return level >= last ? 0 : level + 1;
    }

    protected override void OnEnabled()
    {
        ResultScreen.Open();
        currentlevel = Keys.Level.Get();
        Coins.Add(Reward);
        EarnedStars = RateCompletion();
        stars?.Show(EarnedStars);

        musicManager = Objects.FindFirst<MusicManager>();
        soundManager = Objects.FindFirst<SoundManager>();
        ResultScreen.PlayMenuTune(musicManager);
        store = Objects.FindFirst<Store>();

        QuitPanel?.SetActive(false);
        CrossPromo.HideCrossPromotionIcon();
        LevelCompletePanel?.SetActive(true);
    }

    /// <summary>
    /// The completion's stars, kept as the level's best when they beat it. Without a play manager
    /// to tell the hits and the time, completing is all that counts.
    /// </summary>
    private int RateCompletion()
    {
        var manager = Game_Manager.Instance;
        var level = Math.Clamp(currentlevel, 0, FirstRunDefaults.LastLevelKey);
        var earned = 1;
        if (manager.Alive() && manager.car_Manager.Alive())
        {
            var par = LevelLibrary.Layouts[LevelLibrary.Nearest(level)].Par;
            earned = LevelStars.Earned(manager.car_Manager.AllHits, manager.ParkedAfter, par);
        }

        LevelStars.Keep(level, earned);
        return earned;
    }

    protected override void OnAfterFrame()
    {
        var cash = Keys.Cash.Get();
        _total1.Show(TotalCoins1, cash);
        _total2.Show(TotalCoins2, cash);
        if (!Doubled)
        {
            _earned.Show(EarnedCoins, temp);
        }

        CoinCounter.Tick(ref temp, ref delay, ref shouldIncrement, Keys.BonusCoinsOncomplete.Get(), 4, 7200f, 0.001f, Time.Delta);
    }
}
