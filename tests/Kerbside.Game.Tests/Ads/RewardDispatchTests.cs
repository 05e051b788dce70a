using Kerbside.Engine.Persistence;

namespace Kerbside.Game.Tests.Ads;

public sealed class RewardDispatchTests
{
    [Theory]
    [InlineData("fortuneWheel", "FortuneWheelManager.TurnWheelWatchVideo")]
    [InlineData("levelSelection", "Levels_Manager.afterVideoReward")]
    [InlineData("levelComplete", "LevelCompleteManager.MultiplyCoins")]
    [InlineData("levelFail", "LevelFailManager.watchedVideoAd")]
    [InlineData("mainGameMoreLives", "Game_Manager.giveMoreLives")]
    [InlineData("vehicleSelection", null)]
    [InlineData("Store", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void GetReward_CallsTheScreenTheKeyNames_AndNothingForOtherKeys(string? key, string? call)
    {
        using var rig = new AdsRig();
        var rewards = Rewards.Track(rig);
        PreferenceStore.SetInt("Cash", 200);
        rig.Manager.sName = key;

        rig.Manager.GetReward();

        Assert.Equal(call == null ? [] : [call], rewards.Calls);
        Assert.Equal(200, PreferenceStore.GetInt("Cash"));
        Assert.Equal(key, rig.Manager.sName);
    }

    [Fact]
    public void StoreReward_AddsExactlyAHundredCoins_AndSaysSoInTheMessagePopup()
    {
        using var rig = new AdsRig();
        var rewards = Rewards.Track(rig);
        PreferenceStore.SetInt("Cash", 250);
        rig.Manager.sName = "store";

        rig.Manager.GetReward();

        Assert.Equal(350, PreferenceStore.GetInt("Cash"));
        Assert.Equal(["PopUpManager.DisplayPopUp"], rewards.Calls);
        Assert.Equal("Success", rewards.Popup.popUpHeadingText!.Value);
        Assert.Equal("You've earned 100 coins", rewards.Popup.popUpMessageText!.Value);
    }

    [Fact]
    public void StoreReward_WithoutThePopup_StillPaysTheCoins()
    {
        using var rig = new AdsRig();
        PreferenceStore.SetInt("Cash", 10);
        rig.Manager.sName = "store";

        rig.Manager.GetReward();

        Assert.Equal(110, PreferenceStore.GetInt("Cash"));
    }

    [Fact]
    public void ScreenGoneBeforeTheReward_GetsNothing_AndNothingFails()
    {
        using var rig = new AdsRig();
        rig.Manager.sName = "levelComplete";

        rig.Manager.GetReward();
    }
}
