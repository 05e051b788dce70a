/*
 * Drives _ParkingGameManager through browsing, buying and choosing vehicles, and checks both the
 * stored preferences and what the garage shows. Make builds a bare garage; the test steps the
 * runtime so that the manager starts, then calls methods such as Next, PurchaseVehicle or Play.
 * The field temp holds the index of the shown vehicle. Ownership is kept in one preference per
 * vehicle, such as Vehicle1Locked, where 10 means owned.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Progress;

namespace Kerbside.Game.Tests.Progress;

public class ParkingGameManagerTests
{
    /// <summary>
    /// Car n sits at index n of PlayerCars and only car 0 starts active, matching the vehicle the
    /// manager begins with. The runtime must exist before this is called.
    /// </summary>
    private static _ParkingGameManager Make(int vehicles = 7)
    {
        var root = new GameObject("Garage");
        var m = root.AddComponent<_ParkingGameManager>();
        for (var n = 0; n < vehicles; n++)
        {
            var car = ProgressRuntime.NewObject("PlayerCars_" + n, root.Transform);
            car.SetActive(n == 0);
            m.PlayerCars.Add(car);
        }

        m.VehiclePrice = ProgressRuntime.NewText("VehiclePrice", root.Transform);
        m.Cash = ProgressRuntime.NewText("Cash", root.Transform);
        m.off = ProgressRuntime.NewObject("off", root.Transform);
        m.Lock = ProgressRuntime.NewObject("Lock", root.Transform);
        m.NotEnoughCash = ProgressRuntime.NewObject("NotEnoughCash", root.Transform);
        // A half-second clip that holds the scale at one changes nothing visible; it lets
        // IsPlaying tell whether the message was animated.
        var clip = new AnimationClip("shake", WrapMode.Once);
        clip.LocalScale(new Key<System.Numerics.Vector3>(0f, System.Numerics.Vector3.One), new Key<System.Numerics.Vector3>(0.5f, System.Numerics.Vector3.One));
        m.NotEnoughCash.AddComponent<LegacyAnimation>().Clip = clip;
        m.PlayButton = ProgressRuntime.NewObject("PlayButton", root.Transform);
        m.UnlockButton = ProgressRuntime.NewObject("UnlockButton", root.Transform);
        m.VehicleUnlockedPopup = ProgressRuntime.NewObject("VehicleUnlockedPopup", root.Transform);
        return m;
    }

    /// <summary>What the garage shows, as "price lock play buy message off", each on (1) or off (0).</summary>
    private static string Looks(_ParkingGameManager m)
    {
        static char On(GameObject? go) => go!.ActiveSelf ? '1' : '0';
        // The order of this array fixes the meaning of each digit: 110101 reads as price, lock,
        // buy and off shown, play and message hidden.
        return new string([On(m.VehiclePrice!.GameObject), On(m.Lock), On(m.PlayButton), On(m.UnlockButton), On(m.NotEnoughCash), On(m.off)]);
    }

    [Fact]
    public void Entering_OwnsAndChoosesTheFirstVehicle_AndShowsItReadyToPlay()
    {
        using var runtime = new ProgressRuntime();
        // Both values are set against the expected result, vehicle 3 chosen and vehicle 0 not
        // owned, so the checks pass only if entering overwrites them.
        PreferenceStore.SetInt("Vehicle", 3);
        PreferenceStore.SetInt("Vehicle0Locked", 0);
        var m = Make();
        runtime.Step();

        Assert.Equal(0, PreferenceStore.GetInt("Vehicle"));
        Assert.Equal(10, PreferenceStore.GetInt("Vehicle0Locked"));
        Assert.Equal("001000", Looks(m));
        Assert.Equal("200", m.Cash!.Value);
    }

    /// <summary>
    /// Vehicle 1 costs 1200, so 1000 falls short, 1200 is the exact boundary and still allows
    /// buying, and 5000 is well above.
    /// </summary>
    [Theory]
    [InlineData(1000, "010011", false)]
    [InlineData(1200, "110101", true)]
    [InlineData(5000, "110101", true)]
    public void BrowsingToAnUnownedVehicle_ShowsBuyOnlyWhenTheBalanceCoversThePrice(int cash, string looks, bool canBuy)
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("Cash", cash);
        var m = Make();
        runtime.Step();

        m.Next();
        Assert.Equal(looks, Looks(m));
        Assert.Equal("Price : 1200", m.VehiclePrice!.Value);
        Assert.Equal(!canBuy, m.NotEnoughCash!.GetComponent<LegacyAnimation>()!.IsPlaying);
    }

    /// <summary>
    /// The balance left is 1200 - 1200 = 0 or 5000 - 1200 = 3800; 1000 is too little and stays
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, false)]
    [InlineData(1200, 0, true)]
    [InlineData(5000, 3800, true)]
    public void Purchase_TakesThePriceOnlyWhenTheBalanceCoversIt(int cash, int left, bool bought)
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("Cash", cash);
        var m = Make();
        runtime.Step();
        m.Next();
        // Browsing with 1000 has already shown this message, so it is hidden first to prove that
        // the purchase attempt shows it again.
        m.NotEnoughCash!.SetActive(false);

        m.PurchaseVehicle();
        runtime.Step();

        Assert.Equal(left, PreferenceStore.GetInt("Cash"));
        Assert.Equal(bought ? 10 : 0, PreferenceStore.GetInt("Vehicle1Locked"));
        Assert.Equal(bought, m.PlayButton!.ActiveSelf);
        Assert.Equal(bought, m.VehicleUnlockedPopup!.ActiveSelf);
        Assert.Equal(!bought, m.NotEnoughCash.ActiveSelf);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), m.Cash!.Value);
    }

    [Fact]
    public void Browsing_WrapsAtBothEnds_AndKeepsOnlyTheShownVehicleActive()
    {
        using var runtime = new ProgressRuntime();
        var m = Make(vehicles: 7);
        runtime.Step();

        m.Previous();
        Assert.Equal(6, m.temp);
        m.Next();
        Assert.Equal(0, m.temp);
        // Seven steps over seven vehicles make one full circle from 0 back to 0.
        for (var n = 0; n < 7; n++)
        {
            m.Next();
        }

        Assert.Equal(0, m.temp);
        Assert.Equal([true, false, false, false, false, false, false], m.PlayerCars.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void AVehicleWithoutAStoredPrice_ShowsPriceZeroAndBuy_AndCostsNothing()
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("Cash", 50);
        // A missing price reads as 0, so the balance covers it: 50 - 0 leaves 50 and vehicle 5
        // still becomes owned.
        PreferenceStore.DeleteKey("car5Price");
        var m = Make();
        runtime.Step();
        // Going back twice from 0 wraps to 6 and then reaches 5.
        m.Previous();
        m.Previous();

        Assert.Equal(5, m.temp);
        Assert.Equal("Price : 0", m.VehiclePrice!.Value);
        Assert.True(m.UnlockButton!.ActiveSelf);
        m.PurchaseVehicle();
        Assert.Equal(50, PreferenceStore.GetInt("Cash"));
        Assert.Equal(10, PreferenceStore.GetInt("Vehicle5Locked"));
    }

    [Fact]
    public void Play_ChoosesTheShownVehicleAndFadesToTheLevelSelection()
    {
        using var runtime = new ProgressRuntime();
        PreferenceStore.SetInt("Vehicle2Locked", 10);
        var m = Make();
        runtime.Step();
        m.Next();
        m.Next();

        m.Play();
        // The choice is stored as soon as Play is called, before the fade ends and the scene
        // changes.
        Assert.Equal(2, PreferenceStore.GetInt("Vehicle"));
        runtime.StepSeconds(2);
        Assert.Equal("_LevelSelection", runtime.Scene);
    }

    [Fact]
    public void PurchasePopup_ClosesPointEightSecondsAfterOk()
    {
        using var runtime = new ProgressRuntime();
        var m = Make();
        runtime.Step();
        m.VehicleUnlockedPopup!.SetActive(true);

        m.OKPressed();
        runtime.StepSeconds(0.7);
        Assert.True(m.VehicleUnlockedPopup.ActiveSelf);
        runtime.StepSeconds(0.15);
        Assert.False(m.VehicleUnlockedPopup.ActiveSelf);
    }
}
