using Kerbside.Engine.Persistence;

namespace Kerbside.Game.State;

/// <summary>The saved-state keys the game starts from on a device where it never ran.</summary>
public static class FirstRunDefaults
{
    public const string Marker = "settingsDone193";
    public const int LastLevelKey = 100;

    /// <summary>Writes every default unless the marker is present. Returns true when it wrote them.</summary>
    public static bool WriteIfFirstRun()
    {
        if (PreferenceStore.HasKey(Marker))
        {
            return false;
        }

        PreferenceStore.SetInt(Marker, 200);
        PreferenceStore.Save();

        PreferenceStore.SetInt("bonusCoinsOncomplete", 200);
        PreferenceStore.SetInt("bonusCoinsOnfail", 25);
        PreferenceStore.SetInt("Cash", 200);
        PreferenceStore.SetInt("FreeSpin", 0);

        PreferenceStore.SetString("PlayerName", "Guest");
        PreferenceStore.SetInt("PlayerInfo", 0);
        PreferenceStore.SetInt("Fortuneheel", 0);
        PreferenceStore.SetInt("SkinsPrice", 5000);

        PreferenceStore.SetInt("Layout", 0);
        PreferenceStore.SetString("Controls", "Steering");

        PreferenceStore.SetInt("level0Locked", 0);
        for (var n = 1; n <= 3; n++)
        {
            PreferenceStore.SetInt(Keys.LevelLocked(n), 1);
        }

        for (var n = 4; n <= LastLevelKey; n++)
        {
            PreferenceStore.SetInt(Keys.LevelLocked(n), 2);
        }

        PreferenceStore.SetInt("Vehicle0Locked", 10);
        for (var n = 1; n <= 6; n++)
        {
            PreferenceStore.SetInt(Keys.VehicleLocked(n), 0);
        }

        int[] prices = [0, 1200, 3000, 3500, 4000];
        for (var n = 0; n < prices.Length; n++)
        {
            PreferenceStore.SetInt(Keys.CarPrice(n), prices[n]);
        }

        for (var n = 0; n <= LastLevelKey; n++)
        {
            PreferenceStore.SetInt(Keys.Level(n, "Time"), 1340);
        }

        for (var n = 0; n <= LastLevelKey; n++)
        {
            PreferenceStore.SetInt(Keys.LevelDamages(n), 4);
        }

        for (var n = 0; n <= LastLevelKey; n++)
        {
            PreferenceStore.SetInt(Keys.Level(n, "Price"), 100);
        }

        for (var n = 0; n <= LastLevelKey; n++)
        {
            PreferenceStore.SetInt(Keys.Level(n, "Reward"), 100);
        }

        PreferenceStore.SetFloat("musicVolume", 1.0f);
        PreferenceStore.SetFloat("soundVolume", 1.0f);

        // One more save after the last default: a first run cut short can then never leave the
        // marker on disk without the defaults it promises.
        PreferenceStore.Save();
        return true;
    }
}
