using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Hosts.Automation;
using Kerbside.Engine.Vehicles;
using Kerbside.Game;
using Kerbside.Game.Play.Aid;
using Kerbside.Game.State;

namespace Kerbside.Bench;

/// <summary>
/// The real level frame: "_Parking" as the game builds it, with its managers, HUD, camera, vehicle
/// and sound, in the headless host's frame. Once it has settled, 3000 steady frames should not
/// allocate a byte on any thread.
/// </summary>
public static class ParkingFrame
{
    public static void Run(Figures f)
    {
        InLevel(null, frame =>
        {
            for (var i = 0; i < 600; i++)
            {
                frame();
            }

            f.Report("frame.parking.time", Figures.Microseconds(frame, batch: 60, runs: 15, warmup: 60), "us");
            // The aid alone, working with the car at rest in the level's start: eight casts, the beeps and the diagram.
            var aid = Objects.FindFirst<ParkingAid>()!;
            var car = VehicleServices.Current.ActivePlayer;
            aid.Run(car, HeadlessHost.FrameDelta);
            if (!aid.Working)
            {
                throw new InvalidOperationException("the parking aid is not working in the level's start; its figure would time nothing");
            }

            f.Report("frame.parking.aid", Figures.Microseconds(() => aid.Run(car, HeadlessHost.FrameDelta), batch: 600, runs: 15, warmup: 600), "us");
            f.Report("frame.parking.alloc", Figures.BytesPerCall(frame, calls: 3000, warmup: 60, runs: 3), "B/frame");

            // A level left running for an hour, every byte on any thread: what fills up slowly
            // (the run's recording, full after six minutes; the sounds heard, the music coming
            // round every half minute) shows here and not in the first minute above.
            var before = GC.GetTotalAllocatedBytes(precise: true);
            for (var i = 0; i < 60 * 60 * 60; i++)
            {
                frame();
            }

            f.Report("frame.parking.alloc.hour", GC.GetTotalAllocatedBytes(precise: true) - before, "B");
        });

        // The frame while driving, as the headless real-time figure drives it: level 6, the
        // accelerator held, after half a minute, when the car has met the level and leans on what it
        // met. The whole-process figure sets the goal; this one says where a frame's time goes from
        // change to change.
        InLevel(6, frame =>
        {
            Runtime.Current.AddModule(new ScriptRunner(Runtime.Current, ScriptParser.Parse("drive", ["key Up 3600"])));
            f.Report("frame.parking.driving.time", Figures.Microseconds(frame, batch: 60, runs: 30, warmup: 1800), "us");
        });
    }

    /// <summary>"_Parking" built as the game builds it in a headless runtime of its own (on <paramref name="level"/> if given); <paramref name="measure"/> is given its frame.</summary>
    private static void InLevel(int? level, Action<Action> measure)
    {
        var data = Directory.CreateTempSubdirectory("kerbside-bench-");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Scenes = GameSetup.Scenes(), Headless = true });
            GameSetup.Register(runtime);
            HeadlessHost.Attach(runtime, new HostOptions { Headless = true, AdsProfile = "off" });
            if (level is { } n)
            {
                Keys.Level.Set(n);
            }

            runtime.Scenes.LoadNow("_Parking");
            measure(() => runtime.RunFrame(HeadlessHost.FrameDelta));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
