using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Kerbside.Game.Content.Vehicles;
using Kerbside.Game.Content;
using Kerbside.Game.Play.Autopilot;

namespace Kerbside.Autopilot;

/// <summary>
/// Every chosen level with every chosen vehicle, spread over the machine's cores: one line per run
/// as it finishes, then the table in level order and the ramp, the reference vehicle's time and
/// the par time (1.6 times it) level by level.
/// </summary>
public static class AutopilotTable
{
    public const float ParFactor = 1.6f;

    /// <summary>Every level of <paramref name="levels"/> (all when null) with every vehicle of <paramref name="vehicles"/> (0-based; all when null).</summary>
    public static List<RunResult> Run(IReadOnlyList<int>? levels, IReadOnlyList<int>? vehicles, TextWriter output)
    {
        levels ??= [.. Enumerable.Range(0, LevelLibrary.Count)];
        vehicles ??= [.. Enumerable.Range(0, VehicleCatalog.Count)];
        return Run([.. levels.SelectMany(l => vehicles.Select(v => (l, v)))], output);
    }

    /// <summary>The given runs of (level, vehicle), 0-based, at most <paramref name="parallel"/> at a time (0: one per core).</summary>
    public static List<RunResult> Run(IReadOnlyList<(int Level, int Vehicle)> runs, TextWriter output, int parallel = 0)
    {
        var results = new ConcurrentBag<RunResult>();
        var clock = Stopwatch.StartNew();
        var gate = new object();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = parallel > 0 ? parallel : Environment.ProcessorCount }, run =>
        {
            RunResult r;
            try
            {
                r = AutopilotRun.Drive(run.Level, run.Vehicle);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                r = new RunResult(run.Level, run.Vehicle, false, 0, 0f, 0f, "failed: " + e.Message);
            }

            results.Add(r);
            lock (gate)
            {
                output.WriteLine(r.Line);
            }
        });

        var sorted = results.OrderBy(r => r.Level).ThenBy(r => r.Vehicle).ToList();
        Ramp(sorted, output);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"solved {sorted.Count(r => r.Completed && r.Hits < 4)} of {sorted.Count} in {clock.Elapsed.TotalSeconds:0} s"));
        return sorted;
    }

    /// <summary>
    /// The ramp, level by level: the reference vehicle's time, the par the file holds, how many
    /// legs its plan took (each change of gear adds one), the least clearance any vehicle had and
    /// how many vehicles parked; then the same for each ten levels.
    /// </summary>
    private static void Ramp(List<RunResult> sorted, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("level  name                      ref time   par  moves  worst hits  least clearance  solved");
        foreach (var group in sorted.GroupBy(r => r.Level))
        {
            var reference = group.FirstOrDefault(r => r.Vehicle == 0);
            var layout = LevelLibrary.Layouts[Math.Min(group.Key, LevelLibrary.Count - 1)];
            var refTime = reference is { Completed: true } ? reference.Seconds : float.NaN;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{group.Key,5}  {layout.Name,-24}  {refTime,8:0.0}  {layout.Par,4:0}  {reference?.Moves ?? 0,5}  {group.Max(r => r.Hits),10}  {group.Min(r => r.LeastClearance),15:0.00}  {group.Count(r => r.Completed)}/{group.Count()}"));
        }

        output.WriteLine();
        output.WriteLine("levels   mean ref time  mean moves  mean least clearance");
        foreach (var ten in sorted.Where(r => r.Vehicle == 0 && r.Completed).GroupBy(r => r.Level / 10))
        {
            var clearance = sorted.Where(r => r.Level / 10 == ten.Key).GroupBy(r => r.Level).Average(g => g.Min(r => r.LeastClearance));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ten.Key * 10,3}-{(ten.Key * 10) + 9,-3}  {ten.Average(r => r.Seconds),13:0.0}  {ten.Average(r => r.Moves),10:0.0}  {clearance,20:0.00}"));
        }
    }

    /// <summary>"0-9", "3,5,7" or "1-3,9".</summary>
    public static List<int> Range(string text)
    {
        var list = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = part.Split('-');
            var a = int.Parse(ends[0], CultureInfo.InvariantCulture);
            var b = ends.Length > 1 ? int.Parse(ends[1], CultureInfo.InvariantCulture) : a;
            list.AddRange(Enumerable.Range(a, b - a + 1));
        }

        return list;
    }
}
