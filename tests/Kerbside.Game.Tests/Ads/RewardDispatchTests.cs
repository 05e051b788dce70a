/*
 * Checks that GetReward picks the screen to reward from the key in sName. Rewards.Track makes the
 * reward screens live together and reports what each received, so comparing the whole Granted list
 * also shows that no other screen was reached. The store key works differently: it adds coins to
 * the Cash preference and opens the message popup. Tests set sName directly, so no advert has to
 * be loaded or watched.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;

namespace Kerbside.Game.Tests.Ads;

public sealed class RewardDispatchTests
{
    [Theory]
    [InlineData("fortuneWheel")]
    [InlineData("levelSelection")]
    [InlineData("levelComplete")]
    [InlineData("levelFail")]
    [InlineData("mainGameMoreLives")]
    public void GetReward_ReachesTheScreenTheKeyNames_AndNoOther(string key)
    {
        using var rig = new AdsRig();
        var rewards = Rewards.Track();
        rig.Manager.sName = key;

        rig.Manager.GetReward();

        Assert.Equal([key], rewards.Granted);
        // Granting does not use up the key; sName keeps its value afterwards.
        Assert.Equal(key, rig.Manager.sName);
    }

    /// <summary>
    /// Keys are matched by exact case: levelcomplete grants nothing although levelComplete does. An
    /// empty or null key is ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData("vehicleSelection")]
    [InlineData("Store")]
    [InlineData("levelcomplete")]
    [InlineData("")]
    [InlineData(null)]
    public void GetReward_GrantsNothing_ForTheGaragesKeyAndKeysNotInTheTable(string? key)
    {
        using var rig = new AdsRig();
        var rewards = Rewards.Track();
        // Granted has no entry for coins, so the balance is read beforehand to catch a payment it
        // would miss.
        var cash = PreferenceStore.GetInt("Cash");
        rig.Manager.sName = key;

        rig.Manager.GetReward();

        Assert.Empty(rewards.Granted);
        Assert.Equal(cash, PreferenceStore.GetInt("Cash"));
    }

    [Fact]
    public void StoreReward_AddsExactlyAHundredCoins_AndSaysSoInTheMessagePopup()
    {
        using var rig = new AdsRig();
        var rewards = Rewards.Track();
        PreferenceStore.SetInt("Cash", 250);
        rig.Manager.sName = "store";

        rig.Manager.GetReward();

        Assert.Equal(350, PreferenceStore.GetInt("Cash"));
        Assert.Equal(["popup"], rewards.Granted);
        Assert.Equal("Success", rewards.Popup.popUpHeadingText!.Value);
        Assert.Equal("You've earned 100 coins", rewards.Popup.popUpMessageText!.Value);
        Assert.True(rewards.Popup.okButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void StoreReward_WithoutThePopup_StillPaysTheCoins()
    {
        // Rewards.Track builds the popup and is not called here, so the payment must go through
        // without it: 10 becomes 110.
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
        var rewards = Rewards.Track();
        // The popup stays alive; the five screens the keys lead to are destroyed before any reward
        // is given.
        foreach (var screen in new Component[] { rewards.Complete, rewards.Fail, rewards.Levels, rewards.Wheel, rewards.Game })
        {
            Objects.DestroyNow(screen.GameObject);
        }

        var errors = new List<string>();
        void Record(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning)
            {
                errors.Add(message);
            }
        }

        // Log.Written is static and would go on calling this handler after the test, so the
        // finally block detaches it even when a reward throws.
        Log.Written += Record;
        try
        {
            foreach (var key in new[] { "fortuneWheel", "levelSelection", "levelComplete", "levelFail", "mainGameMoreLives" })
            {
                rig.Manager.sName = key;
                rig.Manager.GetReward();
            }
        }
        finally
        {
            Log.Written -= Record;
        }

        Assert.Empty(rewards.Granted);
        Assert.Empty(errors);
    }
}
