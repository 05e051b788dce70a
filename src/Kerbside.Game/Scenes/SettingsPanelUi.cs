using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Play.Dashboard;
using Kerbside.Game.SettingsPanels;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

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
    Action? Privacy = null,
    Action? KeyBindings = null,
    Action? View = null);

/// <summary>The settings panel's layout, shared by the main menu and the level's HUD.</summary>
internal static class SettingsPanelUi
{
    public const float RowX = 70;
    public const float ControlX = 330;
    public const float HudRowHeight = 90;
    public const float AidRowY = 700;
    public const float AidRowHeight = 130;
    public const float HudRowY = AidRowY + AidRowHeight;
    public const float AccessRowY = AidRowY + AidRowHeight + 20;
    public const float AccessRowHeight = 150;
    public const float HudSliderPitch = 320;

    /// <summary>
    /// The panel "SettingsPanel", hidden, with its sliders; with <paramref name="toggles"/> it also
    /// carries the sound and music on/off switches beside the sliders, driven from <paramref name="parent"/>.
    /// </summary>
    public static (GameObject Panel, Slider Music, Slider Sound) Build(GameObject parent, SettingsHandlers on, bool toggles, DashboardColors? hudColours = null)
    {
        var height = 720f + AidRowHeight + (hudColours != null ? HudRowHeight : 0f) + (on.KeyBindings != null ? AccessRowHeight : 0f);
        var popup = Kit.Popup(parent, "SettingsPanel", new Vector2(1320, height), on.Close);
        var card = popup.Panel!.GameObject;
        Kit.PanelHeading(card, "Settings");

        Label(card, "MusicLabel", "Music", 170);
        var music = Kit.Slider(card, "MusicSlider", 640, on.SetMusicVolume).At(TopLeft, ControlX, 188);
        Label(card, "SoundLabel", "Sound", 290);
        var sound = Kit.Slider(card, "SoundSlider", 640, on.SetSoundVolume).At(TopLeft, ControlX, 308);
        if (toggles)
        {
            AddToggles(parent, card);
            AddIntro(card);
        }

        var marks = card.AddComponent<ControlChoiceMarks>();
        Label(card, "ControlsLabel", "Controls", 430);
        var controls = Kit.Grid(TopLeft, ControlX, 412, 440, 150, columns: 2, count: 4);
        marks.steeringMark = Choice(card, on.Steering, "WHEEL", IconKind.SteeringWheel, controls[0], nameof(marks.steeringMark));
        marks.buttonsMark = Choice(card, on.Buttons, "ARROWS", IconKind.ArrowLeft, controls[1], nameof(marks.buttonsMark));
        Label(card, "LayoutLabel", "Layout", 580);
        marks.normalMark = Choice(card, on.Layout2, "NORMAL", IconKind.ArrowRight, controls[2], nameof(marks.normalMark));
        marks.mirroredMark = Choice(card, on.Layout1, "MIRRORED", IconKind.ArrowLeft, controls[3], nameof(marks.mirroredMark));

        AddParkingAid(card);
        if (hudColours != null)
        {
            AddHudColour(card, hudColours);
        }

        if (on.Privacy != null)
        {
            // The in-play panel is the taller one; it sits a little high so the level's banner
            // advert at the bottom centre does not cover its lower edge.
            // With the HUD colour row it needs the whole height and stays centred.
            popup.Panel.Offset(0, hudColours != null ? 0 : -25);
            // Beside the parking aid, in the second column of its row.
            var privacy = Kit.Pill(card, "PRIVACY POLICY", ButtonKind.Secondary, IconKind.Shield).Width(400).At(TopLeft, ControlX + 440, AidRowY).OnClick(on.Privacy);
            privacy.Label!.FontSize = TypeSizes.Small + 4;
        }

        if (on.KeyBindings != null && on.View != null)
        {
            Label(card, "AccessLabel", "Access", AccessRowY + 20);
            var more = Kit.Grid(TopLeft, ControlX, AccessRowY, 440, 0, columns: 2, count: 2);
            Kit.Pill(card, "KEYS", ButtonKind.Secondary, IconKind.SteeringWheel).Width(400).At(more[0]).Named("OpenKeyBindings").OnClick(on.KeyBindings);
            Kit.Pill(card, "VIEW", ButtonKind.Secondary, IconKind.Info).Width(400).At(more[1]).Named("OpenView").OnClick(on.View);
        }

        return (popup.GameObject, music, sound);
    }

    // The switches' component sits on the panel's parent, which is shown with the screen, so the
    // stored mute and music choices take effect when the screen opens and not only once the panel
    // has been opened for the first time.
    private static void AddToggles(GameObject owner, GameObject card)
    {
        var toggles = owner.AddComponent<SettingManagerScpt>();
        var music = Kit.At(TopRight, -70, 150);
        var sound = Kit.At(TopRight, -70, 270);

        // Each pair shares one spot; the button shows the state it is in, and pressing flips it.
        toggles.offMusicButton = Toggle(card, IconKind.Music, ButtonKind.Confirm, music, "offMusicButton", toggles.MusicButtonPressed);
        toggles.onMusicButton = Toggle(card, IconKind.MusicOff, ButtonKind.Danger, music, "onMusicButton", toggles.MusicButtonPressed);
        toggles.offSoundButton = Toggle(card, IconKind.Sound, ButtonKind.Confirm, sound, "offSoundButton", toggles.SoundButtonPressed);
        toggles.onSoundButton = Toggle(card, IconKind.SoundOff, ButtonKind.Danger, sound, "onSoundButton", toggles.SoundButtonPressed);
        toggles.onMusicButton.SetActive(false);
        toggles.onSoundButton.SetActive(false);
    }

    private static GameObject Toggle(GameObject card, IconKind icon, ButtonKind kind, Slot at, string name, Action click) =>
        Kit.Round(card, icon, kind, 96).At(at).Named(name).OnClick(click).GameObject;

    // The chosen button wears a tick on a green disc at its corner, so the choice reads without colour.
    // The disc sits inside the button's own corner, clear of the neighbouring button and the row above.
    internal static GameObject Choice(GameObject card, Action click, string label, IconKind icon, Slot at, string markName)
    {
        var b = Kit.Pill(card, label, ButtonKind.Secondary, icon).Width(400).At(at).OnClick(click);
        var image = Kit.Child(b.GameObject, markName).AddComponent<Image>().Size(52, 52).At(TopRight, -24, -4).Pivot(0.5f, 0.5f);
        var disc = image.GameObject;
        image.Sprite = Shapes.Circle;
        image.Color = Palette.For(Meaning.Good);
        image.RaycastTarget = false;
        UiKit.Icon(disc, "Check", IconKind.Check, 32, Palette.White);
        return disc;
    }

    private static void AddParkingAid(GameObject card)
    {
        var toggle = card.AddComponent<ParkingAidToggle>();
        Label(card, "AssistLabel", "Assist", AidRowY + 20);
        toggle.parkingAidMark = Choice(card, toggle.ParkingAid_Pressed, "PARKING AID", IconKind.Car, Kit.At(TopLeft, ControlX, AidRowY), nameof(toggle.parkingAidMark));
    }

    // The switch for the cut-scene before a run's first level, beside the assist; its label tells the state.
    private static void AddIntro(GameObject card)
    {
        var choice = card.AddComponent<IntroChoice>();
        choice.button = Kit.Pill(card, IntroChoice.OnLabel, ButtonKind.Secondary, IconKind.Play).Width(400).At(TopLeft, ControlX + 440, AidRowY).OnClick(choice.IntroPressed);
    }

    // Three short sliders in one row, each showing its own channel's colour.
    private static void AddHudColour(GameObject card, DashboardColors colours)
    {
        Label(card, "HudColourLabel", "HUD colour", HudRowY - 10);
        var slots = Kit.Row(TopLeft, ControlX + HudSliderPitch, HudRowY + 18, HudSliderPitch, 3);
        colours.hudColor_R = HudSlider(card, "HudRedSlider", slots[0], colours.SetRed, Palette.Coral);
        colours.hudColor_G = HudSlider(card, "HudGreenSlider", slots[1], colours.SetGreen, Palette.Green);
        colours.hudColor_B = HudSlider(card, "HudBlueSlider", slots[2], colours.SetBlue, Palette.Azure);
    }

    private static Slider HudSlider(GameObject card, string name, Slot at, Action<float> changed, Engine.Rendering.Color colour)
    {
        // Only the start of the track: the remembered colour goes on at the level's start, and a
        // notified change here would save white over it at every build.
        var slider = Kit.Slider(card, name, 260, changed).At(at);
        slider.SetValueWithoutNotify(1f);
        if (slider.FillImage != null)
        {
            slider.FillImage.Color = colour;
        }

        return slider;
    }

    internal static void Label(GameObject card, string name, string text, float y) =>
        UiKit.Heading(card, name, text, TypeSizes.Body, Palette.Navy).At(TopLeft, RowX, y).Size(240, 60).Alignment = TextAlignment.Left;
}
