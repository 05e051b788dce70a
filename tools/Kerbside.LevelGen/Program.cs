using Kerbside.LevelGen;

// Writes levels 10 to 100 into the folder given (by default the game's level folder, found from
// here). The output is the same every time; the files it writes are the levels' source of truth
// from then on, and may be touched up by hand. With "--only N", only level N is written.
var folder = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal)
    ? args[0]
    : Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Kerbside.Game", "Content", "Levels"));
var only = Array.IndexOf(args, "--only") is var i && i >= 0 ? int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture) : -1;
for (var level = LevelPlans.First; level <= LevelPlans.Last; level++)
{
    if (only >= 0 && level != only)
    {
        continue;
    }

    var file = Path.Combine(folder, $"level-{level:000}.json");
    File.WriteAllText(file, LevelPlans.Build(level));
}

Console.WriteLine($"wrote levels {LevelPlans.First}-{LevelPlans.Last} to {folder}");
