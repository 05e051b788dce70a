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
    public void FirstLevel_StandingWithTheEngineRunning_AndAnObstacleFlashing_AllocatesNothing()
    {
        using var game = new GameRuntime(SceneNames.Parking);
        game.StepSeconds(WarmUpSeconds);

        // The flash of a hit runs on for two seconds, one wait after another.
        var cone = GameObject.Find("Cone_0")!;
        cone.GetComponent<Hurdles>()!.StartAnimationstoHurdles(cone);
        game.Step();

        AssertNoAllocation(game, 300);
    }

    [Fact]
    public void FirstLevel_DrivingAheadOnTheGas_AllocatesNothing()
    {
        using var game = new GameRuntime(SceneNames.Parking);
        game.StepSeconds(WarmUpSeconds);
        game.Keys.Press(Key.Up);
        game.StepSeconds(1);

        // Up the lane between the cones, short of the end zone.
        AssertNoAllocation(game, 100);
        Assert.True(Objects.FindFirst<Engine.Vehicles.VehicleController>()!.Speed > 20f, "the car never got going");
    }

    [Fact]
    public void FirstLevel_InTheCockpitViewWithItsMirrors_AllocatesNothing()
    {
        using var game = new GameRuntime(SceneNames.Parking);
        game.StepSeconds(WarmUpSeconds);
        Engine.Vehicles.VehicleServices.Current.SetCameraMode(Engine.Vehicles.VehicleCamera.Cockpit);
        game.StepSeconds(1);

        // Long enough for the mirrors to look at their places again.
        AssertNoAllocation(game, 100);
        Assert.True(GameObject.Find("LeftMirror")!.ActiveInHierarchy, "the door mirrors never showed");
    }

    private static void AssertNoAllocation(GameRuntime game, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{frames} steady frames of the parking scene allocated {allocated} bytes");
    }
}
