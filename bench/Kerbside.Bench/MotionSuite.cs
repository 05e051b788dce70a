/*
 * Fills one runtime with animators that share a controller and with tweens that never finish, then
 * measures the time and allocation of its frames. The load has to stay constant, since thousands
 * of frames are run: the timing alone takes 50 + 15 × 200 = 3050, about 51 simulated seconds.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;

namespace Kerbside.Bench;

/// <summary>Frames with 200 animators on looping clips and 200 endless tweens running.</summary>
public static class MotionSuite
{
    public static void Run(Figures f)
    {
        using var runtime = new Runtime();
        // Scale ends where it began and the turn is a full 360 degrees, so the loop restarts
        // without a jump.
        var clip = new AnimationClip("pulse", WrapMode.Loop)
            .LocalScale(new Key<Vector3>(0, Vector3.One), new Key<Vector3>(0.5f, new Vector3(1.2f), Ease.OutQuad), new Key<Vector3>(1f, Vector3.One))
            .LocalEuler(new Key<Vector3>(0, Vector3.Zero), new Key<Vector3>(1f, new Vector3(0, 0, 360)));
        var controller = new AnimatorController().AddBool("Hide");
        var shown = controller.AddState("Shown", clip);
        var hidden = controller.AddState("Hidden");
        // Nothing here sets Hide, so the animators stay on the moving clip.
        shown.AddTransition(hidden).WhenTrue("Hide");
        for (var i = 0; i < 200; i++)
        {
            new GameObject($"animated_{i}").AddComponent<Animator>().Controller = controller;
            var moving = new GameObject($"tweened_{i}");
            // With a finite loop count the tweens would end and later samples would measure less
            // work.
            Tween.MoveTo(moving.Transform, new Vector3(i, 1, 0), 0.75f).SetLoops(-1, yoyo: true);
        }

        // Bindings are made on first use; settle before measuring.
        for (var i = 0; i < 10; i++)
        {
            runtime.RunFrame(1f / 60f);
        }

        f.Report("motion.busy.time", Figures.Microseconds(() => runtime.RunFrame(1f / 60f), batch: 200), "us");
        f.Report("motion.busy.alloc", Figures.BytesPerCall(() => runtime.RunFrame(1f / 60f)), "B/frame");
    }
}
