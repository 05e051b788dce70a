/*
 * Checks the steering hint: which level shows it, what its pointer aims at for each control
 * scheme, and how its steps advance. Level starts a parking scene with chosen preferences, and
 * Shown tells whether a named object is on screen. The hint's Step goes from 1 (steer) to 2 (go to
 * the zone) to 3 (finished), and the last test drives it through all three before a restart.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Hud;
using Kerbside.Game.State;
using Kerbside.Game.Tests.Flow;
using Kerbside.Game.Ui.Motion;

namespace Kerbside.Game.Tests.Play;

public sealed class SteerHintTests
{
    /// <summary>
    /// The preferences are written while the menu is up, so the parking scene already finds them
    /// when it loads.
    /// </summary>
    private static GameRuntime Level(int level, string controls = MobileButtons.SteeringControls, int done = 0)
    {
        var game = new GameRuntime(SceneNames.Menu);
        game.Runtime.Screen.Width = 1280;
        game.Runtime.Screen.Height = 720;
        Keys.Level.Set(level);
        Keys.Controls.Set(controls);
        Keys.SteerHintDone.Set(done);
        game.Runtime.Scenes.LoadNow(SceneNames.Parking);
        game.StepSeconds(2.5);
        return game;
    }

    /// <summary>
    /// False both for an object that is not found and for one that is inactive.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void FirstTurnLevel_IsTheFirstLevelWhoseRouteTurns()
    {
        // Gives the sharpest bend of a route in degrees, comparing each segment's direction with
        // the one before. The points (0,0), (0,10), (10,10) give directions (0,1) and (1,0), a dot
        // product of 0 and so 90 degrees; fewer than three points give 0.
        static float Turn(IReadOnlyList<Vector2> route)
        {
            var most = 0f;
            for (var i = 2; i < route.Count; i++)
            {
                var a = Vector2.Normalize(route[i - 1] - route[i - 2]);
                var b = Vector2.Normalize(route[i] - route[i - 1]);
                // Rounding can put the dot product of two unit vectors just past 1, where Acos
                // would return NaN; the clamp prevents that.
                most = MathF.Max(most, MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f)));
            }

            return most * 180f / MathF.PI;
        }

        // The constant is held from both sides: earlier levels must bend by less than 1 degree and
        // its own level by more than 10.
        for (var level = 0; level < SteerHint.FirstTurnLevel; level++)
        {
            Assert.True(Turn(LevelLibrary.Layouts[level].Route!) < 1f, $"level {level} turns");
        }

        Assert.True(Turn(LevelLibrary.Layouts[SteerHint.FirstTurnLevel].Route!) > 10f);
    }

    /// <summary>
    /// The last column is the expected state: 0 for no hint, 1 for the hint with its steering
    /// pointer, 2 for the hint without that pointer, as with tilt controls.
    /// </summary>
    [Theory]
    [InlineData(SteerHint.FirstTurnLevel, MobileButtons.SteeringControls, 0, 1)]
    [InlineData(SteerHint.FirstTurnLevel, MobileButtons.ButtonControls, 0, 1)]
    [InlineData(SteerHint.FirstTurnLevel, MobileButtons.TiltControls, 0, 2)]
    [InlineData(SteerHint.FirstTurnLevel, MobileButtons.SteeringControls, 1, 0)]
    [InlineData(SteerHint.FirstTurnLevel + 1, MobileButtons.SteeringControls, 0, 0)]
    [InlineData(0, MobileButtons.SteeringControls, 0, 0)]
    public void Hint_ShowsOnlyOnTheFirstTurningLevel_UntilDone_PointingAtWhatSteers(int level, string controls, int done, int step)
    {
        using var game = Level(level, controls, done);
        Assert.Equal(step > 0, Shown("SteerHint"));
        Assert.Equal(step == 1, Shown("SteerPointer"));
        if (step == 1)
        {
            // It swings over the steering control in use: the wheel's rim or the two buttons.
            var pointer = GameObject.Find("SteerPointer")!.GetComponent<TutorialMoveToTarget>()!;
            var mobile = Objects.FindFirst<MobileButtons>()!;
            var first = pointer.targetPositions[0]!;
            // With buttons the first target is the left button itself; with the wheel it is a
            // child of the wheel, so its parent is compared.
            Assert.Same(controls == MobileButtons.ButtonControls ? mobile.leftButton!.Transform : mobile.steeringWheel!.Transform, controls == MobileButtons.ButtonControls ? first : first.Parent);
        }
    }

    [Fact]
    public void Pointer_LeavesTheSteeringOnceSteered_ShowsTheZoneInView_GoesNearIt_AndNotOnARetry()
    {
        using var game = Level(SteerHint.FirstTurnLevel);
        var hint = Objects.FindFirst<SteerHint>()!;
        Assert.Equal(1, hint.Step);

        game.Keys.Press(Key.D);
        game.StepSeconds(0.6);
        game.Keys.Release(Key.D);
        game.Step();
        Assert.Equal(2, hint.Step);
        // Read by its literal stored name, so a renamed preference key would fail here.
        Assert.Equal(1, PreferenceStore.GetInt("SteerHintDone"));
        Assert.False(Shown("SteerPointer"));

        // Facing the zone from down the last straight, the pointer goes to it and waits there.
        var zone = LevelLibrary.Layouts[SteerHint.FirstTurnLevel].EndZone;
        var car = VehicleServices.Current.ActivePlayer!;
        // A yaw of -90 degrees turns the forward axis -Z to +X, so a car placed at a smaller X
        // than the zone faces it.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        var y = car.Transform.Position.Y;
        car.GetComponent<RigidBody>()!.Teleport(new Vector3(zone.X - 16, y, zone.Z), facing);
        game.StepSeconds(3);
        Assert.True(Shown("ZonePointer"));
        Assert.Equal(2, hint.Step);

        // At 16 m the hint was still on step 2; 5 m from the zone's centre is near enough to
        // finish it.
        car.GetComponent<RigidBody>()!.Teleport(new Vector3(zone.X - 5, y, zone.Z), facing);
        game.StepSeconds(0.5);
        Assert.Equal(3, hint.Step);
        Assert.False(Shown("SteerHint"));

        game.Call<Game_Manager>(nameof(Game_Manager.RestartButtonPress));
        game.StepSeconds(2.5);
        Assert.False(Shown("SteerHint"));
    }
}
