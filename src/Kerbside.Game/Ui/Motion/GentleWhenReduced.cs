using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Game.State;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Ui.Motion;

/// <summary>
/// Makes a pop that plays as its object is shown settle as the popups do under reduced motion: a
/// small step in without the overshoot. Without the setting the pop plays as it was made.
/// </summary>
public sealed class GentleWhenReduced : Behaviour
{
    public TweenAnimation? pop;

    private Vector3? _from;
    private Ease _ease;
    private bool _kept;

    // Runs each time the object is shown, after the pop has started itself: plays it again, gently.
    protected override void OnEnabled()
    {
        if (pop == null)
        {
            return;
        }

        if (!_kept)
        {
            (_from, _ease, _kept) = (pop.From, pop.Ease, true);
        }

        var gentle = ViewChoices.ReducedMotion;
        var from = gentle ? new Vector3(PopupFrame.GentleStartScale, PopupFrame.GentleStartScale, 1f) : _from;
        var ease = gentle ? Ease.OutCubic : _ease;
        if (pop.From != from || pop.Ease != ease)
        {
            (pop.From, pop.Ease) = (from, ease);
            pop.Play();
        }
    }
}
