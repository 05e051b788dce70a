using Kerbside.Autopilot;
using Kerbside.Game.Play.Autopilot;

Kerbside.Engine.Core.Log.MinimumLevel = Kerbside.Engine.Core.LogLevel.Warning;

// autopilot [LEVELS] [VEHICLES]: LEVELS like "0-9" or "3,5"; VEHICLES 1-based like "1,7" (default all).
// autopilot par [LEVELS]: writes each level's par time (the reference vehicle's, times 1.6) into its file.
// autopilot trace LEVEL VEHICLE: one run, with a line a second on what the driver does.
if (args.Length == 3 && args[0] == "trace")
{
    var r = AutopilotRun.Drive(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) - 1, Console.Out);
    Console.WriteLine(r.Line);
    return r.Completed ? 0 : 1;
}

if (args.Length > 0 && args[0] == "par")
{
    var runs = AutopilotTable.Run(args.Length > 1 ? AutopilotTable.Range(args[1]) : null, [0], Console.Out);
    ParTimes.Write(runs, Console.Out);
    return runs.All(r => r.Completed) ? 0 : 1;
}

var levels = args.Length > 0 ? AutopilotTable.Range(args[0]) : null;
var vehicles = args.Length > 1 ? AutopilotTable.Range(args[1]).Select(v => v - 1).ToList() : null;
var table = AutopilotTable.Run(levels, vehicles, Console.Out);
return table.All(r => r.Completed) ? 0 : 1;
