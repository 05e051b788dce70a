/*
 * Checks the daily reward, first the period rule as a plain function of two Unix times, then the
 * popup in the real menu scene. The popup's state lives in the LastClaim, RewardDay and Cash
 * preferences. Tests that need a stored history write it after creating the runtime but before the
 * first step, so that the popup starts from it. The current time comes from the real clock, so
 * stored claims are set relative to NowSeconds.
 */
using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Menu;
using Kerbside.Game.Tests.Flow;
using static Kerbside.Game.Menu.DailyReward;

namespace Kerbside.Game.Tests.Menu;

public sealed class DailyRewardTests
{
    /// <summary>
    /// With a claim at 10:59, 23 hours later is 09:59 and one minute more is 10:00, which puts the
    /// hour rows on either side of a full clock hour.
    /// </summary>
    private static readonly long _claimAt1059 = new DateTimeOffset(2026, 3, 10, 10, 59, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// Seconds and minutes need more than the length: 30 s is refused and 31 s passes. A 24-hour
    /// period already counts as passed after 23 h 1 min here. A clock set back gives a negative
    /// span and is refused, and so is an undefined time frame, even with length 0.
    /// </summary>
    [Theory]
    [InlineData(TimeFrame.Hours, 24, (23 * 3600) - 1, false)]
    [InlineData(TimeFrame.Hours, 24, 23 * 3600, false)]
    [InlineData(TimeFrame.Hours, 24, (23 * 3600) + 60, true)]
    [InlineData(TimeFrame.Seconds, 30, 30, false)]
    [InlineData(TimeFrame.Seconds, 30, 31, true)]
    [InlineData(TimeFrame.Minutes, 2, 120, false)]
    [InlineData(TimeFrame.Minutes, 2, 121 + 59, true)]
    [InlineData(TimeFrame.Hours, 24, -3600, false)]
    [InlineData((TimeFrame)7, 0, 1_000_000, false)]
    public void Period_FromAClaimAt1059Utc(TimeFrame frame, int length, long secondsLater, bool passed) =>
        Assert.Equal(passed, PeriodPassed(_claimAt1059, _claimAt1059 + secondsLater, frame, length));

    [Fact]
    public void FreshInstall_OpensThePopupByItself_AndTheClaimPaysDayZeroOnce()
    {
        using var game = new GameRuntime(SceneNames.Menu);
        game.Step(2);
        var daily = i!;
        Assert.True(daily.dailyRewardPanel!.ActiveSelf);
        Assert.True(daily.claimButton!.ActiveSelf);
        Assert.False(daily.closeButton!.ActiveSelf);
        Assert.Same(daily.activeSprite, Face(daily, 0));
        Assert.True(daily.rewardButtons[0].GetComponent<Shine>()!.Enabled);

        daily.ClaimReward();
        game.Step();

        Assert.Equal(300, PreferenceStore.GetInt("Cash"));
        Assert.Equal(1, PreferenceStore.GetInt("RewardDay"));
        var claimedAt = long.Parse(PreferenceStore.GetString("LastClaim"), CultureInfo.InvariantCulture);
        // The claim is stamped with the real time, so a few seconds of tolerance are allowed.
        Assert.InRange(claimedAt, NowSeconds - 5, NowSeconds);
        Assert.False(daily.claimButton.ActiveSelf);
        Assert.True(daily.closeButton.ActiveSelf);
        Assert.Same(daily.claimedSprite, Face(daily, 0));
        // Claiming moves the week on by one: day 1 is marked as next, while day 2 stays locked.
        Assert.Same(daily.nextToBeUnlockedSprite, Face(daily, 1));
        Assert.Same(daily.lockedSprite, Face(daily, 2));
        // The tick is found by its position as the button's fourth child, so the order of the
        // children matters.
        Assert.True(daily.rewardButtons[0].Transform.GetChild(3).GameObject.ActiveSelf, "claimed day shows its tick");
        Assert.False(daily.rewardButtons[0].GetComponent<Shine>()!.Enabled);
        // The popup closes by itself about a second after a claim.
        game.StepSeconds(1.1);
        Assert.False(daily.dailyRewardPanel.ActiveSelf);
    }

    /// <summary>
    /// A negative age puts the stored claim two days in the future, which must not pay. Day 6 is
    /// the last of the week: it pays 1000 instead of 300 and wraps round to day 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(25, 1, true)]
    [InlineData(25, 6, true)]
    [InlineData(-48, 3, false)]
    public void MenuEnteredAgain_OffersTheStoredDay_OnlyOnceThePeriodHasPassed(int hoursAgo, int storedDay, bool offered)
    {
        using var game = new GameRuntime(SceneNames.Menu);
        PreferenceStore.SetString("LastClaim", (NowSeconds - (hoursAgo * 3600L)).ToString(CultureInfo.InvariantCulture));
        PreferenceStore.SetInt("RewardDay", storedDay);
        game.Step(2);
        var daily = i!;

        Assert.Equal(offered, daily.isRewardAvailable);
        Assert.Equal(offered, daily.dailyRewardPanel!.ActiveSelf);
        Assert.Equal(offered, daily.claimButton!.ActiveSelf);
        // Entered again, the day read and the day stored coincide: that day is the next to unlock.
        Assert.Same(offered ? daily.activeSprite : daily.nextToBeUnlockedSprite, Face(daily, storedDay));
        if (!offered)
        {
            return;
        }

        // Only the difference is checked, so the test does not depend on the cash held beforehand.
        var cash = PreferenceStore.GetInt("Cash");
        daily.ClaimReward();
        Assert.Equal(storedDay == 6 ? 0 : storedDay + 1, PreferenceStore.GetInt("RewardDay"));
        Assert.Equal(cash + (storedDay == 6 ? 1000 : 300), PreferenceStore.GetInt("Cash"));
    }

    /// <summary>
    /// Each row damages one key and names a part of the warning expected for it.
    /// </summary>
    [Theory]
    [InlineData("LastClaim", "yesterday", "cannot be read")]
    [InlineData("RewardDay", "9", "outside the week")]
    public void DamagedKeys_AreOneWarning_AndNeitherPayTwiceNorStopTheWeek(string key, string value, string warning)
    {
        using var game = new GameRuntime(SceneNames.Menu);
        using var log = new LogCapture("Daily reward");
        if (key == "RewardDay")
        {
            PreferenceStore.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
        }
        else
        {
            PreferenceStore.SetString(key, value);
        }

        game.Step(2);

        Assert.Contains(log.Warnings, w => w.Contains(warning, StringComparison.Ordinal));
        // Two steps have run, so this also shows that the warning is not repeated.
        Assert.Single(log.Warnings);
        var daily = i!;
        Assert.InRange(daily.day, 0, 6);
        if (key == "LastClaim")
        {
            // An unreadable claim time pays nothing now and is replaced by a valid number, so that
            // the period can be counted from then on.
            Assert.False(daily.isRewardAvailable);
            Assert.True(long.TryParse(PreferenceStore.GetString("LastClaim"), out _));
        }
        else
        {
            // A stored day outside 0 to 6 falls back to the first day.
            Assert.Equal(0, daily.day);
        }
    }

    [Fact]
    public void BadgeDots_ShowWhileTheDailyRewardOrTheFreeTurnWaits()
    {
        using var game = new GameRuntime(SceneNames.Menu);
        game.StepSeconds(0.5);
        var daily = Dot("DailyRewardButton");
        var wheel = Dot("FortuneWheelButton");
        Assert.True(daily.ActiveSelf);
        Assert.True(wheel.ActiveSelf);

        i!.ClaimReward();
        // Writing the preference directly marks the free turn as used without spinning the wheel.
        PreferenceStore.SetInt("FreeSpin", 1);
        game.Step();

        Assert.False(daily.ActiveSelf);
        Assert.False(wheel.ActiveSelf);
    }

    [Fact]
    public void ClosePanel_HidesThePopup_AndTheClassWidePairShowsAndHidesIt()
    {
        using var game = new GameRuntime(SceneNames.Menu);
        game.Step(2);
        i!.ClaimReward();

        // The panel is checked without a step in between, so it has to be hidden by this call and
        // not by the delayed closing after the claim.
        i!.ClosePanel();
        Assert.False(i!.dailyRewardPanel!.ActiveSelf);
        ShowDailyRewardPanel();
        Assert.True(i!.dailyRewardPanel.ActiveSelf);
        HideDailyRewardPanel();
        Assert.False(i!.dailyRewardPanel.ActiveSelf);
    }

    /// <summary>
    /// The state of a day is visible only as the sprite on its button's image, so the tests compare
    /// that with the sprites the component holds.
    /// </summary>
    private static Sprite? Face(DailyReward daily, int day) => ((Image)daily.rewardButtons[day].TargetGraphic!).Sprite;

    private static GameObject Dot(string badge) => GameObject.Find(badge + "/Dot")!;
}
