using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Motion;

/// <summary>
/// Moves over time: a transform to a point, from a point back to where it stands, a scale, or any
/// value through a setter (a UI element's anchored position, an alpha). Tweens follow scaled time
/// unless set otherwise, stop quietly when their target is destroyed, and several on one target
/// all run (the last one written wins).
/// </summary>
public static class Tween
{
    public const Ease DefaultEase = Ease.OutQuad;

    private static TweenRunner Runner => MotionState.Of(Runtime.Current).Tweens;

    /// <summary>Tweens that have not ended yet.</summary>
    public static int RunningCount => Runner.RunningCount;

    /// <summary>Moves the world position to <paramref name="target"/> over the seconds.</summary>
    public static TweenHandle MoveTo(Transform transform, Vector3 target, float seconds) =>
        ToTarget(TweenKind.Position, transform, target, seconds);

    public static TweenHandle MoveLocalTo(Transform transform, Vector3 target, float seconds) =>
        ToTarget(TweenKind.LocalPosition, transform, target, seconds);

    /// <summary>Puts the transform at <paramref name="from"/> now and moves it back to where it stood.</summary>
    public static TweenHandle MoveFrom(Transform transform, Vector3 from, float seconds) =>
        FromPoint(TweenKind.Position, transform, from, seconds);

    public static TweenHandle MoveLocalFrom(Transform transform, Vector3 from, float seconds) =>
        FromPoint(TweenKind.LocalPosition, transform, from, seconds);

    public static TweenHandle ScaleTo(Transform transform, Vector3 target, float seconds) =>
        ToTarget(TweenKind.LocalScale, transform, target, seconds);

    public static TweenHandle ScaleFrom(Transform transform, Vector3 from, float seconds) =>
        FromPoint(TweenKind.LocalScale, transform, from, seconds);

    /// <summary>Runs a value from one point to another through a setter; it ends with the owner.</summary>
    public static TweenHandle Value(Component owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> setter)
    {
        var e = Runner.Start(TweenKind.Vector3Setter, owner, owner.GameObject, from, to, seconds, fromFixed: true);
        e.SetVector = setter;
        setter(from);
        return new TweenHandle(e);
    }

    public static TweenHandle Value(Component owner, float from, float to, float seconds, Action<float> setter)
    {
        var e = Runner.Start(TweenKind.FloatSetter, owner, owner.GameObject, new Vector3(from, 0, 0), new Vector3(to, 0, 0), seconds, fromFixed: true);
        e.SetFloat = setter;
        setter(from);
        return new TweenHandle(e);
    }

    /// <summary>Stops every tween of the object (its transform's and its components'); returns how many.</summary>
    public static int Cancel(GameObject target) => Runner.Cancel(target);

    public static int Cancel(Component target) => Runner.Cancel(target.GameObject);

    public static bool IsTweening(GameObject target) => Runner.IsTweening(target);

    private static TweenHandle ToTarget(TweenKind kind, Transform transform, Vector3 target, float seconds)
    {
        var e = Runner.Start(kind, transform, transform.GameObject, Vector3.Zero, target, seconds, fromFixed: false);
        e.From = e.Current();

        // A move of no duration lands at once; its completion still comes with the next frame's tweens.
        if (e.Duration <= 0f)
        {
            e.Write(target);
        }

        return new TweenHandle(e);
    }

    private static TweenHandle FromPoint(TweenKind kind, Transform transform, Vector3 from, float seconds)
    {
        var e = Runner.Start(kind, transform, transform.GameObject, from, Vector3.Zero, seconds, fromFixed: true);
        e.To = e.Current();
        if (e.Duration > 0f)
        {
            e.Write(from);
        }

        return new TweenHandle(e);
    }
}
