using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Motion;

/// <summary>
/// A tween set up with the object and played on demand, such as a button that swells when a choice
/// is made. Playing again restarts it; disabling the component stops it where it is.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    private TweenHandle _running;

    public TweenProperty Property { get; set; } = TweenProperty.LocalScale;

    /// <summary>Where each play starts; null starts from wherever the object is.</summary>
    public Vector3? From { get; set; }

    public Vector3 To { get; set; } = Vector3.One;

    public float Duration { get; set; } = 0.5f;

    public Ease Ease { get; set; } = Tween.DefaultEase;

    /// <summary>Passes in all, -1 for ever; with <see cref="Yoyo"/> every second pass runs back.</summary>
    public int Loops { get; set; } = 1;

    public bool Yoyo { get; set; }

    public MotionTime TimeMode { get; set; } = MotionTime.Scaled;

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _running.IsRunning;

    public void Play()
    {
        _running.Cancel();
        if (From is { } from)
        {
            Write(from);
        }

        var t = Transform;
        _running = Property switch
        {
            TweenProperty.Position => Tween.MoveTo(t, To, Duration),
            TweenProperty.LocalPosition => Tween.MoveLocalTo(t, To, Duration),
            _ => Tween.ScaleTo(t, To, Duration),
        };
        _running.SetEase(Ease).SetLoops(Loops, Yoyo).SetTime(TimeMode);
    }

    public void Stop() => _running.Cancel();

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => _running.Cancel();

    private void Write(Vector3 value)
    {
        switch (Property)
        {
            case TweenProperty.Position:
                Transform.Position = value;
                break;
            case TweenProperty.LocalPosition:
                Transform.LocalPosition = value;
                break;
            default:
                Transform.LocalScale = value;
                break;
        }
    }
}
