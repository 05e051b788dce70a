using System.Globalization;

namespace Kerbside.SaveStress;

/// <summary>What the stress child writes for a given counter; the tests check a loaded file against it.</summary>
public static class SaveStressKeys
{
    public const string CounterInt = "counter.int";
    public const string CounterFloat = "counter.float";
    public const string CounterString = "counter.string";
    public const string Filler = "filler \"quoted\"\n";

    public static string Item(int n) => "item/" + n.ToString(CultureInfo.InvariantCulture);

    public static string FillerFor(int counter) => new((char)('a' + (counter % 26)), (counter % 97) * 600);
}
