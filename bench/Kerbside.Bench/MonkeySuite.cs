/*
 * Plays each scene with scripted random input in a fresh headless runtime and reports actions,
 * wall time and the number of failed scenes. The script runner is added and the host attached
 * before the scene loads, and the run then goes on until the host returns. Each scene has its own
 * temporary data directory, so no saved state passes from one to the next.
 */
using System.Diagnostics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Hosts.Automation;
using Kerbside.Game;

namespace Kerbside.Bench;

/// <summary>
/// The long random play: ten minutes of the monkey from every scene, headless, one seed per scene.
/// Runs only when named (<c>monkey</c>); a failure prints its report, which names the seed to replay.
/// </summary>
public static class MonkeySuite
{
    public const double Seconds = 600;

    public static void Run(Figures f)
    {
        var scenes = GameSetup.Scenes().Entries;
        var failures = 0;
        var level = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Warning;
        foreach (var scene in scenes)
        {
            var data = Directory.CreateTempSubdirectory("kerbside-monkey-");
            try
            {
                // Taken from the scene's position, so it repeats from run to run: position 0 plays
                // with seed 1, as the command "monkey 600 1".
                var seed = scene.Position + 1;
                var output = new StringWriter();
                var watch = Stopwatch.StartNew();
                using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = seed, Scenes = GameSetup.Scenes(), Headless = true });
                GameSetup.Register(runtime);
                var commands = ScriptParser.Parse("monkey", [FormattableString.Invariant($"monkey {Seconds} {seed}")]);
                var runner = runtime.AddModule(new ScriptRunner(runtime, commands, output));
                HeadlessHost.Attach(runtime, new HostOptions { Headless = true, Seed = seed });
                runtime.Scenes.LoadNow(scene.Name);
                HeadlessHost.Run(runtime);
                // A failure is counted and printed rather than thrown, so the remaining scenes
                // still play.
                if (runner.Failure is { } failure)
                {
                    failures++;
                    Console.Error.WriteLine($"monkey from {scene.Name}: {failure.Report}");
                }

                // Actions are counted from the runner's captured text, so this prefix must match
                // what it writes.
                f.Report($"monkey.{scene.Name}.actions", output.ToString().Split('\n').Count(l => l.StartsWith("monkey #", StringComparison.Ordinal)), "count");
                f.Report($"monkey.{scene.Name}.time", watch.Elapsed.TotalSeconds, "s");
            }
            finally
            {
                // The runtime is declared inside the try, so it is already disposed when its
                // directory is deleted.
                data.Delete(recursive: true);
            }
        }

        Log.MinimumLevel = level;
        f.Report("monkey.failures", failures, "count");
    }
}
