using System.Globalization;
using Kerbside.Engine.Persistence;
using Kerbside.SaveStress;

// Saves preferences in a loop until it is killed; the engine tests kill it at random moments and
// check what is left on disk. Each save writes the same counter under three keys of three types,
// a text whose length depends on it and one more key per save, so that saves differ in size and a
// mix of two saves would show. Every finished save is acknowledged on standard output.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Kerbside.SaveStress DATA_DIR");
    return 2;
}

var prefs = new Preferences(args[0]);
var counter = prefs.GetInt(SaveStressKeys.CounterInt);
while (true)
{
    counter++;
    prefs.SetInt(SaveStressKeys.CounterInt, counter);
    prefs.SetFloat(SaveStressKeys.CounterFloat, counter);
    prefs.SetString(SaveStressKeys.CounterString, counter.ToString(CultureInfo.InvariantCulture));
    prefs.SetString(SaveStressKeys.Filler, SaveStressKeys.FillerFor(counter));
    prefs.SetInt(SaveStressKeys.Item(counter), counter);
    prefs.Save();
    Console.WriteLine(counter.ToString(CultureInfo.InvariantCulture));
}
