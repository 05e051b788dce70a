using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Popups;
using Kerbside.Game.State;

namespace Kerbside.Game.Menu;

/// <summary>
/// The menu's daily reward popup: seven day buttons, a claim and a close button. A reward can be
/// claimed once a period has passed since the last claim; each claim pays the current day through
/// the menu and moves the day on, from 6 back to 0. Missed days do not reset it.
/// </summary>
public sealed partial class DailyReward : Behaviour
{
    public enum TimeFrame
    {
        Hours = 0,
        Minutes = 1,
        Seconds = 2,
    }

    public enum IndicatorType
    {
        Sprite = 0,
        Color = 1,
        Interactible = 2,
        EnableObject = 3,
    }

    /// <summary>Days in the cycle.</summary>
    public const int Days = 7;

    [ThreadStatic]
    private static DailyReward? _i;

    public GameObject[] collectedObjects = [];
    public Button[] rewardButtons = [];
    public Sprite? activeSprite;
    public Sprite? claimedSprite;
    public Sprite? lockedSprite;
    public Sprite? nextToBeUnlockedSprite;
    public Color activeColor = Color.White;
    public Color claimedColor = Color.White;
    public Color lockedColor = Color.White;
    public Color nextToBeUnlockedColor = Color.White;
    public GameObject? claimButton;
    public GameObject? closeButton;
    public GameObject? dailyRewardPanel;
    public GameObject? rewardPopup;
    public Text? description;
    public TimeFrame selectTimeFrame = TimeFrame.Hours;
    public IndicatorType selectIndicatorType = IndicatorType.Sprite;
    public int time;
    public int day;
    public bool isRewardAvailable;
    public bool useStreak = true;
    public bool autoOpenIfAvailable = true;
    public bool shiningSlideOnAvailable;

    /// <summary>The registered daily reward, or none.</summary>
    public static DailyReward? i => _i.Alive() ? _i : null;

    public static void ShowDailyRewardPanel() => i?.dailyRewardPanel?.SetActive(true);

    public static void HideDailyRewardPanel() => i?.dailyRewardPanel?.SetActive(false);

    /// <summary>Seconds since 1970-01-01 00:00 UTC, now.</summary>
    public static long NowSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>
    /// Whether the period has passed between the claim at <paramref name="last"/> and
    /// <paramref name="now"/> (seconds since 1970). Hours count whole hours from 1970, so the reward
    /// comes back at an hour's start; a clock set back keeps it waiting.
    /// </summary>
    public static bool PeriodPassed(long last, long now, TimeFrame frame, int length) => frame switch
    {
        TimeFrame.Hours => now / 3600 >= (last / 3600) + length,
        TimeFrame.Minutes => now / 60 > (last / 60) + length,
        TimeFrame.Seconds => now > last + length,
        _ => false,
    };

    // Runs once before the popup's first frame, each time the menu is entered: reads the day and
    // opens the popup by itself when a reward is waiting.
    protected override void OnStart()
    {
        if (!_i.Alive())
        {
            _i = this;
        }

        day = StoredDay();
        CheckReward();
    }

    protected override void OnDestroyed()
    {
        if (_i == this)
        {
            _i = null;
        }
    }

    public void ClaimReward()
    {
        claimButton?.SetActive(false);
        closeButton?.SetActive(true);
        if (day is >= 0 and < Days)
        {
            _MainMenuManager.instance?.GiveUserReward_ByTessick(day);
        }

        SetUpTime(day < Days - 1 ? day + 1 : 0);
        isRewardAvailable = false;
        UpdateDisplay();
    }

    public void ClosePanel()
    {
        dailyRewardPanel?.SetActive(false);
        CrossPromo.ShowCrossPromotionIcon();
    }

    /// <summary>Stores the next day and the claim time, and saves at once so a claim is neither lost nor paid twice.</summary>
    public void SetUpTime(int nextDay)
    {
        Keys.RewardDay.Set(nextDay);
        Keys.LastClaim.SetAndSave(NowSeconds.ToString(CultureInfo.InvariantCulture));
    }

    private void CheckReward()
    {
        if (Keys.LastClaim.IsStored && !PeriodPassed(LastClaimSeconds(), NowSeconds, selectTimeFrame, time))
        {
            isRewardAvailable = false;
            UpdateDisplay();
            claimButton?.SetActive(false);
            closeButton?.SetActive(true);
            return;
        }

        isRewardAvailable = true;
        claimButton?.SetActive(true);
        closeButton?.SetActive(false);
        UpdateDisplay();
        if (autoOpenIfAvailable)
        {
            dailyRewardPanel?.SetActive(true);
        }
    }

    // A day index from a damaged file starts the week again rather than paying nothing for ever.
    private static int StoredDay()
    {
        var stored = Keys.RewardDay.Get();
        if (stored is >= 0 and < Days)
        {
            return stored;
        }

        Log.Warning($"Daily reward: day {stored} is outside the week; starting again from the first day.");
        Keys.RewardDay.SetAndSave(0);
        return 0;
    }

    // A damaged claim time counts as a claim just now: the reward waits one period rather than
    // being paid again on every start.
    private static long LastClaimSeconds()
    {
        var text = Keys.LastClaim.Get();
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var last))
        {
            return last;
        }

        Log.Warning($"Daily reward: the last claim time '{text}' cannot be read; counting the period from now.");
        Keys.LastClaim.SetAndSave(NowSeconds.ToString(CultureInfo.InvariantCulture));
        return NowSeconds;
    }
}
