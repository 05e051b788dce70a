using System.Numerics;
using Kerbside.Engine.Motion;

namespace Kerbside.Game.Popups;

/// <summary>
/// The cross-promotion icon's gentle bounce: still until its animator's "Animate" goes true, then a
/// soft hop and squash every second, in real time so a paused game keeps it alive.
/// </summary>
public static class PromoIconMotion
{
    public static AnimatorController Controller()
    {
        var bounce = new AnimationClip("Bounce", WrapMode.Loop)
            .LocalScale(
                new Key<Vector3>(0, Vector3.One, Ease.OutQuad),
                new Key<Vector3>(0.25f, new Vector3(1.08f, 1.08f, 1), Ease.InOutQuad),
                new Key<Vector3>(0.5f, new Vector3(1.03f, 0.96f, 1), Ease.OutBack),
                new Key<Vector3>(0.7f, Vector3.One),
                new Key<Vector3>(1.1f, Vector3.One));
        var c = new AnimatorController().AddBool(CrossPromo.AnimateFlag);
        var still = c.AddState("Still");
        var bouncing = c.AddState("Bounce", bounce);
        still.AddTransition(bouncing).WhenTrue(CrossPromo.AnimateFlag);
        bouncing.AddTransition(still).WhenFalse(CrossPromo.AnimateFlag);
        c.DefaultState = still;
        return c;
    }
}
