using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

public static partial class Kit
{
    /// <summary>
    /// A gentle endless grow-and-shrink to <paramref name="scale"/>, in real time so a paused game
    /// still shows it; at rest while the player asks for reduced motion.
    /// </summary>
    public static TweenAnimation Pulse(GameObject target, float scale, float seconds)
    {
        var pulse = target.AddComponent<TweenAnimation>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(scale, scale, 1);
        pulse.Duration = seconds;
        pulse.Loops = -1;
        pulse.Yoyo = true;
        pulse.PlayOnEnable = true;
        pulse.TimeMode = MotionTime.Unscaled;
        target.AddComponent<Motion.StillWhenReduced>().motion = pulse;
        return pulse;
    }

    /// <summary>
    /// A short pop from <paramref name="scale"/> back to rest, played on demand (a counter that just
    /// changed); left out while the player asks for reduced motion.
    /// </summary>
    public static TweenAnimation Pop(GameObject target, float scale = 1.3f, float seconds = 0.3f)
    {
        var pop = target.AddComponent<TweenAnimation>();
        pop.From = new Vector3(scale, scale, 1);
        pop.To = Vector3.One;
        pop.Duration = seconds;
        pop.Ease = Ease.OutBack;
        pop.TimeMode = MotionTime.Unscaled;
        target.AddComponent<Motion.StillWhenReduced>().motion = pop;
        return pop;
    }

    /// <summary>A coral dot with a white rim for a button's top-right corner: something is waiting there.</summary>
    public static GameObject Dot(GameObject parent, string name = "Dot", float size = 44)
    {
        var rim = Picture(Child(parent, name), Palette.White, Shapes.Circle).At(Anchors.TopRight, 0, 0).Size(size, size);
        rim.RaycastTarget = false;
        var core = Picture(Child(rim.GameObject, "Core"), Palette.Coral, Shapes.Circle).Size(size - 10, size - 10);
        core.RaycastTarget = false;
        return rim.GameObject;
    }
}
