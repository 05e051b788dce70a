using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Scenes;

/// <summary>The operations a settings panel's controls call; the menu and the in-play panel both offer them.</summary>
internal sealed record SettingsHandlers(
    Action<float> SetMusicVolume,
    Action<float> SetSoundVolume,
    Action Layout1,
    Action Layout2,
    Action Steering,
    Action Buttons,
    Action Close,
    Action? Privacy = null);

/// <summary>The settings panel's layout, shared by the main menu and the level's HUD.</summary>
internal static class SettingsPanelUi
{
    public static (GameObject Panel, Slider Music, Slider Sound) Build(Transform parent, SettingsHandlers on)
    {
        var panel = Draft.Panel(parent, "SettingsPanel", Color.FromHex("#F7F8FB"));
        RectTransform.Require(panel).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 820));
        var t = panel.Transform;
        Heading(t, "SETTINGS", 60);
        Row(t, "MusicLabel", "MUSIC", 190);
        var music = Draft.Slider(t, "MusicSlider", on.SetMusicVolume, new Vector2(0, 0), new Vector2(380, 175), new Vector2(700, 30));
        Row(t, "SoundLabel", "SOUND", 290);
        var sound = Draft.Slider(t, "SoundSlider", on.SetSoundVolume, new Vector2(0, 0), new Vector2(380, 275), new Vector2(700, 30));

        Row(t, "ControlsLabel", "CONTROLS", 400);
        Draft.Button(t, on.Steering, "WHEEL", new Vector2(0, 0), new Vector2(380, 380), new Vector2(330, 100));
        Draft.Button(t, on.Buttons, "ARROWS", new Vector2(0, 0), new Vector2(750, 380), new Vector2(330, 100));
        Row(t, "LayoutLabel", "LAYOUT", 530);
        Draft.Button(t, on.Layout2, "NORMAL", new Vector2(0, 0), new Vector2(380, 510), new Vector2(330, 100));
        Draft.Button(t, on.Layout1, "MIRRORED", new Vector2(0, 0), new Vector2(750, 510), new Vector2(330, 100));

        if (on.Privacy != null)
        {
            Draft.Button(t, on.Privacy, "PRIVACY POLICY", new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(520, 90));
        }

        Draft.Button(t, on.Close, "X", new Vector2(1, 0), new Vector2(-30, 30), new Vector2(90, 90));
        return (panel, music, sound);
    }

    private static void Heading(Transform t, string text, float y)
    {
        var h = Draft.Label(t, "Heading", text, new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(900, 80), 64);
        h.Color = Color.FromHex("#1C3560");
    }

    private static void Row(Transform t, string name, string text, float y)
    {
        var label = Draft.Label(t, name, text, new Vector2(0, 0), new Vector2(60, y), new Vector2(300, 60), 34);
        label.Color = Color.FromHex("#1C3560");
        label.Alignment = TextAlignment.Left;
    }
}
