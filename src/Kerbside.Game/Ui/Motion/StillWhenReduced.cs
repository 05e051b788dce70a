using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Game.State;

namespace Kerbside.Game.Ui.Motion;

/// <summary>
/// Holds an endless pulse at rest while the player asks for reduced motion, and lets it play again
/// once they no longer do; the setting can change while the screen is up (the menu's view panel).
/// </summary>
public sealed class StillWhenReduced : Behaviour
{
    public TweenAnimation? motion;

    private bool _still;

    // Runs each time the object is shown: the pulse starts again on its own then, so it is held anew.
    protected override void OnEnabled() => _still = false;

    // Runs every frame, after the pulse's own start: follows the setting.
    protected override void OnFrame()
    {
        var still = ViewChoices.ReducedMotion;
        if (still == _still || motion == null)
        {
            return;
        }

        _still = still;
        if (still)
        {
            motion.Stop();
            motion.Transform.LocalScale = Vector3.One;
        }
        else if (motion.Enabled && motion.PlayOnEnable)
        {
            motion.Play();
        }
    }
}
