using System.Globalization;

namespace Kerbside.Game.State;

/// <summary>Composed preference keys: a prefix, a non-negative index in decimal, a suffix.</summary>
public static class Keys
{
    public static string Level(int n, string suffix) => Compose("level", n, suffix);

    public static string LevelLocked(int n) => Compose("level", n, "Locked");

    public static string LevelDamages(int n) => Compose("level", n, "Damages");

    public static string VehicleLocked(int n) => Compose("Vehicle", n, "Locked");

    public static string CarPrice(int n) => Compose("car", n, "Price");

    private static string Compose(string prefix, int n, string suffix)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        return prefix + n.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
