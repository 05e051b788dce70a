using Kerbside.Engine.Core;
using Kerbside.Game.State;

namespace Kerbside.Game.SettingsPanels;

/// <summary>Ticks the driving-control kind and layout that are stored, so a panel shows the current choice.</summary>
public sealed class ControlChoiceMarks : Behaviour
{
    public GameObject? steeringMark;
    public GameObject? buttonsMark;
    public GameObject? normalMark;
    public GameObject? mirroredMark;

    protected override void OnAfterFrame()
    {
        // Tilt, chosen during play, has no tick of its own here; neither kind is ticked then.
        var controls = Keys.Controls.Get();
        var buttons = controls == "Buttons";
        var mirrored = Keys.Layout.Get() == 1;
        Mark(steeringMark, !buttons && controls != "Tilt");
        Mark(buttonsMark, buttons);
        Mark(normalMark, !mirrored);
        Mark(mirroredMark, mirrored);
    }

    private static void Mark(GameObject? mark, bool on)
    {
        if (mark != null && mark.ActiveSelf != on)
        {
            mark.SetActive(on);
        }
    }
}
