/*
 * Tests that a recorded drive can be replayed, stopped and kept within a fixed room. The first two
 * tests go through VehicleServices, whose start and stop calls toggle the recorder on the
 * runtime's active player, while stepping the ProvingGround moves the car. The last one calls a
 * VehicleRecorder directly, one BeforeVehicleStep at a time, so its counts are exact.
 */
using System.Numerics;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Engine.Tests.Vehicles;

public sealed class VehicleRecorderTests
{
    [Fact]
    public void Replay_DrivesTheCarBackThroughTheRecordedPath_AndHandsControlBack()
    {
        using var g = new ProvingGround(VehicleTuning.Reference, VehicleTestScene.FlatStart);
        var v = g.Vehicle;
        var services = VehicleServices.For(g.Runtime);
        Assert.Same(v, services.ActivePlayer);
        g.Settle();

        services.StartStopRecord();
        v.Gas = 0.6f;
        g.StepSeconds(2f);
        v.Steer = -1f;
        g.StepSeconds(2f);
        var end = g.Position;
        services.StartStopRecord();
        Assert.False(services.Recorder.IsRecording);
        // Four seconds of driving give about 200 steps, which is 50 a second; the range allows a
        // few either way at the start and stop.
        Assert.InRange(services.Recorder.Count, 195, 205);

        // Drive somewhere else, then replay.
        v.Steer = 1f;
        g.StepSeconds(2f);
        services.StartStopReplay();
        Assert.True(v.ExternallyControlled);
        // Poses are sampled after each frame once the replay has placed the car (a frame may hold no
        // physics step). The path runs through every recorded step to where the recording ended.
        var replayed = new List<Vector3>();
        g.RunUntil(
            () =>
            {
                if (services.Recorder.ReplayPosition > 0)
                {
                    replayed.Add(g.Position);
                }

                return !services.Recorder.IsReplaying;
            },
            10f);

        Assert.False(v.ExternallyControlled);
        var path = new List<Vector3>(services.Recorder.Steps.Count + 1);
        foreach (var step in services.Recorder.Steps)
        {
            path.Add(step.Position);
        }

        // The car's position when recording stopped closes the path, so frames after the last
        // recorded step are measured against a real segment too.
        path.Add(end);
        var gap = 0f;
        foreach (var p in replayed)
        {
            gap = MathF.Max(gap, DistanceToPath(path, p));
        }

        // Without this the next check could pass on nothing, because gap stays 0 when no pose was
        // collected.
        Assert.True(replayed.Count > 200, $"replay lasted {replayed.Count} frames");
        Assert.True(gap < 0.02f, $"replay strayed {gap} m from the recorded path");
        Assert.True(Vector3.Distance(end, g.Position) < 0.3f);
    }

    /// <summary>
    /// Returns the shortest distance from p to the line through the recorded points, taking each
    /// pair of neighbours as a segment. Measuring to segments and not to points matters because a
    /// frame can fall between two steps. From (0,0,0) to (2,0,0) with p at (1,1,0), t is 2 / 4 =
    /// 0.5 and the distance is 1. A path of fewer than two points gives float.MaxValue, which fails
    /// the caller's limit.
    /// </summary>
    private static float DistanceToPath(List<Vector3> path, Vector3 p)
    {
        var best = float.MaxValue;
        for (var i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var ab = path[i] - a;
            // A car standing still records equal points; dividing by their zero length would give
            // NaN, which MathF.Min passes on to the result. The clamp keeps the nearest point
            // within the segment's ends.
            var t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p, a + (ab * t)));
        }

        return best;
    }

    [Fact]
    public void Stop_EndsARecordingAndAReplay()
    {
        using var g = new ProvingGround(VehicleTuning.Reference, VehicleTestScene.FlatStart);
        var services = VehicleServices.For(g.Runtime);
        services.StartStopRecord();
        g.StepSeconds(0.5f);
        services.Stop();
        Assert.False(services.Recorder.IsRecording);

        // The replay has the half second recorded above to play, so the recording has to come
        // first; the same Stop must then end it and give the car back.
        services.StartStopReplay();
        Assert.True(services.Recorder.IsReplaying);
        services.Stop();
        Assert.False(services.Recorder.IsReplaying);
        Assert.False(g.Vehicle.ExternallyControlled);
    }

    [Fact]
    public void ARecorderThatKeepsTheLatest_NeverGrowsPastItsRoom_AndKeepsTheRunsClock()
    {
        using var g = new ProvingGround(VehicleTuning.Reference, VehicleTestScene.FlatStart);
        var recorder = new VehicleRecorder(capacity: 200, keepsLatest: true);
        recorder.StartRecording(g.Vehicle);
        for (var i = 0; i < 200; i++)
        {
            recorder.BeforeVehicleStep(g.Vehicle);
        }

        // Full: every step after this makes room by letting the oldest go, without a byte allocated.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            recorder.BeforeVehicleStep(g.Vehicle);
        }

        // The counter belongs to this thread, so allocations of tests running in parallel do not
        // disturb it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Count may lie below the capacity, so the recorder is free to drop several old steps at
        // once.
        Assert.InRange(recorder.Count, 150, 200);
        // Recorded counts dropped steps as well: 200 + 1000 = 1200, so with 180 still held,
        // Dropped must be 1020.
        Assert.Equal(1200, recorder.Recorded);
        Assert.Equal(recorder.Recorded - recorder.Count, recorder.Dropped);

        // A new recording starts its clock again.
        recorder.StartRecording(g.Vehicle);
        recorder.BeforeVehicleStep(g.Vehicle);
        Assert.Equal((1, 1L, 0L), (recorder.Count, recorder.Recorded, recorder.Dropped));
    }
}
