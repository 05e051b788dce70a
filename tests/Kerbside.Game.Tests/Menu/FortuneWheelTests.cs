/*
 * Turns the fortune wheel on the real menu and checks that the coins paid, the text shown and the
 * picture drawn under the pointer agree. WheelScreen seeds the stored coins and free turn, opens
 * the wheel and steps frames until the result panel shows. The expected award is then looked up
 * from the wheel's own resting angle, so the tests hold whichever sector comes up. Balances live
 * in the preference store, where FreeSpin 0 means the free turn is waiting and 1 that it is used.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Menu;

namespace Kerbside.Game.Tests.Menu;

public sealed class FortuneWheelTests
{
    [Fact]
    public void FirstTurn_IsFree_AndPaysTheAwardOfTheSectorUnderThePointer()
    {
        using var screen = new WheelScreen();
        var wheel = screen.Wheel;

        // Coins and FreeSpin are compared before any frame is stepped, so the turn has to settle
        // them within this call; the timer and the button's label are given one frame to follow.
        wheel.TurnWheel();

        Assert.Equal(1, WheelScreen.FreeSpin);
        Assert.Equal(200, WheelScreen.Cash);
        screen.Game.Step();
        Assert.True(wheel.TimerText!.GameObject.ActiveSelf);
        Assert.Equal(FortuneWheelManager.SpinNowLabel, ((Game.Ui.Kit.KitButton)wheel.TurnButton!).Label!.Value);
        screen.SpinToResult();

        var award = WheelAward.For((int)wheel._startAngle);
        Assert.Equal(200 + award.Coins, WheelScreen.Cash);
        // Landing on a free turn hands it back by setting FreeSpin to 0 again; other awards leave
        // it used.
        Assert.Equal(award.FreeTurn ? 0 : 1, WheelScreen.FreeSpin);
        Assert.Equal(award.Description, wheel.DescriptionText!.Value);
        Assert.Equal(Label(award), SectorUnderPointer(screen));
    }

    [Fact]
    public void EveryTurn_SpinsAndRestsOnAPayingSector_NeverOnSixty()
    {
        using var screen = new WheelScreen(cash: 5000, freeSpin: 1);
        var wheel = screen.Wheel;
        var rested = new HashSet<int>();
        // Even turns cost coins, odd ones go through the video. Twelve paid turns at 100 take 1200
        // of the 5000, so the balance can't run out even if no sector pays.
        for (var turn = 0; turn < 24; turn++)
        {
            var before = WheelScreen.Cash;
            if (turn % 2 == 0)
            {
                wheel.TurnWheel();
                Assert.Equal(before - wheel.TurnCost, WheelScreen.Cash);
                // The cost comes off here so that the check after the spin adds the award alone.
                before -= wheel.TurnCost;
            }
            else
            {
                wheel.TurnWheelWatchVideo();
                Assert.Equal(before, WheelScreen.Cash);
            }

            Assert.True(wheel._isStarted, $"turn {turn} did not spin");
            screen.SpinToResult();

            var k = (int)wheel._startAngle;
            rested.Add(k);
            // The drawn angle and the stored one may differ by whole circles: 240 drawn against
            // -120 stored is 360 apart, and the remainder is 0.
            Assert.InRange(Math.Abs(Math.IEEERemainder(screen.ShownAngle - k, 360)), 0, 0.01);
            Assert.Equal(before + WheelAward.For(k).Coins, WheelScreen.Cash);
            Assert.Equal(Label(WheelAward.For(k)), SectorUnderPointer(screen));
            wheel.closeRewardPanel();
            screen.Game.Step();
            // After a free-turn award the next TurnWheel would cost nothing and break the cost
            // check above, so the free turn is marked used again.
            if (WheelScreen.FreeSpin == 0)
            {
                Engine.Persistence.PreferenceStore.SetInt("FreeSpin", 1);
            }
        }

        Assert.DoesNotContain(-60, rested);
        // The rested angles must lie within these four, though not all need to come up. The cast
        // to int drops the fraction, so a wheel stopping at -119.9 would give -119 and fail.
        Assert.Subset(new HashSet<int> { 0, -120, -180, -240 }, rested);
    }

    /// <summary>
    /// 99 is one coin short of a turn's cost of 100.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(99, 1)]
    public void TooFewCoins_DisableTheTurn_EvenWithTheFreeTurnWaiting(int cash, int freeSpin)
    {
        using var screen = new WheelScreen(cash, freeSpin);

        Assert.False(screen.Wheel.TurnButton!.Interactable);
        screen.Wheel.TurnWheel();

        Assert.False(screen.Wheel._isStarted);
        Assert.Equal(cash, WheelScreen.Cash);
        Assert.Equal(freeSpin, WheelScreen.FreeSpin);
    }

    [Fact]
    public void ClosingMidSpin_StopsTheWheelWhereItIs_PaysNothing_AndKeepsThePaidCoinsSpent()
    {
        using var screen = new WheelScreen(cash: 250, freeSpin: 1);
        var wheel = screen.Wheel;
        wheel.TurnWheel();
        screen.Game.StepSeconds(2);
        var stoppedAt = screen.ShownAngle;

        screen.Menu.closeWheelCanvas();
        // Six seconds is as long as SpinToResult allows for a whole turn, so a spin that was still
        // running would have shown its panel and paid by now.
        screen.Game.StepSeconds(6);

        Assert.Equal(150, WheelScreen.Cash);
        Assert.False(wheel._isStarted);
        Assert.False(wheel.RewardPanel!.ActiveSelf);
        Assert.Equal(stoppedAt, screen.ShownAngle);
        Assert.True(screen.Menu.MainMenuCanvas!.ActiveSelf);
        Assert.True(wheel.WatchVideoButton!.Interactable);
    }

    [Fact]
    public void FreeTurn_AfterACountdownRanOut_RunsAFullCountdownAgain()
    {
        using var screen = new WheelScreen(cash: 500);
        var wheel = screen.Wheel;
        wheel.TurnWheel();
        screen.SpinToResult();
        wheel.closeRewardPanel();
        // Cutting the remaining time to 0.05 s lets the countdown run out within the next 0.2 s,
        // which gives the free turn back and hides the timer.
        wheel.TimeToComplete = 0.05f;
        screen.Game.StepSeconds(0.2);
        Assert.Equal(0, WheelScreen.FreeSpin);
        Assert.False(wheel.TimerText!.GameObject.ActiveSelf);

        wheel.TurnWheel();
        screen.Game.StepSeconds(1);

        Assert.Equal(1, WheelScreen.FreeSpin);
        // A full countdown is 300 s, so one second later about 299 is left. A countdown resumed
        // from the spent value would be near zero.
        Assert.InRange(wheel.TimeToComplete, 298.5f, 299.5f);
        Assert.Equal("00:04:59", wheel.TimerText.Value);
    }

    [Theory]
    [InlineData(300f, "00:05:00")]
    [InlineData(299.6f, "00:04:59")]
    [InlineData(60.5f, "00:01:00")]
    [InlineData(59.999f, "00:00:59")]
    [InlineData(0.4f, "00:00:00")]
    [InlineData(-3f, "00:00:00")]
    [InlineData(3725f, "01:02:05")]
    public void Countdown_ShowsTwoDigitsEach_SecondsRoundedDown(float remaining, string shown) =>
        Assert.Equal(shown, WheelCountdown.Format(WheelCountdown.WholeSeconds(remaining)));

    [Fact]
    public void VideoReward_ForTheWheelKey_TurnsTheWheelWithoutCoinsOrTheFreeTurn()
    {
        // 40 coins are too few for a paid turn and the free one is used, so only the video's
        // reward can start this spin.
        using var screen = new WheelScreen(cash: 40, freeSpin: 1);
        var ads = Objects.FindFirst<Game.Ads.AdsInappManager>()!;
        // The key has to be set before GetReward, which picks what to reward by it.
        ads.sName = "fortuneWheel";

        ads.GetReward();

        Assert.True(screen.Wheel._isStarted);
        Assert.False(screen.Wheel.WatchVideoButton!.Interactable);
        screen.SpinToResult();
        Assert.Equal(40 + WheelAward.For((int)screen.Wheel._startAngle).Coins, WheelScreen.Cash);
    }

    // The label of the sector whose picture sits under the pointer at the top, read from the drawn wheel.
    private static string SectorUnderPointer(WheelScreen screen)
    {
        var circle = screen.Wheel.Circle!.Transform;
        for (var s = 0; s < circle.ChildCount; s++)
        {
            var sector = circle.GetChild(s);
            // The sector's own angle plus the wheel's turn gives its place on screen, with 0 at
            // the pointer. A sector at 120 on a wheel turned by 240 adds up to 360, which the
            // remainder brings to 0; anything within half a sector counts as under the pointer.
            var turn = Rotations.ToEulerDegrees(sector.LocalRotation).Z + screen.ShownAngle;
            if (Math.Abs(Math.IEEERemainder(turn, 360)) < WheelAward.SectorAngle / 2f)
            {
                return sector.GameObject.GetComponentInChildren<Text>()!.Value;
            }
        }

        throw new InvalidOperationException("no sector under the pointer");
    }

    /// <summary>
    /// The free turn is tested first, so such an award without coins doesn't read as NO LUCK.
    /// </summary>
    private static string Label(WheelAward a) => a.FreeTurn ? "FREE SPIN" : a.Coins == 0 ? "NO LUCK" : a.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
