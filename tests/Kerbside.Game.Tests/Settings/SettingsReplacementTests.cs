/*
 * Loads the parking scene twice and checks that the touch controls use the settings panel of the
 * second load, not the one from the first.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Settings;

public class SettingsReplacementTests
{
    [Fact]
    public void SecondLevel_TouchControlsWatchTheNewPanel_SoALayoutChangeIsAppliedThere()
    {
        using var game = new GameRuntime(SceneNames.Parking);
        game.Step(3);
        game.Runtime.Scenes.LoadNow(SceneNames.Parking);
        game.Step(3);

        var controls = Objects.FindFirst<MobileButtons>()!;
        Assert.True(controls.settings.Alive());
        Assert.Same(SettingsPanels.Settings.instance, controls.settings);

        // SettingPressed must be false two steps later and Layout stored as 1, which shows that
        // the press was handled through this panel.
        controls.settings!.LayOut_1_Pressed();
        game.Step(2);
        Assert.False(controls.settings.SettingPressed);
        Assert.Equal(1, PreferenceStore.GetInt("Layout"));
    }
}
