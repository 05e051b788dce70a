using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.SettingsPanels;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ScreenParts;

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
    public const float RowX = 70;
    public const float ControlX = 330;

    /// <summary>
    /// The panel "SettingsPanel", hidden, with its sliders; with <paramref name="toggles"/> it also
    /// carries the sound and music on/off switches beside the sliders, driven from <paramref name="parent"/>.
    /// </summary>
    public static (GameObject Panel, Slider Music, Slider Sound) Build(GameObject parent, SettingsHandlers on, bool toggles)
    {
        var height = on.Privacy != null ? 850f : 720f;
        var (root, card, _) = Popup(parent, "SettingsPanel", new Vector2(1320, height), on.Close);
        PanelHeading(card, "Settings");

        Row(card, "MusicLabel", "Music", 170);
        var music = Slider(card, "MusicSlider", on.SetMusicVolume, TopLeft, new Vector2(ControlX, 188), 640);
        Row(card, "SoundLabel", "Sound", 290);
        var sound = Slider(card, "SoundSlider", on.SetSoundVolume, TopLeft, new Vector2(ControlX, 308), 640);
        if (toggles)
        {
            AddToggles(parent, card);
        }

        var marks = card.AddComponent<ControlChoiceMarks>();
        Row(card, "ControlsLabel", "Controls", 430);
        marks.steeringMark = Choice(card, on.Steering, "WHEEL", IconKind.SteeringWheel, 0, 412, nameof(marks.steeringMark));
        marks.buttonsMark = Choice(card, on.Buttons, "ARROWS", IconKind.ArrowLeft, 1, 412, nameof(marks.buttonsMark));
        Row(card, "LayoutLabel", "Layout", 580);
        marks.normalMark = Choice(card, on.Layout2, "NORMAL", IconKind.ArrowRight, 0, 562, nameof(marks.normalMark));
        marks.mirroredMark = Choice(card, on.Layout1, "MIRRORED", IconKind.ArrowLeft, 1, 562, nameof(marks.mirroredMark));

        if (on.Privacy != null)
        {
            // The in-play panel is the taller one; it sits a little high so the level's banner
            // advert at the bottom centre does not cover its lower edge.
            card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -25);
            var privacy = Pill(card, on.Privacy, "PRIVACY POLICY", ButtonKind.Secondary, Bottom, new Vector2(0, -42), 520, IconKind.Shield);
            privacy.Label!.FontSize = TypeSizes.Small + 4;
        }

        return (root, music, sound);
    }

    // The switches' component sits on the panel's parent, which is shown with the screen, so the
    // stored mute and music choices take effect when the screen opens and not only once the panel
    // has been opened for the first time.
    private static void AddToggles(GameObject owner, GameObject card)
    {
        var toggles = owner.AddComponent<SettingManagerScpt>();
        var musicAt = new Vector2(-70, 150);
        var soundAt = new Vector2(-70, 270);

        // Each pair shares one spot; the button shows the state it is in, and pressing flips it.
        toggles.offMusicButton = Round(card, toggles.MusicButtonPressed, IconKind.Music, ButtonKind.Confirm, TopRight, musicAt, 96, "offMusicButton").GameObject;
        toggles.onMusicButton = Round(card, toggles.MusicButtonPressed, IconKind.MusicOff, ButtonKind.Danger, TopRight, musicAt, 96, "onMusicButton").GameObject;
        toggles.offSoundButton = Round(card, toggles.SoundButtonPressed, IconKind.Sound, ButtonKind.Confirm, TopRight, soundAt, 96, "offSoundButton").GameObject;
        toggles.onSoundButton = Round(card, toggles.SoundButtonPressed, IconKind.SoundOff, ButtonKind.Danger, TopRight, soundAt, 96, "onSoundButton").GameObject;
        toggles.onMusicButton.SetActive(false);
        toggles.onSoundButton.SetActive(false);
    }

    // The chosen button wears a tick on a green disc at its corner, so the choice reads without colour.
    // The disc sits inside the button's own corner, clear of the neighbouring button and the row above.
    private static GameObject Choice(GameObject card, Action click, string label, IconKind icon, int column, float y, string markName)
    {
        var b = Pill(card, click, label, ButtonKind.Secondary, TopLeft, new Vector2(ControlX + (column * 440), y), 400, icon);
        var disc = new GameObject(markName, b.Transform);
        RectTransform.Require(disc).Place(TopRight, new Vector2(-24, -4), new Vector2(52, 52)).Pivot = Centre;
        var image = disc.AddComponent<Image>();
        image.Sprite = Shapes.Circle;
        image.Color = Palette.Green;
        image.RaycastTarget = false;
        UiKit.Icon(disc, "Check", IconKind.Check, 32, Palette.White);
        return disc;
    }

    private static void Row(GameObject card, string name, string text, float y)
    {
        var label = UiKit.Heading(card, name, text, TypeSizes.Body, Palette.Navy);
        label.RectTransform.Place(TopLeft, new Vector2(RowX, y), new Vector2(240, 60));
        label.Alignment = TextAlignment.Left;
    }
}
