namespace Kerbside.Bench;

/// <summary>
/// The game as a player meets it, each run a whole process of the built executable: start to the
/// first frame (and out again) headless and in a window, on a data folder used before (the menu)
/// and on a fresh one (the consent screen); peak memory in a level at 1920x1080 and along the whole
/// road headless; and how many game seconds a wall second buys while driving a level headless.
/// The window figures need a display (xvfb-run); without one they are left out.
/// </summary>
public static class StartupSuite
{
    private const int Runs = 7;
    private const double ShortDriveSeconds = 20;
    private const double LongDriveSeconds = 220;
    private const int DrivePairs = 5;

    public static void Run(Figures f)
    {
        var exe = ProcessRuns.Executable();
        if (exe == null)
        {
            return;
        }

        var root = Path.Combine(Path.GetTempPath(), "kerbside-bench", Guid.NewGuid().ToString("N"));
        try
        {
            Measure(f, exe, root);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static void Measure(Figures f, string exe, string root)
    {
        var used = Path.Combine(root, "used");
        var window = Environment.GetEnvironmentVariable("DISPLAY") != null;

        // One run first, unmeasured, leaves the folder as a player's is after their first start.
        ProcessRuns.Run(exe, ["--headless", "--scene", "_Menu", "--frames", "1", "--data-dir", used]);
        StartUp(f, "startup.headless.first_frame", exe, ["--headless", "--scene", "_Menu", "--frames", "1", "--data-dir", used]);
        var fresh = 0;
        StartUp(f, "startup.headless.first_frame.fresh", exe, () => ["--headless", "--frames", "1", "--data-dir", Path.Combine(root, $"fresh{fresh++}")]);
        if (window)
        {
            StartUp(f, "startup.window.first_frame", exe, ["--scene", "_Menu", "--frames", "1", "--data-dir", used]);
            StartUp(f, "startup.window.first_frame.fresh", exe, () => ["--frames", "1", "--data-dir", Path.Combine(root, $"fresh{fresh++}")]);
            Peak(f, "memory.peak.window.menu", exe, ["--scene", "_Menu", "--frames", "120", "--size", "1920x1080", "--data-dir", used]);
            Peak(f, "memory.peak.window.level", exe, ["--scene", "_Parking", "--frames", "120", "--size", "1920x1080", "--data-dir", used]);
        }

        var road = Path.Combine(FindRepository(exe), "tests", "scripts", "flow-road.txt");
        Peak(f, "memory.peak.headless.road", exe, () => ["--headless", "--script", road, "--data-dir", Path.Combine(root, $"road{fresh++}")]);

        Drive(f, exe, root);
    }

    /// <summary>
    /// Game seconds per wall second while driving: the same script run with a short and a long drive,
    /// the difference in driven seconds over the difference in whole-process wall time, so start-up,
    /// the level load and the exit cancel out and nothing the game says about itself is believed.
    /// Short and long runs alternate, so both see the same machine; the start-to-end ratio of the
    /// long run is printed beside it for what it is.
    /// </summary>
    private static void Drive(Figures f, string exe, string root)
    {
        var shortScript = DriveScript(root, ShortDriveSeconds);
        var longScript = DriveScript(root, LongDriveSeconds);
        var rates = new List<double>();
        var whole = new List<double>();
        var peaks = new List<double>();
        for (var i = 0; i < DrivePairs; i++)
        {
            var (shortWall, _) = ProcessRuns.Run(exe, ["--headless", "--script", shortScript, "--data-dir", Path.Combine(root, $"drive-short{i}")]);
            var (longWall, peak) = ProcessRuns.Run(exe, ["--headless", "--script", longScript, "--data-dir", Path.Combine(root, $"drive-long{i}")]);
            rates.Add((LongDriveSeconds - ShortDriveSeconds) / Math.Max(longWall - shortWall, 1e-3));
            whole.Add(LongDriveSeconds / longWall);
            peaks.Add(peak);
        }

        f.Report("headless.realtime.level", Sample.Of(rates), "x");
        f.Report("headless.realtime.level.whole", Sample.Of(whole), "x");
        f.Report("memory.peak.headless.level", Sample.Of(peaks), "MB");
    }

    /// <summary>Level 6, straight in, the accelerator held for <paramref name="seconds"/>, then out.</summary>
    private static string DriveScript(string root, double seconds)
    {
        var path = Path.Combine(root, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"drive{seconds}.txt"));
        File.WriteAllLines(path,
        [
            "set-pref int level 6",
            "load-scene _Parking",
            "wait-until-scene _Parking 3",
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"key Up {seconds}"),
            "quit",
        ]);
        return path;
    }

    private static void StartUp(Figures f, string name, string exe, string[] args) => StartUp(f, name, exe, () => args);

    private static void StartUp(Figures f, string name, string exe, Func<string[]> args)
    {
        var times = new List<double>();
        var peaks = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            var (seconds, peak) = ProcessRuns.Run(exe, args());
            times.Add(seconds);
            peaks.Add(peak);
        }

        f.Report(name, Sample.Of(times), "s");
        f.Report(name.Replace("startup.", "memory.peak.", StringComparison.Ordinal), Sample.Of(peaks), "MB");
    }

    private static void Peak(Figures f, string name, string exe, string[] args) => Peak(f, name, exe, () => args);

    private static void Peak(Figures f, string name, string exe, Func<string[]> args)
    {
        var peaks = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            peaks.Add(ProcessRuns.Run(exe, args()).PeakMegabytes);
        }

        f.Report(name, Sample.Of(peaks), "MB");
    }

    private static string FindRepository(string exe)
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(exe)!);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Kerbside.sln")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new InvalidOperationException("cannot find the repository root");
    }
}
