using System.Diagnostics;
using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game;

namespace Kerbside.Bench;

/// <summary>
/// The first switch of a process from the menu into a level: from the request for the loading
/// screen to the end of the first frame of "_Parking", not counting the frames of the loading
/// screen's fixed wait (the game may use them to get the level ready). Each run is a fresh process
/// (this bench started again in its child mode) whose frames keep a display's pace of 60 a second,
/// headless, and in the window when there is a display; the data folder is one used before. The
/// parts add up to the whole: the frame of the request (the menu drawn, the loading screen built),
/// the frame the wait ends in without the level's build, the build, and the level's first frame up
/// to its drawing and from there to the picture shown.
/// </summary>
public static class SwitchSuite
{
    public const string ChildFlag = "--switch-child";
    private const int Runs = 5;
    private static readonly string[] _parts = ["request", "wait_end", "build", "first_update", "first_draw"];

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
        _ = Child(root, window);
        var samples = new List<double[]>();
        for (var i = 0; i < Runs; i++)
        {
            samples.Add(Child(root, window));
        }

        f.Report(name, Sample.Of(samples.Select(s => s.Take(_parts.Length).Sum()).ToList()), "ms");
        for (var p = 0; p < _parts.Length; p++)
        {
            f.Report($"{name}.{_parts[p]}", Sample.Of(samples.Select(s => s[p]).ToList()), "ms");
        }

        if (window)
        {
            // What the level's first frame still had to send to the GPU (meshes, pictures, font
            // sizes, multisampled bands), the most of any run: 0 when the loading screen's wait
            // got all of it ready.
            f.Report($"{name}.first_frame_uploads", samples.Max(s => s[_parts.Length]), "uploads");
        }
    }

    private static double[] Child(string root, bool window)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Started as `dotnet Kerbside.Bench.dll` the child needs the assembly named; started through
        // the apphost (as `dotnet run` does) it is the program itself.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            info.ArgumentList.Add(typeof(SwitchSuite).Assembly.Location);
        }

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
        return last.Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>The child's side: one switch, its parts printed in milliseconds on one line.</summary>
    public static int RunChild(string root, bool window)
    {
        var data = Path.Combine(root, "data");
        ContentCache.Shared = new ContentCache(Path.Combine(data, "cache"));
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data, Scenes = GameSetup.Scenes(), Headless = !window });

        // First of the modules, so its drawing step comes before the host's.
        var probe = runtime.AddModule(new SwitchProbe());
        runtime.Scenes.Loaded += _ => probe.Built = Stopwatch.GetTimestamp();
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

            // The frame of the request; then the wait, not counted, up to the frame it ends in,
            // which builds the level (a load takes effect at the end of the frame asking for it);
            // then the level's first frame.
            runtime.Scenes.Load("Loading");
            var parts = new double[_parts.Length];
            parts[0] = frame();
            var waitEnd = 0.0;
            for (var i = 0; i < 2000 && runtime.Scenes.ActiveName != "_Parking"; i++)
            {
                waitEnd = frame();
            }

            parts[2] = Stopwatch.GetElapsedTime(probe.Unloading, probe.Built).TotalMilliseconds;
            parts[1] = waitEnd - parts[2];

            var uploads = GpuWork();
            var start = Stopwatch.GetTimestamp();
            var whole = frame();
            parts[3] = Stopwatch.GetElapsedTime(start, probe.Drawing).TotalMilliseconds;
            parts[4] = Math.Max(0, whole - parts[3]);
            uploads = GpuWork() - uploads;
            Console.WriteLine(string.Join(' ', parts.Append(uploads).Select(p => p.ToString("0.###", CultureInfo.InvariantCulture))));
        }

        return 0;
    }

    private static int GpuWork() =>
        GpuMeshes.Uploads + GpuTextures.Uploads + GlFramebuffers.Made + Fonts.Regular.AtlasCount + Fonts.Bold.AtlasCount;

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

    /// <summary>Marks the moments of a frame the parts of a switch are told apart by.</summary>
    private sealed class SwitchProbe : RuntimeModule
    {
        public long Drawing { get; private set; }

        public long Unloading { get; private set; }

        public long Built { get; set; }

        public override void Draw() => Drawing = Stopwatch.GetTimestamp();

        public override void SceneUnloading() => Unloading = Stopwatch.GetTimestamp();
    }
}
