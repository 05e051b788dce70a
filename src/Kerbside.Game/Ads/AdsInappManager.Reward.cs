using Kerbside.Engine.Core;
using Kerbside.Game.Menu;
using Kerbside.Game.Play;
using Kerbside.Game.Popups;
using Kerbside.Game.Progress;
using Kerbside.Game.State;

namespace Kerbside.Game.Ads;

public sealed partial class AdsInappManager
{
    /// <summary>Coins the store's video pays.</summary>
    public const int StoreRewardCoins = 100;

    /// <summary>
    /// Grants the reward of the key last asked for; the amount the network reports is not read. Each
    /// screen is the first live one of its class in the loaded scenes, and a screen that has gone gets
    /// nothing. The key stays set, so a later reward without a new request pays the same again.
    /// </summary>
    public void GetReward()
    {
        switch (sName)
        {
            case RewardKeys.Store:
                StoreReward();
                break;
            case RewardKeys.FortuneWheel:
                Objects.FindFirst<FortuneWheelManager>()?.TurnWheelWatchVideo();
                break;
            case RewardKeys.VehicleSelection:
                break;
            case RewardKeys.LevelSelection:
                Objects.FindFirst<Levels_Manager>()?.afterVideoReward();
                break;
            case RewardKeys.LevelComplete:
                Objects.FindFirst<LevelCompleteManager>()?.MultiplyCoins();
                break;
            case RewardKeys.LevelFail:
                Objects.FindFirst<LevelFailManager>()?.watchedVideoAd();
                break;
            case RewardKeys.MainGameMoreLives:
                Objects.FindFirst<Game_Manager>()?.giveMoreLives();
                break;
        }
    }

    /// <summary>The coins are paid and saved whether or not the message popup is there to say so.</summary>
    private static void StoreReward()
    {
        Coins.Add(StoreRewardCoins);
        var popup = GameObject.Find("PopupCanvas")?.GetComponent<PopUpManager>();
        if (!popup.Alive())
        {
            return;
        }

        popup!.DisplayPopUp();
        if (popup.popUpHeadingText != null)
        {
            popup.popUpHeadingText.Value = "Success";
        }

        if (popup.popUpMessageText != null)
        {
            popup.popUpMessageText.Value = "You've earned 100 coins";
        }
    }
}
