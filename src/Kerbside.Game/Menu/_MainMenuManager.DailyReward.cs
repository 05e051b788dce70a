/*
 * Pays the daily reward by day number: coins on days 0, 1, 5 and 6, a rim on 2 and 4, and three
 * colours on 3. GiveUserReward_ByTessick records the day, then giveDailyReward plays the sound,
 * starts closing the popup and pays.
 */
using System.Globalization;
using Kerbside.Engine.Persistence;
using Kerbside.Game.State;

namespace Kerbside.Game.Menu;

public sealed partial class _MainMenuManager
{
    public const string RimMessage = "You've Unlocked a Rim ";
    public const string ColoursMessage = "You've Unlocked 3 Colors";

    public static string CoinMessage(int amount) => "You've earned " + amount.ToString(CultureInfo.InvariantCulture) + " coins!";

    public void GiveUserReward_ByTessick(int day)
    {
        currentDay = day;
        giveDailyReward(day);
    }

    /// <summary>Pays the reward of <see cref="currentDay"/>; the popup's message is set but not shown.</summary>
    public void giveDailyReward(int day)
    {
        // The argument has no effect, so currentDay must be set before the call: with currentDay
        // at 0, passing 3 still pays 100 coins.
        _ = day;
        soundManager?.CoinsEarnedSound();
        HideDailyRewardPopup();
        // A day outside 0 to 6 pays nothing, though the sound and the closing have already
        // started.
        switch (currentDay)
        {
            case 0:
                AddCoins(100);
                break;
            case 1:
                AddCoins(300);
                break;
            case 2:
                Message(RimMessage);
                Unlock(Keys.Rim7Locked);
                break;
            case 3:
                Unlock(Keys.Pallet12Locked, Keys.Pallet13Locked, Keys.Pallet14Locked);
                Message(ColoursMessage);
                break;
            case 4:
                Message(RimMessage);
                Unlock(Keys.Rim6Locked);
                break;
            case 5:
                AddCoins(500);
                break;
            case 6:
                AddCoins(1000);
                break;
        }
    }

    /// <summary>
    /// Writing 0 marks an item as unlocked; the single save after the loop covers all the keys
    /// passed.
    /// </summary>
    private static void Unlock(params IntKey[] keys)
    {
        foreach (var key in keys)
        {
            key.Set(0);
        }

        PreferenceStore.Save();
    }

    private void AddCoins(int amount)
    {
        Coins.Add(amount);
        Message(CoinMessage(amount));
    }

    /// <summary>
    /// Without a popup manager or its text the message is dropped, and the reward is still paid.
    /// </summary>
    private void Message(string text)
    {
        var popup = popUpManager != null ? popUpManager.popUpMessageText : null;
        if (popup != null)
        {
            popup.Value = text;
        }
    }
}
