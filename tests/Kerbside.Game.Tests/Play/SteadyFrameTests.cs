using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Play;

/// <summary>
/// Frames where nothing new happens make no garbage: a collection would show as a hitch in play.
/// Each case warms up first (the level's start, caches filling, methods compiling), then counts
/// what this thread allocates over the steady frames.
/// </summary>
public sealed class SteadyFrameTests
{
    private const float WarmUpSeconds = 5f;

    [Fact]
    public void FirstLevel_StandingWithTheEngineRunning_AndAnObstacleFlashing_AllocatesNothing() => AssertNoAllocation(300, game =>
    {
        game.StepSeconds(WarmUpSeconds);

        // The flash of a hit runs on for two seconds, one wait after another.
        var cone = GameObject.Find("Cone_0")!;
        cone.GetComponent<Hurdles>()!.StartAnimationstoHurdles(cone);
        game.Step();
    });

    [Fact]
    public void FirstLevel_DrivingAheadOnTheGas_AllocatesNothing() => AssertNoAllocation(
        100,
        game =>
        {
            game.StepSeconds(WarmUpSeconds);
            game.Keys.Press(Key.Up);
            game.StepSeconds(1);
        },
        // Up the lane between the cones, short of the end zone.
        game => Assert.True(Objects.FindFirst<Engine.Vehicles.VehicleController>()!.Speed > 20f, "the car never got going"));

    [Fact]
    public void FirstLevel_InTheCockpitViewWithItsMirrors_AllocatesNothing() => AssertNoAllocation(
        // Long enough for the mirrors to look at their places again.
        100,
        game =>
        {
            game.StepSeconds(WarmUpSeconds);
            Engine.Vehicles.VehicleServices.Current.SetCameraMode(Engine.Vehicles.VehicleCamera.Cockpit);
            game.StepSeconds(1);
        },
        game => Assert.True(GameObject.Find("LeftMirror")!.ActiveInHierarchy, "the door mirrors never showed"));

    // A count that is not 0 is taken again on a fresh level, the same frames, up to three times: a
    // frame that really allocates does so every time, while in a full parallel run this thread has
    // now and then been charged a single 1.6-8 KB allocation at a different place each time
    // (nothing thrown, no method compiled, with and without a collection from another test), which
    // a count taken alone never shows. The bench's level-frame figure stays the strict one.
    private static void AssertNoAllocation(int frames, Action<GameRuntime> setUp, Action<GameRuntime>? then = null)
    {
        for (var attempt = 1; ; attempt++)
        {
            using var game = new GameRuntime(SceneNames.Parking);
            setUp(game);
            var gcs = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(frames);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var collections = GC.CollectionCount(0) - gcs;
            if (allocated != 0 && attempt < 3)
            {
                continue;
            }

            Assert.True(allocated == 0, $"{frames} steady frames of the parking scene allocated {allocated} bytes ({collections} collections ran meanwhile)");
            then?.Invoke(game);
            return;
        }
    }
}
