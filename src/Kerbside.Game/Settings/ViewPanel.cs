/*
 * Passes each choice of motion, palette and size straight to ViewChoices and keeps no copy of its
 * own. The ticks and the size text are read back from there in OnAfterFrame, so the setters need
 * not refresh anything. The slider is the exception: only Open positions it.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.State;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.SettingsPanels;

/// <summary>The view panel of the settings: reduced motion on or off and the interface's size.</summary>
public sealed class ViewPanel : Behaviour
{
    public PopupFrame? frame;
    public GameObject? motionOnMark;
    public GameObject? motionOffMark;
    public Slider? sizeSlider;
    public Text? sizeText;
    public GameObject[] paletteMarks = [];

    public void Open()
    {
        // Set without notifying, so that placing the slider does not count as the player choosing
        // a size.
        sizeSlider?.SetValueWithoutNotify(ViewChoices.UiScalePercent);
        frame?.Show();
    }

    public void Close() => frame?.Hide();

    public void ReduceMotionOn() => ViewChoices.SetReducedMotion(true);

    public void ReduceMotionOff() => ViewChoices.SetReducedMotion(false);

    public void PaletteNormal() => ViewChoices.SetPalette(PaletteKind.Normal);

    public void PaletteDeuteranopia() => ViewChoices.SetPalette(PaletteKind.Deuteranopia);

    public void PaletteProtanopia() => ViewChoices.SetPalette(PaletteKind.Protanopia);

    public void PaletteTritanopia() => ViewChoices.SetPalette(PaletteKind.Tritanopia);

    /// <summary>
    /// Halves round to the even number: 112.5 gives 112 and 113.5 gives 114.
    /// </summary>
    public void SetUiScale(float percent) => ViewChoices.SetUiScale((int)MathF.Round(percent));

    // Runs after each frame while the panel is open: the ticks and the size follow the saved choices.
    protected override void OnAfterFrame()
    {
        var reduced = ViewChoices.ReducedMotion;
        Play.Shown.Set(motionOnMark, reduced);
        Play.Shown.Set(motionOffMark, !reduced);
        for (var i = 0; i < paletteMarks.Length; i++)
        {
            // The marks must be in the numeric order of PaletteKind, since the index is compared
            // with the enum's value.
            Play.Shown.Set(paletteMarks[i], (int)ViewChoices.Palette == i);
        }

        if (sizeText != null)
        {
            sizeText.Value = $"{ViewChoices.UiScalePercent} %";
        }
    }
}
