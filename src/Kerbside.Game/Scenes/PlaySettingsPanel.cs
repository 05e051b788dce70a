using Kerbside.Engine.Core;
using Kerbside.Game.Play.Dashboard;
using Kerbside.Game.SettingsPanels;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The in-play settings panel for a level's HUD: the level's scene builder calls <see cref="Build"/>.
/// The panel is kept across scenes, so it gets a canvas of its own on top of the HUD.
/// </summary>
public static class PlaySettingsPanel
{
    public const int SortOrder = 150;

    /// <summary>Builds the panel; with <paramref name="hudColours"/> it also carries the three HUD colour sliders.</summary>
    public static Settings Build(DashboardColors? hudColours = null)
    {
        var go = new GameObject("Settings");
        var settings = go.AddComponent<Settings>();
        var canvas = Ui.Kit.Kit.Canvas("SettingsCanvas", SortOrder, go.Transform);
        var on = new SettingsHandlers(settings.setMusicVolume, settings.setSoundVolume, settings.LayOut_1_Pressed, settings.LayOut_2_Pressed, settings.Steering_Pressed, settings.Buttons_controls_Pressed, settings.HideSettings, settings.privacyPolicyPressed);
        var (panel, music, sound) = SettingsPanelUi.Build(canvas, on, toggles: false, hudColours);
        settings.SettingsPanel = panel;
        settings.MusicSlider = music;
        settings.SoundSlider = sound;
        return settings;
    }
}
