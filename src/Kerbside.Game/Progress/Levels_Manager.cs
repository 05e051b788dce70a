using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ads;
using Kerbside.Game.Audio;
using Kerbside.Game.Flow;
using Kerbside.Game.Popups;
using Kerbside.Game.State;

namespace Kerbside.Game.Progress;

/// <summary>
/// The level selection: one button per level, styled from its saved lock state. An open level
/// (0) starts on a press; a level offered for unlocking (1) opens after a watched advert; a level
/// not yet offered (2) keeps the look the scene gave it. Levels are never bought with coins here.
/// </summary>
public sealed partial class Levels_Manager : Behaviour
{
    /// <summary>Lock states of "level" + n + "Locked".</summary>
    public const int Open = 0;
    public const int Offered = 1;

    public GameObject? levelsContainer;
    public List<GameObject> levels = [];
    public GameObject? selectLevel;
    public GameObject? UnlocklevelWithVideoorCash;
    public GameObject? NotEnoughCoins;
    public GameObject? NoVideoAvailablePopup;
    public int unlockingWithCoinLevelNo;
    public GameObject? BackBtn;
    public SoundManager? soundManager;
    public MusicManager? musicManager;
    public Text? TotalCoinsText;
    public Text? unlockLevelWithCoinsText;
    public Store? store;
    public AdsInappManager? adsManager;
    public int currLevel;

    private readonly NumberLabel _cash = new();

    public void LevelSelected(int num)
    {
        soundManager?.ButtonClick();
        if (Keys.LevelLocked(num).Get() != Open)
        {
            return;
        }

        unlockingWithCoinLevelNo = num;
        Keys.Level.Set(num);
        PreferenceStore.Save();
        musicManager?.pauseMusic();
        SceneLoader.Load(CarEntryGate.LevelStartScene());
    }

    public void videoWatched(int currentLevel)
    {
        currLevel = currentLevel;
        Objects.FindFirst<AdsInappManager>()?.ShowRewardedAd("levelSelection");
    }

    public void WatchVideoToUnlock()
    {
        soundManager?.ButtonClick();
        adsManager?.ShowRewardedAd("levelSelection");
        NoVideoAvailablePopup?.SetActive(false);
        UnlocklevelWithVideoorCash?.SetActive(false);
    }

    /// <summary>The reward of the "levelSelection" advert: the level chosen for unlocking opens.</summary>
    public void afterVideoReward()
    {
        Keys.LevelLocked(currLevel).Set(Open);
        PreferenceStore.Save();
        UnlocklevelWithVideoorCash?.SetActive(true);
        if (currLevel < 0 || currLevel >= levels.Count)
        {
            return;
        }

        var button = levels[currLevel];
        SetChild(button, 0, true);
        SetChild(button, 1, true);
        SetChild(button, 2, false);
        SetChild(button, 3, false);
        SetInteractable(button, true);
    }

    public void PlayLevel()
    {
        soundManager?.ButtonClick();
        musicManager?.pauseMusic();
        Fades.FadeToScene(CarEntryGate.LevelStartScene());
    }

    public void BackButton()
    {
        soundManager?.ButtonClick();
        SceneLoader.Load(SceneNames.VehicleSelection);
    }

    public void QuitPressed()
    {
        soundManager?.PopupClick();
        App.Quit();
    }

    public void CoinsButtonPressed()
    {
        soundManager?.ButtonClick();
        store?.ShowStorePopup();
    }

    public void CloseUnlocklevelWithVideoorCash() => ClosePopup(UnlocklevelWithVideoorCash);

    public void OkButtonPressed() => ClosePopup(NotEnoughCoins);

    public void HideNoVideoAvailablePopup() => ClosePopup(NoVideoAvailablePopup);

    /// <summary>Styles every button from its saved lock state; a level in state 2 keeps its scene look.</summary>
    public void CheckLevelLock()
    {
        for (var i = 0; i < levels.Count; i++)
        {
            var state = Keys.LevelLocked(i).Get();
            if (state == Open)
            {
                SetChild(levels[i], 1, false);
                SetInteractable(levels[i], true);
            }
            else if (state == Offered)
            {
                SetChild(levels[i], 1, true);
                SetInteractable(levels[i], false);
            }
        }
    }

    /// <summary>Takes the level buttons from the children of the container, in order; other tiles (the bonus tile) are not levels.</summary>
    public void LevelFill()
    {
        if (levelsContainer == null)
        {
            return;
        }

        var t = levelsContainer.Transform;
        var n = 0;
        for (var k = 0; k < t.ChildCount; k++)
        {
            var child = t.GetChild(k).GameObject;
            if (child.Name == BonusTileName)
            {
                continue;
            }

            if (n++ < levels.Count)
            {
                levels[n - 1] = child;
            }
            else
            {
                // The list grows to fit rather than failing on a container with more buttons.
                levels.Add(child);
            }
        }
    }

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        Handheld.NeverSleep = true;
        CheckLevelLock();
        Keys.Timer.Set(1);
        UnlocklevelWithVideoorCash?.SetActive(false);
        NotEnoughCoins?.SetActive(false);
        musicManager = Objects.FindFirst<MusicManager>();
        soundManager = Objects.FindFirst<SoundManager>();
        store = Objects.FindFirst<Store>();
        adsManager = Objects.FindFirst<AdsInappManager>();
    }

    protected override void OnAfterFrame() => _cash.Show(TotalCoinsText, Keys.Cash.Get());

    private static void SetChild(GameObject button, int index, bool active)
    {
        if (index < button.Transform.ChildCount)
        {
            button.Transform.GetChild(index).GameObject.SetActive(active);
        }
    }

    private static void SetInteractable(GameObject button, bool interactable)
    {
        var b = button.GetComponent<Button>();
        if (b != null)
        {
            b.Interactable = interactable;
        }
    }

    private void ClosePopup(GameObject? popup)
    {
        soundManager?.PopupClick();
        PopupClosing.Close(this, popup);
    }
}
