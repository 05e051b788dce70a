/*
 * Runs scenes with the reduced-motion preference at 0 and at 1 and checks that decorative movement
 * happens only at 0. Each test sets the preference once its scene is already running, steps the
 * game, and compares what moves (the celebration's camera and confetti, the menu orbit, a chevron)
 * with the expected flag.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Content.World;
using Kerbside.Game.Flow;
using Kerbside.Game.Menu;
using Kerbside.Game.Tests.Flow;
using Kerbside.Game.Play.Moments;
using Kerbside.Game.State;

namespace Kerbside.Game.Tests.Play;

public sealed class ReducedMotionTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Parking_SwingsTheViewAndThrowsConfetti_OnlyWithoutReducedMotion(int reduce, bool moves)
    {
        using var level = new LevelAtStart();
        Keys.ReduceMotion.SetAndSave(reduce);
        var celebration = Objects.FindFirst<ParkingCelebration>()!;
        var camera = VehicleServices.Current.ActiveCamera!;
        // Read before the celebration begins, so the quarter-metre limit below measures only what
        // the next half second adds.
        var before = camera.Transform.Position;

        celebration.Celebrate();
        level.Game.StepSeconds(0.5f);

        Assert.True(celebration.Celebrated);
        Assert.Equal(moves, camera.IsSwinging);
        Assert.Equal(moves, celebration.confetti!.LiveCount > 0);
        // The view follows the car settling on its springs; the swing would carry it metres up and round.
        if (!moves)
        {
            Assert.True((camera.Transform.Position - before).Length() < 0.25f, $"the view moved {camera.Transform.Position - before}");
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheMenuOrbitAndTheBaysChevrons_MoveOnlyWithoutReducedMotion(int reduce, bool moves)
    {
        // The block disposes the menu's runtime before the level's is created, so the two are not
        // alive together.
        using (var menu = new GameRuntime(SceneNames.Menu))
        {
            Keys.ReduceMotion.SetAndSave(reduce);
            menu.StepSeconds(1);
            var orbit = Objects.FindFirst<MenuOrbit>()!;
            var angle = orbit.angle;
            menu.StepSeconds(1);
            Assert.Equal(moves, orbit.angle != angle);
        }

        using var level = new LevelAtStart();
        Keys.ReduceMotion.SetAndSave(reduce);
        var chevron = Objects.FindFirst<ChevronDrift>()!.Transform.GetChild(0);
        level.Game.StepSeconds(0.1f);
        // Read only after a short step taken with the preference set, so the comparison covers
        // frames that ran wholly under it.
        var place = chevron.LocalPosition;
        level.Game.StepSeconds(0.5f);
        Assert.Equal(moves, chevron.LocalPosition != place);
    }
}
