/*
 * Builds the view panel's controls and connects them to one ViewPanel component. Clicks and slider
 * changes call that component, and it receives the marks, slider, text and frame in return. Labels
 * and ticked choices come from SettingsPanelUi, so changing those helpers or ControlX moves this
 * panel too.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.SettingsPanels;
using Kerbside.Game.State;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>The view panel over the settings: reduced motion and the interface's size.</summary>
internal static class ViewPanelUi
{
    public static ViewPanel Build(GameObject parent)
    {
        // The component needs to exist first, since the popup and the controls bind to its
        // methods; it sits on its own object, not the popup's.
        var owner = Kit.Child(parent, "ViewChoices").AddComponent<ViewPanel>();
        var frame = Kit.Popup(parent, "ViewPanel", new Vector2(1320, 860), owner.Close, PopupMode.Framed);
        var card = frame.Panel!.GameObject;
        Kit.PanelHeading(card, "View");

        SettingsPanelUi.Label(card, "MotionLabel", "Reduce motion", 180);
        var motion = Kit.Grid(TopLeft, SettingsPanelUi.ControlX, 162, 440, 0, columns: 2, count: 2);
        owner.motionOnMark = SettingsPanelUi.Choice(card, owner.ReduceMotionOn, "ON", IconKind.Check, motion[0], "MotionOnMark");
        owner.motionOffMark = SettingsPanelUi.Choice(card, owner.ReduceMotionOff, "OFF", IconKind.Close, motion[1], "MotionOffMark");

        SettingsPanelUi.Label(card, "SizeLabel", "Interface size", 340);
        var slider = Kit.Slider(card, "UiScaleSlider", 640, owner.SetUiScale).At(TopLeft, SettingsPanelUi.ControlX, 358);
        // The range is set before the value, so the stored percentage lands on the right scale.
        // Setting it without notifying keeps building the panel from calling SetUiScale.
        slider.MinValue = ViewChoices.MinUiScale;
        slider.MaxValue = ViewChoices.MaxUiScale;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(ViewChoices.UiScalePercent);
        owner.sizeSlider = slider;
        owner.sizeText = UiKit.Heading(card, "UiScaleText", "100 %", TypeSizes.Body, Palette.Navy).At(TopLeft, SettingsPanelUi.ControlX + 700, 344).Size(200, 60);
        SettingsPanelUi.Label(card, "PaletteLabel", "Colours", 480);
        // Slots fill row by row with a pitch of 150, so the third choice starts the second row at
        // 612.
        var kinds = Kit.Grid(TopLeft, SettingsPanelUi.ControlX, 462, 440, 150, columns: 2, count: 4);
        // Handlers, names, slots and marks share one index, so a new palette needs an entry in
        // both arrays and a higher slot count.
        Action[] picks = [owner.PaletteNormal, owner.PaletteDeuteranopia, owner.PaletteProtanopia, owner.PaletteTritanopia];
        string[] names = ["NORMAL", "DEUTERANOPIA", "PROTANOPIA", "TRITANOPIA"];
        owner.paletteMarks = new GameObject[picks.Length];
        for (var i = 0; i < picks.Length; i++)
        {
            owner.paletteMarks[i] = SettingsPanelUi.Choice(card, picks[i], names[i], IconKind.Star, kinds[i], "PaletteMark" + i);
        }

        owner.frame = frame;
        return owner;
    }
}
