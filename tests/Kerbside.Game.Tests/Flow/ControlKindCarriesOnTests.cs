/*
 * Picks a control kind in a running level, leaves that level by restart or by the result screen's
 * Next, and checks that the kind survives. It is kept in two places, the Controls preference and
 * the static MobileControlMode, and both have to agree afterwards.
 */
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Progress;

namespace Kerbside.Game.Tests.Flow;

public class ControlKindCarriesOnTests
{
    /// <summary>
    /// The row with two choices shows that the later one wins. The last row repeats the first but
    /// leaves through Next.
    /// </summary>
    [Theory]
    [InlineData(new[] { nameof(Game_Manager.LeftRightControls) }, MobileControls.TouchButtons, "Buttons", false)]
    [InlineData(new[] { nameof(Game_Manager.TiltControls) }, MobileControls.Tilt, "Tilt", false)]
    [InlineData(new[] { nameof(Game_Manager.LeftRightControls), nameof(Game_Manager.SteeringControls) }, MobileControls.SteeringWheel, "Steering", false)]
    [InlineData(new[] { nameof(Game_Manager.LeftRightControls) }, MobileControls.TouchButtons, "Buttons", true)]
    public void KindChosenInTheControlsPanel_HoldsAfterRestartAndInTheNextLevel(string[] choices, int mode, string stored, bool byNext)
    {
        using var game = new GameRuntime(SceneNames.Parking);
        game.Step();
        foreach (var choice in choices)
        {
            game.Call<Game_Manager>(choice);
            game.Step();
        }

        if (byNext)
        {
            game.Call<Game_Manager>(nameof(Game_Manager.LevelComplete));
            // The result screen needs time to appear: Call throws if no LevelCompleteManager is
            // live yet.
            game.StepSeconds(1);
            game.Call<LevelCompleteManager>(nameof(LevelCompleteManager.Next));
        }
        else
        {
            game.Call<Game_Manager>(nameof(Game_Manager.RestartButtonPress));
        }

        game.StepSeconds(1);
        // Both ways out lead to the Parking scene again, so the scene name is the same for a
        // restart and for the next level.
        Assert.Equal(SceneNames.Parking, game.Scene);
        Assert.Equal(stored, PreferenceStore.GetString("Controls"));
        Assert.Equal(mode, MobileControls.MobileControlMode);
    }
}
