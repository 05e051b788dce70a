using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Game.State;

namespace Kerbside.Game.Ui.Motion;

/// <summary>
/// Holds a pulse or a pop at rest while the player asks for reduced motion, and lets an endless
/// pulse play again once they no longer do; the setting can change while the screen is up (the
/// menu's view panel), and a pop played on demand (a counter that just changed) is held as well.
/// </summary>
public sealed class StillWhenReduced : Behaviour
{
    public TweenAnimation? motion;

    private bool _still;

    // Runs each time the object is shown: the pulse starts again on its own then, so it is held anew.
    protected override void OnEnabled() => _still = false;

    // Runs after every frame's hooks, after the motion has moved and before anything is drawn:
    // follows the setting, and holds a motion that was played meanwhile.
    protected override void OnAfterFrame()
    {
        if (motion == null)
        {
            return;
        }

        var still = ViewChoices.ReducedMotion;
        if (still && (!_still || motion.IsPlaying))
        {
            motion.Stop();
            motion.Transform.LocalScale = Vector3.One;
        }
        else if (!still && _still && motion.Enabled && motion.PlayOnEnable)
        {
            motion.Play();
        }

        _still = still;
    }
}
