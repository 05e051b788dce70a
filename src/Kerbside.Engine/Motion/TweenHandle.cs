namespace Kerbside.Engine.Motion;

/// <summary>
/// A started tween, to shape it right after starting (ease, delay, loops, clock, completion) or to
/// cancel it. Once the tween has ended the handle does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenEntry? _entry;
    private readonly int _id;

    internal TweenHandle(TweenEntry entry)
    {
        _entry = entry;
        _id = entry.Id;
    }

    public bool IsRunning => _entry != null && _entry.Id == _id && !_entry.Done;

    /// <summary>Stops the tween where it is, without its completion call.</summary>
    public void Cancel()
    {
        if (IsRunning)
        {
            _entry!.Done = true;
        }
    }

    public TweenHandle SetEase(Ease ease)
    {
        if (IsRunning)
        {
            _entry!.Ease = ease;
        }

        return this;
    }

    /// <summary>Waits this many seconds before moving; a move-to starts from wherever the target is then.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (IsRunning)
        {
            _entry!.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        }

        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (-1 for ever); yoyo runs every second pass backwards.</summary>
    public TweenHandle SetLoops(int count, bool yoyo = false)
    {
        if (IsRunning)
        {
            _entry!.LoopsLeft = count < 0 ? -1 : Math.Max(0, count - 1);
            _entry.Yoyo = yoyo;
        }

        return this;
    }

    public TweenHandle SetTime(MotionTime time)
    {
        if (IsRunning)
        {
            _entry!.Time = time;
        }

        return this;
    }

    /// <summary>Called once, in the frame the tween arrives; not called when it is cancelled.</summary>
    public TweenHandle OnComplete(Action action)
    {
        if (IsRunning)
        {
            _entry!.Completed += action;
        }

        return this;
    }
}
