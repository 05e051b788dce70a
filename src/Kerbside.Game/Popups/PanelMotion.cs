using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Popups;

/// <summary>
/// How panels come and go: they scale in from 0.85 with a slight overshoot and fade in over
/// 0.25 s when shown, and shrink and fade out over 0.2 s when their animator's "Hide" goes true.
/// </summary>
public static class PanelMotion
{
    public const string Hide = "Hide";

    private static AnimationClip In(string panel) => new AnimationClip("PanelIn")
        .LocalScale(panel, new Key<Vector3>(0, new Vector3(0.85f, 0.85f, 1), Ease.OutBack), new Key<Vector3>(0.25f, Vector3.One))
        .FloatTrack("", AlphaOf, new Key<float>(0, 0, Ease.OutQuad), new Key<float>(0.15f, 1));

    private static AnimationClip Out(string panel) => new AnimationClip("PanelOut")
        .LocalScale(panel, new Key<Vector3>(0, Vector3.One, Ease.InQuad), new Key<Vector3>(0.2f, new Vector3(0.94f, 0.94f, 1)))
        .FloatTrack("", AlphaOf, new Key<float>(0, 1, Ease.InQuad), new Key<float>(0.2f, 0));

    /// <summary>
    /// A controller with the bool "Hide": in when shown, out when "Hide" is set. The child at
    /// <paramref name="panel"/> (the card on the dimmed backdrop) scales; the whole popup fades.
    /// </summary>
    public static AnimatorController HideController(string panel)
    {
        var c = new AnimatorController().AddBool(Hide);
        var shown = c.AddState("Shown", In(panel));
        var hidden = c.AddState("Hidden", Out(panel));
        shown.AddTransition(hidden).WhenTrue(Hide);
        c.DefaultState = shown;
        return c;
    }

    /// <summary>Gives a popup its in-and-out motion; a canvas group is added to fade it.</summary>
    public static Animator AddTo(GameObject popup, string panel)
    {
        RequireGroup(popup);
        var animator = popup.AddComponent<Animator>();
        animator.Controller = HideController(panel);
        animator.TimeMode = MotionTime.Unscaled;
        return animator;
    }

    private static CanvasGroup RequireGroup(GameObject go) => go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();

    private static Action<float>? AlphaOf(GameObject go)
    {
        var group = go.GetComponent<CanvasGroup>();
        return group == null ? null : v => group.Alpha = v;
    }
}
