/*
 * Verifies that a HUD colour chosen in the level survives a restart: the test sets the three
 * channel values, restarts through Game_Manager, then reads both the stored keys and the newly
 * built DashboardColors.
 */
using Kerbside.Engine.Core;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Play.Dashboard;
using Kerbside.Game.State;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Play.Dashboard;

public class HudColourTests
{
    [Fact]
    public void ChosenColour_StartsTheLevelAgain_RatherThanBeingResetByItsBuild()
    {
        using var game = new GameRuntime(SceneNames.Parking);
        game.Step();
        var colours = Objects.FindFirst<DashboardColors>()!;
        colours.hudColor_R!.Value = 0.25f;
        colours.hudColor_G!.Value = 0.5f;
        colours.hudColor_B!.Value = 0.75f;

        game.Call<Game_Manager>(nameof(Game_Manager.RestartButtonPress));
        game.StepSeconds(1);

        Assert.Equal((0.25f, 0.5f, 0.75f), (Keys.HudR.Get(), Keys.HudG.Get(), Keys.HudB.Get()));
        var again = Objects.FindFirst<DashboardColors>()!;
        // Without a new instance the last check would pass on the old object's values and prove
        // nothing about the rebuild.
        Assert.NotSame(colours, again);
        Assert.Equal((0.25f, 0.5f, 0.75f), (again.hudColor.R, again.hudColor.G, again.hudColor.B));
    }
}
