/*
 * Drives each route that pays coins while the balance stands 10 below the largest integer, and
 * expects the balance to stop at that integer. AdsRig supplies the ads manager and Rewards the two
 * result screens; the switch turns the case's name into the call that pays. All routes share the
 * "Cash" key, which is what the single assertion reads.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Menu;
using Kerbside.Game.State;
using Kerbside.Game.Tests.Ads;

namespace Kerbside.Game.Tests.State;

public class CoinsTests
{
    // Every way the game pays coins in, each on a balance just short of the largest one.
    [Theory]
    [InlineData("complete screen")]
    [InlineData("complete doubled")]
    [InlineData("fail screen")]
    [InlineData("fail doubled")]
    [InlineData("store reward")]
    [InlineData("daily reward")]
    public void APaymentNearTheLargestBalance_StopsThere_InsteadOfTurningNegative(string payment)
    {
        using var rig = new AdsRig();
        var rewards = Rewards.Track();
        var menu = new GameObject("_MainMenuManager").AddComponent<_MainMenuManager>();
        // The fail payment is read from this key, and it has to exceed the 10 coins of room left.
        // Unchecked, 25 more would wrap round to int.MinValue + 14.
        Keys.BonusCoinsOnfail.Set(25);
        PreferenceStore.SetInt("Cash", int.MaxValue - 10);

        switch (payment)
        {
            case "complete screen":
                Reopen(rewards.Complete.GameObject);
                break;
            case "complete doubled":
                rewards.Complete.MultiplyCoins();
                break;
            case "fail screen":
                Reopen(rewards.Fail.GameObject);
                break;
            case "fail doubled":
                rewards.Fail.watchedVideoAd();
                break;
            case "store reward":
                rig.Manager.sName = "store";
                rig.Manager.GetReward();
                break;
            case "daily reward":
                menu.GiveUserReward_ByTessick(6);
                break;
        }

        Assert.Equal(int.MaxValue, PreferenceStore.GetInt("Cash"));
    }

    /// <summary>
    /// The screen pays when it becomes active, so it is switched off first to make the second call
    /// a real change.
    /// </summary>
    private static void Reopen(GameObject screen)
    {
        screen.SetActive(false);
        screen.SetActive(true);
    }
}
