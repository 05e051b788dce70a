using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Progress;

/// <summary>
/// How a popup of the garage and the level selection closes: its animator (on the popup or the
/// first below it) is told to "Hide", and the popup object goes away once that animation had its 0.8 seconds.
/// </summary>
internal static class PopupClosing
{
    public const float Seconds = 0.8f;

    public static void Close(Behaviour owner, GameObject? popup)
    {
        if (popup == null)
        {
            return;
        }

        popup.GetComponentInChildren<Animator>(includeInactive: true)?.SetBool("Hide", true);

        owner.StartRoutine(HideAfterAnimation(popup));
    }

    private static IEnumerator HideAfterAnimation(GameObject popup)
    {
        yield return new WaitSeconds(Seconds);
        if (popup.Alive())
        {
            popup.SetActive(false);
        }
    }
}
