/*
 * Kills a separate saving process at random moments and checks that the preferences file it leaves
 * loads without complaint and holds the values of exactly one save. Each round starts the child on
 * the same folder, waits for a first reported save, kills it after a random delay and then loads
 * the file in this process. The last number the child printed is compared with the counter found
 * on disk. Because the folder is kept between rounds, the counter must also grow from round to
 * round.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Kerbside.Engine.Persistence;
using Kerbside.SaveStress;
using Xunit.Abstractions;

namespace Kerbside.Engine.Tests.Persistence;

public class PreferencesKillTests
{
    private const int Rounds = 25;

    private readonly ITestOutputHelper _output;

    public PreferencesKillTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public void ProcessKilledWhileSaving_LeavesAFileThatLoadsWholeAndFromOneSave()
    {
        using var folder = new TempFolder();
        // The seed goes into every failure message so the delays can be repeated; the exact point
        // of each kill still depends on the machine.
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var previous = 0;
        var killedMidWrite = 0;
        var watch = Stopwatch.StartNew();
        for (var round = 0; round < Rounds; round++)
        {
            var context = $"seed {seed}, round {round}";
            var acknowledged = RunAndKill(folder.Path, random.Next(0, 120), context);
            // A leftover temporary file means the kill landed during a write. This is only counted
            // for the final report and not asserted, since timing decides how often it happens.
            if (File.Exists(folder.File("preferences.json.tmp")) || File.Exists(folder.File("preferences.json.bak.tmp")))
            {
                killedMidWrite++;
            }

            // Created before the preferences are loaded, so anything logged during loading is
            // caught.
            using var log = new LogCapture(folder.Path);
            var prefs = new Preferences(folder.Path);
            Assert.True(log.Errors.Count == 0 && log.Warnings.Count == 0, $"{context}: {string.Join(" | ", log.Errors.Concat(log.Warnings))}");
            Assert.DoesNotContain(folder.Names(), n => n.Contains("corrupt", StringComparison.Ordinal));

            // Every finished save is on disk; at most the one in flight at the kill is too.
            var counter = prefs.GetInt(SaveStressKeys.CounterInt);
            // The kill can land after a save is complete but before its number arrives here, hence
            // the one extra: with 41 acknowledged, 41 and 42 both pass.
            Assert.True(counter == acknowledged || counter == acknowledged + 1, $"{context}: counter {counter}, last acknowledged save {acknowledged}");
            Assert.True(counter > previous, $"{context}: counter {counter} did not move past {previous}");
            AssertOneSave(prefs, counter, context);
            previous = counter;
        }

        _output.WriteLine($"{Rounds} kills in {watch.Elapsed.TotalSeconds:F1} s, {previous} saves, {killedMidWrite} kills left a half-written temporary file (seed {seed}).");
    }

    /// <summary>
    /// The int, float, string, filler and numbered items of a save are all derived from its
    /// counter, so values mixed from two saves would disagree somewhere.
    /// </summary>
    private static void AssertOneSave(Preferences prefs, int counter, string context)
    {
        Assert.Equal((float)counter, prefs.GetFloat(SaveStressKeys.CounterFloat));
        Assert.Equal(counter.ToString(CultureInfo.InvariantCulture), prefs.GetString(SaveStressKeys.CounterString));
        Assert.True(SaveStressKeys.FillerFor(counter) == prefs.GetString(SaveStressKeys.Filler), $"{context}: the filler is not the one of save {counter}");
        for (var i = 1; i <= counter; i++)
        {
            // The default of -1 cannot equal any i, which starts at 1, so a missing key fails just
            // as a wrong value does.
            if (prefs.GetInt(SaveStressKeys.Item(i), -1) != i)
            {
                Assert.Fail($"{context}: {SaveStressKeys.Item(i)} is missing or wrong in save {counter}");
            }
        }

        Assert.False(prefs.HasKey(SaveStressKeys.Item(counter + 1)), $"{context}: a key of a later save is present");
    }

    /// <summary>Starts the saving child, lets it finish at least one save, waits, kills it; the last save it reported.</summary>
    private static int RunAndKill(string dataDir, int delayMs, string context)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Kerbside.SaveStress.dll"));
        start.ArgumentList.Add(dataDir);

        var acknowledged = 0;
        // Set by the first number the child prints, so the random delay starts after a save has
        // finished and not during process start-up.
        using var firstSave = new ManualResetEventSlim();
        var stderr = new StringBuilder();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            // Data is null when the stream closes, and lines that are not numbers are ignored.
            if (e.Data != null && int.TryParse(e.Data, CultureInfo.InvariantCulture, out var n))
            {
                // The handler runs on another thread, so the value is published with a volatile
                // write and read back the same way at the end.
                Volatile.Write(ref acknowledged, n);
                firstSave.Set();
            }
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                lock (stderr)
                {
                    stderr.AppendLine(e.Data);
                }
            }
        };
        child.Start();
        // Both streams are drained in the background, as a full pipe would otherwise block the
        // child in the middle of its run.
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        // False when no save is reported within 30 seconds or when the child has already ended by
        // itself; both fail below.
        var started = firstSave.Wait(TimeSpan.FromSeconds(30)) && !child.HasExited;
        if (started)
        {
            Thread.Sleep(delayMs);
        }

        if (!child.HasExited)
        {
            child.Kill();
        }

        // Without a timeout this also waits until the redirected output has been handled to its
        // end. A number still in the pipe at the kill is therefore counted before the result is
        // read.
        child.WaitForExit();
        lock (stderr)
        {
            // Checked only after the child is gone, so a failure here does not leave it running
            // and writing to the folder.
            Assert.True(started, $"{context}: the saving child did not get going: {stderr}");
            Assert.True(stderr.Length == 0, $"{context}: the saving child reported: {stderr}");
        }

        return Volatile.Read(ref acknowledged);
    }

    /// <summary>
    /// Uses the current process when that is the dotnet host itself, then the path in
    /// DOTNET_HOST_PATH, and finally the bare name, which is left to the search path.
    /// </summary>
    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
