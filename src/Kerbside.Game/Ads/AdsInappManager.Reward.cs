using Kerbside.Engine.Persistence;

namespace Kerbside.Game.Ads;

public sealed partial class AdsInappManager
{
    /// <summary>Coins the store's video pays.</summary>
    public const int StoreRewardCoins = 100;

    /// <summary>
    /// Grants the reward of the key last asked for; the amount the network reports is not read. The
    /// key stays set, so a later reward without a new request pays the same again.
    /// </summary>
    public void GetReward()
    {
        switch (sName)
        {
            case RewardKeys.Store:
                PreferenceStore.SetInt("Cash", (int)Math.Min(int.MaxValue, (long)PreferenceStore.GetInt("Cash") + StoreRewardCoins));
                PreferenceStore.Save();
                var popup = ScreenCalls.OnObject("PopupCanvas", "PopUpManager", "DisplayPopUp");
                if (popup != null)
                {
                    ScreenCalls.SetText(popup, "popUpHeadingText", "Success");
                    ScreenCalls.SetText(popup, "popUpMessageText", "You've earned 100 coins");
                }

                break;
            case RewardKeys.FortuneWheel:
                ScreenCalls.Call("FortuneWheelManager", "TurnWheelWatchVideo");
                break;
            case RewardKeys.VehicleSelection:
                break;
            case RewardKeys.LevelSelection:
                ScreenCalls.Call("Levels_Manager", "afterVideoReward");
                break;
            case RewardKeys.LevelComplete:
                ScreenCalls.Call("LevelCompleteManager", "MultiplyCoins");
                break;
            case RewardKeys.LevelFail:
                ScreenCalls.Call("LevelFailManager", "watchedVideoAd");
                break;
            case RewardKeys.MainGameMoreLives:
                ScreenCalls.Call("Game_Manager", "giveMoreLives");
                break;
        }
    }
}
