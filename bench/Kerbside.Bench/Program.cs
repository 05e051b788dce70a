using Kerbside.Bench;

// Measures and prints one line per figure: NAME VALUE UNIT. With no suite named, all run.
if (args.Length == 3 && args[0] == SwitchSuite.ChildFlag)
{
    return SwitchSuite.RunChild(args[1], args[2] == "window");
}

var suites = Suites.All;
var wanted = args.Length == 0 ? suites.Keys.Where(k => !Suites.OnlyWhenNamed.Contains(k)).ToList() : args.ToList();
var figures = new Figures(Console.Out);
foreach (var name in wanted)
{
    if (!suites.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"unknown suite '{name}'; suites: {string.Join(", ", suites.Keys)}");
        return 2;
    }

    run(figures);
}

return 0;
