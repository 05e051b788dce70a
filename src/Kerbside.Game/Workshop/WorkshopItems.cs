using Kerbside.Engine.Persistence;
using Kerbside.Engine.Rendering;
using Kerbside.Game.State;

namespace Kerbside.Game.Workshop;

/// <summary>
/// The workshop's colour swatches ("Pallet1" to "Pallet14") and rim styles ("Rim1" to "Rim7"), and
/// for those the daily reward opens, the key that locks them and the day that opens them as the
/// daily table numbers its days.
/// </summary>
public static class WorkshopItems
{
    public const int SwatchCount = 14;

    /// <summary>The daily table's third day opens rim 7, the fourth the last three colours, the fifth rim 6.</summary>
    private const int Rim7Day = 3;
    private const int ColoursDay = 4;
    private const int Rim6Day = 5;

    private static readonly Color[] _swatches =
    [
        Color.FromHex("#E8553E"), Color.FromHex("#FF8A1F"), Color.FromHex("#FFC531"), Color.FromHex("#9BD14B"),
        Color.FromHex("#2FBF71"), Color.FromHex("#1FB5A8"), Color.FromHex("#33A6E8"), Color.FromHex("#2F5BD8"),
        Color.FromHex("#7B5CFF"), Color.FromHex("#F2F2EE"), Color.FromHex("#2B2F3A"),
        Color.FromHex("#D4AF37"), Color.FromHex("#FF4FA3"), Color.FromHex("#00E5FF"),
    ];

    /// <summary>Swatch <paramref name="n"/>, 1 to 14.</summary>
    public static Color Swatch(int n) => _swatches[Math.Clamp(n, 1, SwatchCount) - 1];

    public static (IntKey Key, int Day)? SwatchLock(int n) => n switch
    {
        12 => (Keys.Pallet12Locked, ColoursDay),
        13 => (Keys.Pallet13Locked, ColoursDay),
        14 => (Keys.Pallet14Locked, ColoursDay),
        _ => null,
    };

    public static (IntKey Key, int Day)? RimLock(int n) => n switch
    {
        6 => (Keys.Rim6Locked, Rim6Day),
        7 => (Keys.Rim7Locked, Rim7Day),
        _ => null,
    };
}
