using System.Diagnostics;
using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Persistence;
using Kerbside.Game;

namespace Kerbside.Bench;

/// <summary>
/// The first switch of a process from the menu into a level: from the request for the loading
/// screen to the end of the first frame of "_Parking", not counting the frames of the loading
/// screen's fixed wait (the game may use them to get the level ready). Each run is a fresh process
/// (this bench started again in its child mode) whose frames keep a display's pace of 60 a second,
/// headless, and in the window when there is a display; the data folder is one used before.
/// </summary>
public static class SwitchSuite
{
    public const string ChildFlag = "--switch-child";
    private const int Runs = 5;

    public static void Run(Figures f)
    {
        var root = Path.Combine(Path.GetTempPath(), "kerbside-bench", Guid.NewGuid().ToString("N"));
        try
        {
            Measure(f, "scene.switch.parking.first.headless", root, window: false);
            if (Environment.GetEnvironmentVariable("DISPLAY") != null)
            {
                Measure(f, "scene.switch.parking.first.window", root, window: true);
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static void Measure(Figures f, string name, string root, bool window)
    {
        Child(root, window);
        var samples = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            samples.Add(Child(root, window));
        }

        f.Report(name, Sample.Of(samples), "ms");
    }

    private static double Child(string root, bool window)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(SwitchSuite).Assembly.Location);
        info.ArgumentList.Add(ChildFlag);
        info.ArgumentList.Add(root);
        info.ArgumentList.Add(window ? "window" : "headless");
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var last = "";
        while (process.StandardOutput.ReadLine() is { } line)
        {
            last = line;
        }

        process.WaitForExit();
        return double.Parse(last, CultureInfo.InvariantCulture);
    }

    /// <summary>The child's side: one switch, printed in milliseconds.</summary>
    public static int RunChild(string root, bool window)
    {
        var data = Path.Combine(root, "data");
        ContentCache.Shared = new ContentCache(Path.Combine(data, "cache"));
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data, Scenes = GameSetup.Scenes(), Headless = !window });
        GameSetup.Register(runtime);
        var options = new HostOptions { AdsProfile = "off" };
        WindowHost? host = null;
        if (window)
        {
            host = new WindowHost(options);
            host.Attach(runtime);
        }
        else
        {
            HeadlessHost.Attach(runtime, options);
        }

        using (host)
        {
            runtime.Scenes.LoadNow("_Menu");
            var frame = Paced(runtime, host);
            for (var i = 0; i < 30; i++)
            {
                _ = frame();
            }

            runtime.Scenes.Load("Loading");
            var counted = 0.0;
            var seenLoading = false;
            var parkingFrames = 0;
            var previous = 0.0;
            for (var i = 0; i < 2000 && parkingFrames < 2; i++)
            {
                var ms = frame();
                var scene = runtime.Scenes.ActiveName;
                if (scene == "_Parking")
                {
                    // The frame that asked for it (the wait's end), the one that built it, and its first whole frame.
                    counted += ms + (parkingFrames == 0 ? previous : 0);
                    parkingFrames++;
                }
                else if (!seenLoading)
                {
                    // Up to and with the loading screen's first frame.
                    counted += ms;
                    seenLoading = scene == "Loading";
                    ms = 0;
                }

                previous = ms;
            }

            Console.WriteLine(counted.ToString("0.###", CultureInfo.InvariantCulture));
        }

        return 0;
    }

    /// <summary>One frame, returning the milliseconds it worked; headless, it then sleeps out the rest of its 1/60 s.</summary>
    private static Func<double> Paced(Runtime runtime, WindowHost? host) => () =>
    {
        var start = Stopwatch.GetTimestamp();
        if (host != null)
        {
            host.RunFrame(runtime);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        runtime.RunFrame(HeadlessHost.FrameDelta);
        var worked = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var left = (1000.0 / 60) - worked;
        if (left > 1)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(left));
        }

        return worked;
    };
}
