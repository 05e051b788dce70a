using System.Collections;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Motion;

/// <summary>
/// A pointer that travels from target to target in real time, pausing at each, then heads for the
/// first again or starts over. On a canvas its place and a target's are canvas points; a world
/// target is seen through the main camera.
/// </summary>
public sealed class TutorialMoveToTarget : Behaviour
{
    public enum TargetPositionType
    {
        WorldSpace = 0,
        ViewPort = 1,
    }

    public enum AnimationLoopType
    {
        Yoyo = 0,
        Restart = 1,
    }

    public Transform?[] targetPositions = [];
    public TargetPositionType selectTargetPositionType;
    public AnimationLoopType selectAnimationType;

    /// <summary>Distance per real second.</summary>
    public float speed = 1f;

    public float intervalInSeconds = 0.3f;
    public bool move;

    private int totalTargets;
    private int currentTarget;
    private Vector3 position;
    private WaitSeconds? _pause;

    /// <summary>The target being approached, 0-based.</summary>
    public int CurrentTarget => currentTarget;

    /// <summary>Runs each time the pointer is shown; the target it was heading for is kept.</summary>
    protected override void OnEnabled()
    {
        move = true;
        totalTargets = targetPositions.Length;
    }

    /// <summary>Runs every frame: one step toward the current target.</summary>
    protected override void OnFrame()
    {
        if (move && currentTarget < totalTargets)
        {
            StepToward(targetPositions[currentTarget]);
        }
    }

    private void StepToward(Transform? target)
    {
        if (target == null || !target.GameObject.Alive())
        {
            return;
        }

        position = PointOf(target);
        var here = Place;
        var to = position - here;
        var distance = to.Length();
        var step = speed * Time.UnscaledDelta;
        Place = distance <= step ? position : here + (to / distance * step);
        if (Vector3.Distance(Place, position) >= 1f)
        {
            return;
        }

        if (intervalInSeconds > 0)
        {
            StartRoutine(Pause());
        }

        if (currentTarget < totalTargets - 1)
        {
            currentTarget++;
        }
        else if (selectAnimationType == AnimationLoopType.Yoyo)
        {
            currentTarget = 0;
        }
        else if (selectTargetPositionType == TargetPositionType.ViewPort && totalTargets > 1)
        {
            Place = PointOf(targetPositions[0]!);
            currentTarget = 1;
        }
    }

    private IEnumerator Pause()
    {
        move = false;
        yield return _pause ??= new WaitSeconds(intervalInSeconds);
        move = true;
    }

    private Vector3 PointOf(Transform target)
    {
        if (selectTargetPositionType == TargetPositionType.ViewPort)
        {
            return PlaceOf(target);
        }

        var camera = Camera.Main;
        if (camera == null)
        {
            return Place;
        }

        var screen = camera.WorldToScreenPoint(target.Position);
        var canvas = GetComponent<RectTransform>()?.Canvas;
        return canvas == null ? screen with { Z = 0 } : new Vector3(canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y)), 0);
    }

    /// <summary>A canvas point for what lies on a canvas, the world position for the rest.</summary>
    private static Vector3 PlaceOf(Transform t) =>
        t.GameObject.GetComponent<RectTransform>() is { Canvas: not null } rect ? new Vector3(rect.CanvasPosition, 0) : t.Position;

    private Vector3 Place
    {
        get => PlaceOf(Transform);
        set
        {
            if (GameObject.GetComponent<RectTransform>() is { Canvas: not null } rect)
            {
                rect.CanvasPosition = new Vector2(value.X, value.Y);
            }
            else
            {
                Transform.Position = value;
            }
        }
    }
}
