using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Kerbside.Game.Content;
using Kerbside.Game.Content.Vehicles;

namespace Kerbside.Autopilot;

/// <summary>
/// Every chosen level with every chosen vehicle, spread over the machine's cores: one line per run
/// as it finishes, then the table in level order and the ramp, the reference vehicle's time and
/// the par time (1.6 times it) level by level.
/// </summary>
public static class AutopilotTable
{
    public const float ParFactor = 1.6f;

    public static List<RunResult> Run(IReadOnlyList<int>? levels, IReadOnlyList<int>? vehicles, TextWriter output)
    {
        levels ??= [.. Enumerable.Range(0, LevelLibrary.Count)];
        vehicles ??= [.. Enumerable.Range(0, VehicleCatalog.Count)];
        var runs = levels.SelectMany(l => vehicles.Select(v => (l, v))).ToList();
        var results = new ConcurrentBag<RunResult>();
        var clock = Stopwatch.StartNew();
        var gate = new object();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, run =>
        {
            RunResult r;
            try
            {
                r = AutopilotRun.Drive(run.l, run.v);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                r = new RunResult(run.l, run.v, false, 0, 0f, 0f, "failed: " + e.Message);
            }

            results.Add(r);
            lock (gate)
            {
                output.WriteLine(r.Line);
            }
        });

        var sorted = results.OrderBy(r => r.Level).ThenBy(r => r.Vehicle).ToList();
        output.WriteLine();
        output.WriteLine("level  name                          ref time  par    worst hits  least clearance  solved");
        foreach (var group in sorted.GroupBy(r => r.Level))
        {
            var reference = group.FirstOrDefault(r => r.Vehicle == 0);
            var name = LevelLibrary.Layouts[Math.Min(group.Key, LevelLibrary.Count - 1)].Name;
            var refTime = reference is { Completed: true } ? reference.Seconds : float.NaN;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{group.Key,5}  {name,-28}  {refTime,7:0.0}  {refTime * ParFactor,5:0}  {group.Max(r => r.Hits),10}  {group.Min(r => r.LeastClearance),15:0.00}  {group.Count(r => r.Completed)}/{group.Count()}"));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"solved {sorted.Count(r => r.Completed && r.Hits < 4)} of {sorted.Count} in {clock.Elapsed.TotalSeconds:0} s"));
        return sorted;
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
