using System.Diagnostics;
using Kerbside.Autopilot;
using Kerbside.Engine.Core;

namespace Kerbside.Bench;

/// <summary>
/// The autopilot's whole table: every level with every vehicle, spread over the cores, each run
/// driven through the level-play widgets. How many runs park within the hit limit, and how long
/// the table takes. Minutes, not seconds: it runs only when named.
/// </summary>
public static class AutopilotSuite
{
    public static void Run(Figures f)
    {
        var quiet = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Warning;
        try
        {
            var clock = Stopwatch.StartNew();
            var runs = AutopilotTable.Run(null, null, TextWriter.Null);
            f.Report("levels.autopilot.solved", runs.Count(r => r.Completed && r.Hits < 4), "runs");
            f.Report("levels.autopilot.runs", runs.Count, "runs");
            f.Report("levels.autopilot.seconds", clock.Elapsed.TotalSeconds, "s");
        }
        finally
        {
            Log.MinimumLevel = quiet;
        }
    }
}
