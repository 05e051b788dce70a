/*
 * Carries a wheel turn from the button press to the result panel. Both kinds of turn draw an
 * angle, lock the buttons and call StartSpin, then start CountCoins, which runs the coin display
 * and later opens the panel. PayAward turns the wheel's angle into coins or a new free turn, and
 * closeRewardPanel unlocks the buttons. StopSpin abandons a turn by stopping the routines and
 * resetting the state they share.
 */
using System.Collections;
using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;
using Kerbside.Game.Ads;
using Kerbside.Game.State;

namespace Kerbside.Game.Menu;

public sealed partial class FortuneWheelManager
{
    public const string FreeSpinLabel = "FREE SPIN";
    public const string SpinNowLabel = "SPIN NOW";

    /// <summary>Seconds from a spin's end to the result panel.</summary>
    public const float CountSeconds = 0.5f;

    /// <summary>The turn button: the free turn while it waits, otherwise a paid one.</summary>
    public void TurnWheel()
    {
        soundManager?.ButtonClick();
        if (CurrentCoinsAmount < TurnCost)
        {
            return;
        }

        _currentLerpRotationTime = 0;
        var angle = DrawAngle();
        SetButtons(false);
        // Must come before the cost is taken: StartSpin remembers the old balance, and CountCoins
        // counts from it down to the new one.
        StartSpin(angle);
        if (Keys.FreeSpin.Get() == 0)
        {
            // Here 0 means the free turn is waiting and 1 that it is used. It is saved at once, so
            // quitting mid-spin does not bring it back.
            Keys.FreeSpin.SetAndSave(1);
            IstimerStart = true;
            TimeToComplete = _countdownLength;
            ShowTurnLook(used: true);
        }
        else if (Keys.FreeSpin.Get() == 1)
        {
            Log.Info("free spin not available .");
            CurrentCoinsAmount = Coins.Add(-TurnCost);
            ShowCoinsDelta(-TurnCost);
            PlayCoinsAnimation();
            ShowCoins(Keys.Cash.Get());
        }

        StartRoutine(HideCoinsDelta());
        StartRoutine(CountCoins());
    }

    /// <summary>The advert button: asks for a video whose reward turns the wheel.</summary>
    public void videoAdButtonPressed() => Objects.FindFirst<AdsInappManager>()?.ShowRewardedAd(RewardKeys.FortuneWheel);

    /// <summary>A turn the video paid for: free of coins, and the free turn is left alone.</summary>
    public void TurnWheelWatchVideo()
    {
        soundManager?.ButtonClick();
        IsVideoButtonPressed = true;
        SetButtons(false);
        _currentLerpRotationTime = 0;
        // No coins are taken, so the remembered and current balances are equal and the count shows
        // a steady number.
        StartSpin(DrawAngle());
        StartRoutine(HideCoinsDelta());
        StartRoutine(CountCoins());
    }

    /// <summary>The result panel's OK.</summary>
    public void closeRewardPanel()
    {
        soundManager?.PopupClick();
        PlayCoinsAnimation();
        // Rewrites the balance every 0.3 seconds until StopShowingCoins cancels the repeat after 4
        // seconds.
        InvokeRepeating(nameof(ShowCurrentCoins), 0f, 0.3f);
        SetButtons(true);
        RewardPanel?.SetActive(false);
        Invoke(nameof(StopShowingCoins), 4f);
    }

    public void stopFunctions() => StopAllRoutines();

    /// <summary>
    /// Leaving the wheel mid-spin: the wheel stops where it is and pays nothing (a paid turn's coins
    /// stay spent). The advert button comes back, as no result panel will come to bring it back.
    /// </summary>
    public void StopSpin()
    {
        // The stopped routines can no longer open the panel, but neither can they clear _counting
        // or hide the coin change, so both are done by hand below.
        stopFunctions();
        _counting = false;
        _currentLerpRotationTime = 0;
        _isStarted = false;
        IsVideoButtonPressed = false;
        CoinsDeltaText?.GameObject.SetActive(false);
        // With the panel open, its OK button unlocks the adverts instead. A missing panel counts
        // as closed.
        if (WatchVideoButton != null && RewardPanel?.ActiveSelf != true)
        {
            WatchVideoButton.Interactable = true;
        }
    }

    public void ShowCurrentCoins() => ShowCoins(CurrentCoinsAmount);

    public void StopShowingCoins() => CancelInvoke(nameof(ShowCurrentCoins));

    /// <summary>One angle of the table; a draw of 60 is drawn again, so every accepted press spins and pays.</summary>
    private float DrawAngle()
    {
        _sectorsAngles = (float[])AngleTable.Clone();
        float angle;
        do
        {
            // The table needs at least one angle other than 60, or this loop would not end.
            angle = _sectorsAngles[Runtime.Current.Random.Next(_sectorsAngles.Length)];
        }
        while (angle == 60);

        return angle;
    }

    private void StartSpin(float angle)
    {
        // The added 1800 degrees are five full turns before the wheel rests: an angle of 90 gives
        // -1890, the same position as -90.
        _finalAngle = -(angle + 1800);
        _isStarted = true;
        soundManager?.FortuneWheelSound();
        PreviousCoinsAmount = CurrentCoinsAmount;
    }

    private void SetButtons(bool interactable)
    {
        if (TurnButton != null)
        {
            TurnButton.Interactable = interactable;
        }

        if (WatchVideoButton != null)
        {
            WatchVideoButton.Interactable = interactable;
        }
    }

    private void PayAward()
    {
        var award = WheelAward.For((int)_startAngle);
        // A free turn pays no coins: it stops the countdown, marks the free turn as waiting again
        // and unlocks the buttons without waiting for the panel's OK.
        if (award.FreeTurn)
        {
            Log.Info(award.LogLine!);
            IstimerStart = false;
            Describe(award.Description);
            Keys.FreeSpin.SetAndSave(0);
            SetButtons(true);
            return;
        }

        if (award.LogLine != null && award.Coins != 0)
        {
            Log.Info(award.LogLine);
        }

        CurrentCoinsAmount = Coins.Add(award.Coins);
        copyofAwardCoins = award.Coins;
        ShowCoins(Keys.Cash.Get());
        ShowCoinsDelta(award.Coins);
        if (award.LogLine != null && award.Coins == 0)
        {
            Log.Info(award.LogLine);
        }

        Describe(award.Description);
    }

    private void Describe(string? text)
    {
        // An award without a description leaves the earlier text standing.
        if (DescriptionText != null && text != null)
        {
            DescriptionText.Value = text;
        }
    }

    private void ShowCoinsDelta(int delta)
    {
        if (CoinsDeltaText == null)
        {
            return;
        }

        // Only a gain needs its sign added, as a negative number brings its own; zero shows as
        // plain 0.
        CoinsDeltaText.Value = (delta > 0 ? "+" : "") + delta.ToString(CultureInfo.InvariantCulture);
        CoinsDeltaText.GameObject.SetActive(true);
    }

    private IEnumerator CountCoins()
    {
        var elapsed = 0f;
        _counting = true;
        while (elapsed < CountSeconds)
        {
            var t = MathF.Min(elapsed / CountSeconds, 1f);
            // Slides evenly between the balances, rounding down: from 1000 to 700, a quarter of a
            // second in gives t = 0.5 and shows 850.
            ShowCoins((int)MathF.Floor(PreviousCoinsAmount + ((CurrentCoinsAmount - PreviousCoinsAmount) * t)));
            elapsed += Time.Delta;
            yield return WaitForEndOfFrame.Instance;
        }

        _counting = false;
        PreviousCoinsAmount = CurrentCoinsAmount;
        // The loop ends before t reaches 1, so the exact balance is written here.
        ShowCoins(CurrentCoinsAmount);
        // The count began with the spin, so waiting a whole spin more puts the panel about
        // CountSeconds after the wheel stops.
        yield return new WaitSeconds(SpinSeconds);
        RewardPanel?.SetActive(true);
        soundManager?.CoinsEarnedSound();
    }

    private IEnumerator HideCoinsDelta()
    {
        yield return new WaitSeconds(1f);
        CoinsDeltaText?.GameObject.SetActive(false);
    }
}
