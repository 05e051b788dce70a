using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Vehicles;
using Kerbside.Game;
using Kerbside.Game.Play.Aid;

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
        var data = Directory.CreateTempSubdirectory("kerbside-bench-");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Scenes = GameSetup.Scenes(), Headless = true });
            GameSetup.Register(runtime);
            HeadlessHost.Attach(runtime, new HostOptions { Headless = true, AdsProfile = "off" });
            runtime.Scenes.LoadNow("_Parking");
            void Frame() => runtime.RunFrame(HeadlessHost.FrameDelta);
            for (var i = 0; i < 600; i++)
            {
                Frame();
            }

            f.Report("frame.parking.time", Figures.Microseconds(Frame, batch: 60, runs: 15, warmup: 60), "us");
            // The aid alone, working with the car at rest in the level's start: eight casts, the beeps and the diagram.
            var aid = Objects.FindFirst<ParkingAid>()!;
            var car = VehicleServices.Current.ActivePlayer;
            aid.Run(car, HeadlessHost.FrameDelta);
            if (!aid.Working)
            {
                throw new InvalidOperationException("the parking aid is not working in the level's start; its figure would time nothing");
            }

            f.Report("frame.parking.aid", Figures.Microseconds(() => aid.Run(car, HeadlessHost.FrameDelta), batch: 600, runs: 15, warmup: 600), "us");
            f.Report("frame.parking.alloc", Figures.BytesPerCall(Frame, calls: 3000, warmup: 60, runs: 3), "B/frame");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
