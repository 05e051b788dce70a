/*
 * Tests what the player owns in the workshop: rewarded paints and rims, the fitted rim, the van's
 * purchase and the defaults written for older saves. Most tests act through the game's own
 * managers in a GarageRig, then read the result from the scene and from the preferences, where a
 * new Preferences on the folder shows what reached the disk. The last one needs no scene and works
 * on the keys directly.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Menu;
using Kerbside.Game.Progress;
using Kerbside.Game.State;
using Kerbside.Game.Workshop;

namespace Kerbside.Game.Tests.Workshop;

public class UnlocksTests
{
    /// <summary>Which of "Pallet12".."Pallet14", "Rim6", "Rim7" show their lock, as five 1s and 0s.</summary>
    private static string Locks()
    {
        var shown = "";
        foreach (var name in new[] { "Pallet12", "Pallet13", "Pallet14", "Rim6", "Rim7" })
        {
            var button = GameObject.Find("GarageCanvas/PaintPanel/" + name)!;
            var locked = button.GetComponent<WorkshopLock>()!.LockSign!.ActiveSelf;
            // The lock sign and the button must agree, so one digit stands for both: 1 is a
            // visible sign on a button that can't be pressed.
            Assert.Equal(locked, !button.GetComponent<Button>()!.Interactable);
            shown += locked ? '1' : '0';
        }

        return shown;
    }

    [Fact]
    public void AFreshInstall_StartsWithTheRewardedItemsLocked_AndTheDailyRewardsOpenThem()
    {
        using var folder = new TempFolder();
        using var rig = new GarageRig(folder.Path);
        rig.Shop.PaintButtonPressed();
        rig.Step();
        Assert.Equal("11111", Locks());
        // Pallet11 carries no lock at all, so it is free from the start.
        Assert.Null(GameObject.Find("GarageCanvas/PaintPanel/Pallet11")!.GetComponent<WorkshopLock>());

        rig.Enter(SceneNames.Menu);
        Objects.FindFirst<_MainMenuManager>()!.GiveUserReward_ByTessick(2);
        Assert.Equal(0, new Preferences(folder.Path).GetInt("Rim7Locked"));
        Objects.FindFirst<_MainMenuManager>()!.GiveUserReward_ByTessick(3);

        // Entering the garage again loads the scene afresh, so the locks are shown from the saved
        // keys.
        rig.Enter(SceneNames.VehicleSelection);
        rig.Shop.PaintButtonPressed();
        rig.Step();
        // Pallet12 to Pallet14 and Rim7 are open; Rim6, the fourth digit, stays locked because
        // neither reward 2 nor reward 3 opens it.
        Assert.Equal("00010", Locks());
    }

    [Fact]
    public void TheRimChoice_IsMarked_FittedToEveryCar_AndSurvivesARestart()
    {
        using var folder = new TempFolder();
        using (var rig = new GarageRig(folder.Path))
        {
            rig.Shop.PickRim(4);
            Assert.Equal(4, Objects.FindFirst<RimFitter>()!.Fitted);
        }

        using var again = new GarageRig(folder.Path);
        Assert.Equal(4, PreferenceStore.GetInt("Rim"));
        Assert.Equal(4, Objects.FindFirst<RimFitter>()!.Fitted);
        // The paint panel has not been opened in this run, so inactive objects are searched too.
        var marker = Objects.FindFirst<ButtonChangeColor>(includeInactive: true)!;
        for (var i = 0; i < ButtonChangeColor.ButtonCount; i++)
        {
            var icon = marker.selectedButtons[i]!.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
            // The marked icon is the one with no red in its colour. Rim numbers run one ahead of
            // button indexes, so rim 4 is button 3.
            Assert.Equal(i == 3 ? 0f : 1f, icon.Color.R);
        }
    }

    [Theory]
    [InlineData(4999, false)]
    [InlineData(5000, true)]
    public void TheVan_Costs5000(int cash, bool bought)
    {
        using var folder = new TempFolder();
        using var rig = new GarageRig(folder.Path);
        PreferenceStore.SetInt("Cash", cash);
        var garage = Objects.FindFirst<_ParkingGameManager>()!;
        // Five steps from car 0 reach car 5, the van.
        for (var i = 0; i < 5; i++)
        {
            garage.Next();
        }

        garage.PurchaseVehicle();
        // A bought van has 10 in its key. Exactly 5000 is enough and leaves 0; with 4999 nothing
        // is written and the cash stays.
        Assert.Equal(bought ? 10 : 0, new Preferences(folder.Path).GetInt("Vehicle5Locked"));
        Assert.Equal(bought ? 0 : cash, PreferenceStore.GetInt("Cash"));
    }

    [Fact]
    public void AnInstallFromBeforeTheWorkshop_GainsTheMissingKeys_AndKeepsWhatItSaved()
    {
        using var runtime = new TestRuntime();
        // A finished first run with just two more keys saved stands for the older install.
        Keys.FirstRunDone.Set(200);
        Keys.Rim7Locked.Set(0);
        Keys.CarPrice(5).Set(1234);

        FirstRunDefaults.WriteMissing();

        // A saved 0 counts as present. Testing for a zero value instead of a missing key would
        // lock the rim again.
        Assert.Equal(0, Keys.Rim7Locked.Get());
        Assert.Equal(1, Keys.Rim6Locked.Get());
        Assert.Equal(1, Keys.Pallet12Locked.Get());
        Assert.Equal(1234, Keys.CarPrice(5).Get());
        Assert.Equal(6000, Keys.CarPrice(6).Get());
    }
}
