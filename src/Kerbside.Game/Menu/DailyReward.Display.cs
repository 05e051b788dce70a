/*
 * Paints the popup's state onto its day buttons. CheckReward and ClaimReward call UpdateDisplay
 * once isRewardAvailable is settled. Right after a claim, day still names the day just paid while
 * the stored day has moved on, and the drawing relies on that difference.
 */
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.State;

namespace Kerbside.Game.Menu;

public sealed partial class DailyReward
{
    /// <summary>Shows each day's state on its button, the way the scene chose.</summary>
    private void UpdateDisplay()
    {
        switch (selectIndicatorType)
        {
            case IndicatorType.Sprite:
                ShowDays(b => Look(b, lockedSprite), b => Look(b, claimedSprite), b => Look(b, activeSprite), b => Look(b, nextToBeUnlockedSprite));
                break;
            case IndicatorType.Color:
                ShowDays(b => Tint(b, lockedColor), b => Tint(b, claimedColor), b => Tint(b, activeColor), b => Tint(b, nextToBeUnlockedColor));
                break;
            case IndicatorType.Interactible:
                foreach (var button in rewardButtons)
                {
                    button.Interactable = false;
                }

                // Every button went off first, so at most the waiting day can be pressed, and none
                // after a claim.
                if (isRewardAvailable && InRange(day))
                {
                    rewardButtons[day].Interactable = true;
                }

                break;
            case IndicatorType.EnableObject:
                // Counts by the stored day, which a claim has already moved on: claiming day 2
                // stores 3, so objects 0 to 2 show.
                var collected = Keys.RewardDay.Get();
                for (var d = 0; d < collectedObjects.Length; d++)
                {
                    collectedObjects[d].SetActive(d < collected);
                }

                break;
        }

        if (shiningSlideOnAvailable)
        {
            for (var d = 0; d < rewardButtons.Length; d++)
            {
                Shine(rewardButtons[d], isRewardAvailable && d == day);
            }
        }
    }

    private void ShowDays(Action<Button> locked, Action<Button> claimed, Action<Button> active, Action<Button> next)
    {
        // Locked is the base coat that the later passes paint over, so it must come first.
        foreach (var button in rewardButtons)
        {
            locked(button);
        }

        for (var d = 0; d < day && d < rewardButtons.Length; d++)
        {
            claimed(rewardButtons[d]);
        }

        if (!InRange(day))
        {
            return;
        }

        if (isRewardAvailable)
        {
            active(rewardButtons[day]);
            return;
        }

        // Claimed goes on before next because both can land on one button. Just after claiming day
        // 2, button 2 is claimed and 3 is next; when the menu is entered again during the wait,
        // day and stored are both 3, and next must win.
        claimed(rewardButtons[day]);
        var stored = Keys.RewardDay.Get();
        if (InRange(stored))
        {
            next(rewardButtons[stored]);
        }
    }

    /// <summary>
    /// Checks against the buttons the scene wired, which may be fewer than the cycle's days.
    /// </summary>
    private bool InRange(int d) => d >= 0 && d < rewardButtons.Length;

    private static void Look(Button button, Sprite? sprite)
    {
        if (button.TargetGraphic is Image image)
        {
            image.Sprite = sprite;
        }
    }

    private static void Tint(Button button, Color colour)
    {
        if (button.TargetGraphic != null)
        {
            button.TargetGraphic.Color = colour;
        }
    }

    private static void Shine(Button button, bool on)
    {
        var shine = button.GetComponent<Engine.Ui.Shine>();
        if (shine != null)
        {
            shine.Enabled = on;
        }
    }
}
