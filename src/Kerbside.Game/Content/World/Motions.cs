using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;

namespace Kerbside.Game.Content.World;

/// <summary>
/// One-shot animators for the level devices. Each starts disabled and plays its single clip from
/// the start when the car enables it (a gate arm rising, spikes folding, container doors opening).
/// </summary>
internal static class Motions
{
    public static Animator Once(GameObject go, AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState(clip.Name, clip);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        return animator;
    }

    public static AnimationClip Turn(string name, string path, Vector3 from, Vector3 to, float seconds) =>
        new AnimationClip(name, WrapMode.ClampForever).LocalEuler(path, new Key<Vector3>(0f, from, Ease.InOutQuad), new Key<Vector3>(seconds, to, Ease.InOutQuad));
}
