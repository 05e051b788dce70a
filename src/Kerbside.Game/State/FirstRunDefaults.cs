using Kerbside.Engine.Persistence;
using Kerbside.Game.Content.Vehicles;

namespace Kerbside.Game.State;

/// <summary>The saved-state keys the game starts from on a device where it never ran.</summary>
public static class FirstRunDefaults
{
    /// <summary>The highest level index whose keys the first run writes.</summary>
    public const int LastLevelKey = 100;

    /// <summary>Writes every default unless the marker is present. Returns true when it wrote them.</summary>
    public static bool WriteIfFirstRun()
    {
        if (Keys.FirstRunDone.IsStored)
        {
            return false;
        }

        Keys.FirstRunDone.Set(200);
        Keys.BonusCoinsOncomplete.Set(200);
        Keys.BonusCoinsOnfail.Set(25);
        Keys.Cash.Set(200);
        Keys.FreeSpin.Set(0);

        Keys.PlayerName.Set("Guest");
        Keys.PlayerInfo.Set(0);
        Keys.Fortuneheel.Set(0);
        Keys.SkinsPrice.Set(5000);

        Keys.Layout.Set(0);
        Keys.Controls.Set("Steering");
        Keys.ParkingAid.Set(1);

        for (var n = 0; n <= LastLevelKey; n++)
        {
            Keys.LevelLocked(n).Set(n == 0 ? 0 : n <= 3 ? 1 : 2);
        }

        WriteVehicles();
        for (var n = 0; n <= LastLevelKey; n++)
        {
            Keys.LevelTime(n).Set(1340);
        }

        for (var n = 0; n <= LastLevelKey; n++)
        {
            Keys.LevelDamages(n).Set(4);
        }

        for (var n = 0; n <= LastLevelKey; n++)
        {
            Keys.LevelPrice(n).Set(100);
        }

        for (var n = 0; n <= LastLevelKey; n++)
        {
            Keys.LevelReward(n).Set(100);
        }

        Keys.MusicVolume.Set(1.0f);
        Keys.SoundVolume.Set(1.0f);

        // The marker and the defaults reach the disk in this one save, so the file has both or
        // neither: a first run cut short before it simply runs again at the next start.
        PreferenceStore.Save();
        return true;
    }

    /// <summary>
    /// Keys that later versions added, written on every start where they are absent, so an install
    /// made before them gains them without losing anything it saved: the colours and rims the daily
    /// reward opens start locked (1), and every vehicle the catalogue prices has its price.
    /// </summary>
    public static void WriteMissing()
    {
        var wrote = false;
        foreach (var key in LockedUntilRewarded)
        {
            if (!key.IsStored)
            {
                key.Set(1);
                wrote = true;
            }
        }

        var prices = VehicleCatalog.Prices;
        for (var n = 0; n < prices.Count; n++)
        {
            if (prices[n] is int price && !Keys.CarPrice(n).IsStored)
            {
                Keys.CarPrice(n).Set(price);
                wrote = true;
            }
        }

        if (wrote)
        {
            PreferenceStore.Save();
        }
    }

    private static readonly IntKey[] LockedUntilRewarded =
        [Keys.Pallet12Locked, Keys.Pallet13Locked, Keys.Pallet14Locked, Keys.Rim6Locked, Keys.Rim7Locked];

    /// <summary>The first vehicle is owned; prices come from the catalogue, where a vehicle has one.</summary>
    private static void WriteVehicles()
    {
        var prices = VehicleCatalog.Prices;
        for (var n = 0; n < prices.Count; n++)
        {
            Keys.VehicleLocked(n).Set(n == 0 ? 10 : 0);
        }

        for (var n = 0; n < prices.Count; n++)
        {
            if (prices[n] is int price)
            {
                Keys.CarPrice(n).Set(price);
            }
        }
    }
}
