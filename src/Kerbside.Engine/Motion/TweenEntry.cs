/*
 * Holds the state of one tween, which TweenRunner sets up in Start, advances once a frame and
 * returns to its pool after Done is set. Current and Write switch on Kind, so the runner's
 * stepping is the same for transforms and setters. Cancelling only sets Done; the entry stays
 * listed until the runner next compacts.
 */
using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Motion;

/// <summary>One running tween; entries are reused, so a handle checks <see cref="Id"/> before touching one.</summary>
internal sealed class TweenEntry
{
    public int Id;
    public TweenKind Kind;
    public EngineObject? Target;
    public GameObject? Owner;
    public Transform? Transform;
    public Action<Vector3>? SetVector;
    public Action<float>? SetFloat;
    public Vector3 From;
    public Vector3 To;
    /// <summary>
    /// When true, the runner reads From again at the first step after any delay.
    /// </summary>
    public bool TakeFromCurrent;
    public float Duration;
    public float Delay;
    public float Elapsed;
    public Ease Ease;
    public MotionTime Time;
    /// <summary>
    /// Passes left after the present one: three plays store 2, and -1 never counts down.
    /// </summary>
    public int LoopsLeft;
    public bool Yoyo;
    public bool Backwards;
    public long StartFrame;
    public bool Done;
    public Action? Completed;

    /// <summary>
    /// Drops references so a pooled entry keeps no target alive; Start assigns the fields left out
    /// here.
    /// </summary>
    public void Reset()
    {
        Target = null;
        Owner = null;
        Transform = null;
        SetVector = null;
        SetFloat = null;
        Completed = null;
        TakeFromCurrent = false;
        Delay = 0f;
        Elapsed = 0f;
        LoopsLeft = 0;
        Yoyo = false;
        Backwards = false;
        Done = false;
        Time = MotionTime.Scaled;
    }

    public Vector3 Current()
    {
        switch (Kind)
        {
            case TweenKind.Position:
                return Transform!.Position;
            case TweenKind.LocalPosition:
                return Transform!.LocalPosition;
            case TweenKind.LocalScale:
                return Transform!.LocalScale;
            // Setter kinds cannot be read back.
            default:
                return From;
        }
    }

    public void Write(Vector3 value)
    {
        switch (Kind)
        {
            case TweenKind.Position:
                Transform!.Position = value;
                break;
            case TweenKind.LocalPosition:
                Transform!.LocalPosition = value;
                break;
            case TweenKind.LocalScale:
                Transform!.LocalScale = value;
                break;
            case TweenKind.Vector3Setter:
                SetVector!(value);
                break;
            default:
                SetFloat!(value.X);
                break;
        }
    }
}
