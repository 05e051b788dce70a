using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;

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
        var buttons = PreferenceStore.GetString("Controls") == "Buttons";
        var mirrored = PreferenceStore.GetInt("Layout") == 1;
        Mark(steeringMark, !buttons);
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
