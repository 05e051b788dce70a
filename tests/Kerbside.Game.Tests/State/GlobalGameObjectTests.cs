/*
 * Pins down what the first run stores and when nothing may be stored. Creating the
 * GlobalGameObject component writes the defaults through FirstRunDefaults, guarded by the
 * "settingsDone193" marker, and the component keeps a single live instance. One test calls
 * FirstRunDefaults directly to compare its keys with the vehicle catalogue; the others go through
 * the component.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Content.Vehicles;
using Kerbside.Game.State;

namespace Kerbside.Game.Tests.State;

public class GlobalGameObjectTests
{
    [Fact]
    public void FirstRun_WritesEveryDefault()
    {
        using var runtime = new TestRuntime();
        new GameObject("GlobalGameObject").AddComponent<GlobalGameObject>();
        runtime.Step();

        Assert.Equal(200, PreferenceStore.GetInt("Cash"));
        // Samples on both sides of each change: level 3 is the last checked with 1 and level 4
        // already has 2, while level 100 has a lock and level 101 has no key at all.
        Assert.Equal(0, PreferenceStore.GetInt("level0Locked"));
        Assert.Equal(1, PreferenceStore.GetInt("level3Locked"));
        Assert.Equal(2, PreferenceStore.GetInt("level4Locked"));
        Assert.Equal(2, PreferenceStore.GetInt("level100Locked"));
        Assert.False(PreferenceStore.HasKey("level101Locked"));
        // 10 is also what a garage purchase stores, so vehicle 0 starts out owned and vehicle 6
        // does not.
        Assert.Equal(10, PreferenceStore.GetInt("Vehicle0Locked"));
        Assert.Equal(0, PreferenceStore.GetInt("Vehicle6Locked"));
        Assert.Equal(4000, PreferenceStore.GetInt("car4Price"));
        Assert.Equal(5000, PreferenceStore.GetInt("car5Price"));
        Assert.Equal(6000, PreferenceStore.GetInt("car6Price"));
        Assert.Equal(1, PreferenceStore.GetInt("Rim6Locked"));
        Assert.Equal(1, PreferenceStore.GetInt("Pallet14Locked"));
        Assert.Equal(4, PreferenceStore.GetInt("level57Damages"));
        Assert.Equal(1340, PreferenceStore.GetInt("level100Time"));
        Assert.Equal(1.0f, PreferenceStore.GetFloat("musicVolume"));
        Assert.Equal("Steering", PreferenceStore.GetString("Controls"));
        Assert.Equal("Guest", PreferenceStore.GetString("PlayerName"));
        Assert.Equal(0, PreferenceStore.GetInt("level"));
        Assert.Equal(0, PreferenceStore.GetInt("Vehicle"));
        Assert.True(GlobalGameObject.instance.Alive());
        Assert.True(GlobalGameObject.instance.GameObject.IsKept);
    }

    [Fact]
    public void FirstRun_StoresALockAndThePriceOfEveryVehicleOfTheCatalogue()
    {
        using var runtime = new Runtime();
        FirstRunDefaults.WriteIfFirstRun();

        for (var n = 0; n < VehicleCatalog.Count; n++)
        {
            Assert.True(PreferenceStore.HasKey("Vehicle" + n + "Locked"), $"vehicle {n} has no lock key");
            // A vehicle without a price must have no price key, not a key holding 0. GetInt alone
            // could not tell the two apart, as a missing key also reads as 0; hence the HasKey
            // check before it.
            var price = VehicleCatalog.Prices[n];
            Assert.Equal(price.HasValue, PreferenceStore.HasKey("car" + n + "Price"));
            Assert.Equal(price ?? 0, PreferenceStore.GetInt("car" + n + "Price"));
        }

        // One past the last index, so a loop that ran too far would be caught.
        Assert.False(PreferenceStore.HasKey("Vehicle" + VehicleCatalog.Count + "Locked"));
    }

    [Fact]
    public void LaterRun_WithTheMarkerPresent_RewritesNothing()
    {
        using var runtime = new TestRuntime();
        PreferenceStore.SetInt("settingsDone193", 1);
        // Differs from the default of 200, so an overwrite would show.
        PreferenceStore.SetInt("Cash", 37);

        new GameObject("GlobalGameObject").AddComponent<GlobalGameObject>();
        runtime.Step();

        Assert.Equal(37, PreferenceStore.GetInt("Cash"));
        // The default for this key is 0, the same as a missing key reads, so only HasKey can show
        // that it was not written.
        Assert.False(PreferenceStore.HasKey("level0Locked"));
    }

    [Fact]
    public void SecondCopy_IsDestroyedAtCreation_AndWritesNothing()
    {
        using var runtime = new TestRuntime();
        var first = new GameObject("GlobalGameObject").AddComponent<GlobalGameObject>();
        // Removes the marker the first copy wrote. Without this the second copy would find it and
        // write nothing anyway, and the last assertion would prove nothing.
        PreferenceStore.DeleteAll();

        var second = new GameObject("GlobalGameObject").AddComponent<GlobalGameObject>();

        // No step has run since the copy was made, so it must already be gone when AddComponent
        // returns.
        Assert.False(second.Alive());
        Assert.Same(first, GlobalGameObject.instance);
        Assert.False(PreferenceStore.HasKey("settingsDone193"));
    }
}
