using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content;
using Kerbside.Game.Play.Replay;
using Kerbside.Game.State;

namespace Kerbside.Game.Play.Autopilot;

/// <summary>
/// Plays one level with one vehicle in the real level-play scene, headless: writes the level and
/// vehicle choice as the level selection would, loads the scene, plans a way from the level file
/// (its route is never read) and drives it through the on-screen widgets until the zone
/// completes the level, the hit limit fails it or the time runs out.
/// </summary>
public static class AutopilotRun
{
    public const float TimeLimit = 150f;

    /// <summary>Seconds a ghost's car is given to come to rest after it completed the level.</summary>
    private const float SettleLimit = 2f;

    /// <summary>Clearances the planner tries in turn, widest first.</summary>
    private static readonly float[] _margins = [0.45f, 0.3f, 0.18f, 0.1f];

    /// <summary>
    /// One run; <paramref name="ghost"/>, when given, is told where the car stands after every
    /// frame and can call the run off.
    /// </summary>
    public static RunResult Drive(int level, int vehicle, TextWriter? trace = null, GhostRun? ghost = null)
    {
        using var runtime = new Runtime(new RuntimeOptions { Scenes = GameSetup.Scenes(), Headless = true });

        // Content only: the gallery's entries and the sounds' warm-up are the game's start-up, not a run's.
        ContentSetup.Register(runtime);
        var options = HostOptions.Parse(["--headless"], out _);
        HeadlessHost.Attach(runtime, options);
        runtime.Scenes.LoadNow("0");
        runtime.RunFrame(HeadlessHost.FrameDelta);
        FirstRunDefaults.WriteIfFirstRun();
        PreferenceStore.SetInt("level", level);
        PreferenceStore.SetInt("Vehicle", vehicle);
        runtime.Scenes.LoadNow("_Parking");
        runtime.RunFrame(HeadlessHost.FrameDelta);

        var manager = Objects.FindFirst<Game_Manager>();
        var car = manager?.CurrentPlayer?.GetComponent<VehicleController>();
        var widgets = Objects.FindFirst<MobileButtons>();
        if (manager?.CurrentLevel == null || car == null || widgets == null)
        {
            return new RunResult(level, vehicle, false, 0, 0f, 0f, "the level-play scene did not start");
        }

        var layout = Layout(level);
        var map = LevelObstacles.Map(layout, manager.CurrentLevel);
        var shape = new CarShape(car.Tuning);
        var planner = new PathPlanner(map, shape);
        var goal = ParkingGoal.ForLevel(layout, manager.CurrentLevel);
        var driver = new GameObject("Autopilot").AddComponent<WidgetDriver>();
        driver.Widgets = widgets;
        driver.Car = car;
        driver.Shape = shape;
        driver.Map = map;
        driver.Planner = from => Plan(planner, from, goal);

        var path = Plan(planner, driver.CarPose(), goal);
        if (path == null)
        {
            return new RunResult(level, vehicle, false, 0, 0f, 0f, "no way found");
        }

        driver.Trace = trace;
        if (trace != null)
        {
            foreach (var leg in path.Legs)
            {
                trace.WriteLine($"leg {(leg.Reverse ? "reverse" : "forward")}: " + string.Join(" ", leg.Poses.Where((_, i) => i % 4 == 0).Select(p => FormattableString.Invariant($"({p.X:0.0},{p.Z:0.0})"))));
            }
        }

        driver.Follow(path);
        var started = runtime.Clock.Now;
        var carManager = car.GetComponent<Car_Manager>()!;
        ghost?.Add(0f, car.VisualPose());
        while (!manager.isCompleted && manager.isnotfailed && !driver.GaveUp && runtime.Clock.Now - started < TimeLimit && ghost?.Cancelled != true)
        {
            runtime.RunFrame(HeadlessHost.FrameDelta);
            ghost?.Add((float)(runtime.Clock.Now - started), car.VisualPose());
        }

        // A ghost comes to rest where the zone's brake stops it, rather than freezing as it rolls in.
        var completedAt = runtime.Clock.Now;
        while (ghost != null && manager.isCompleted && MathF.Abs(car.ForwardSpeed) > 0.3f && runtime.Clock.Now - completedAt < SettleLimit && !ghost.Cancelled)
        {
            runtime.RunFrame(HeadlessHost.FrameDelta);
            ghost.Add((float)(runtime.Clock.Now - started), car.VisualPose());
        }

        var note = manager.isCompleted ? $"margin {path.Margin:0.00}" + (driver.Replans > 0 ? $", {driver.Replans} new plans" : "")
            : !manager.isnotfailed ? "hit limit reached"
            : driver.GaveUp ? "gave up"
            : "out of time";
        // The time a player's star is judged by: from the level's start until the zone completes it.
        var seconds = manager.ParkedAfter >= 0f ? manager.ParkedAfter : (float)(runtime.Clock.Now - started);
        return new RunResult(level, vehicle, manager.isCompleted, carManager.AllHits, seconds, driver.LeastClearance, note, path.Legs.Count);
    }

    /// <summary>The layout the level-play scene builds for <paramref name="level"/>: past the last, the last.</summary>
    public static LevelData Layout(int level) => LevelLibrary.Layouts[Math.Min(level, LevelLibrary.Count - 1)];

    private static PlannedPath? Plan(PathPlanner planner, Pose from, ParkingGoal goal)
    {
        foreach (var margin in _margins)
        {
            if (planner.Plan(from, goal, margin) is { } path)
            {
                return path;
            }
        }

        return null;
    }
}
