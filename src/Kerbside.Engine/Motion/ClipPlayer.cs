namespace Kerbside.Engine.Motion;

/// <summary>
/// Plays one bound clip: counts its time, raises the events the time passes and writes the pose.
/// The time keeps counting past the end; the clip's wrap mode decides which pose that shows.
/// </summary>
internal sealed class ClipPlayer
{
    // A huge step over a short looping clip raises its events this many times at most.
    private const int MaxCyclesPerStep = 4;
    private const float EndTolerance = 1e-4f;

    private double _eventsUpTo;

    public ClipBinding? Binding { get; private set; }

    /// <summary>Seconds since the clip started.</summary>
    public double Time { get; private set; }

    public float Length => Binding?.Clip.Length ?? 0f;

    /// <summary>Time as a fraction of the length; past 1 once a clip has run through (counts loops).</summary>
    public float NormalizedTime => Length > 0f ? (float)(Time / Length) : 1f;

    /// <summary>A clip that plays once has reached its end.</summary>
    public bool ReachedEnd => Binding == null || Time >= Length - EndTolerance;

    public void Start(ClipBinding? binding)
    {
        Binding = binding;
        Time = 0;
        _eventsUpTo = -1;
    }

    public void Clear() => Binding = null;

    /// <summary>Moves the time on (0 raises the events at the start) and writes the pose.</summary>
    public void Advance(float seconds)
    {
        if (Binding == null)
        {
            return;
        }

        var from = _eventsUpTo;
        Time += Math.Max(0f, seconds);
        _eventsUpTo = Time;
        RaiseEvents(from, Time);

        // An event may have stopped or replaced the clip.
        Binding?.Sample(PoseTime());
    }

    /// <summary>Writes the pose at the current time without raising events.</summary>
    public void SamplePose() => Binding?.Sample(PoseTime());

    private float PoseTime()
    {
        var length = Length;
        if (length <= 0f)
        {
            return 0f;
        }

        var time = (float)Time;
        switch (Binding!.Clip.Wrap)
        {
            case WrapMode.Loop:
                return time - (MathF.Floor(time / length) * length);
            case WrapMode.PingPong:
                var m = time - (MathF.Floor(time / (2f * length)) * 2f * length);
                return m <= length ? m : (2f * length) - m;
            default:
                return Math.Min(time, length);
        }
    }

    private void RaiseEvents(double from, double to)
    {
        var binding = Binding!;
        var clip = binding.Clip;
        if (clip.Events.Count == 0)
        {
            return;
        }

        var length = clip.Length;
        if (clip.Wrap is WrapMode.Once or WrapMode.ClampForever || length <= 0f)
        {
            RaiseWindow(binding, from, to);
            return;
        }

        var first = (long)Math.Floor(Math.Max(0, from) / length);
        var last = (long)Math.Floor(to / length);
        first = Math.Max(first, last - MaxCyclesPerStep + 1);
        for (var cycle = first; cycle <= last; cycle++)
        {
            // Ping-pong raises its events on the forward passes only.
            if (clip.Wrap == WrapMode.PingPong && cycle % 2 == 1)
            {
                continue;
            }

            var offset = cycle * (double)length;
            RaiseWindow(binding, from - offset, to - offset);
            if (Binding != binding)
            {
                return;
            }
        }
    }

    private void RaiseWindow(ClipBinding binding, double after, double upTo)
    {
        var events = binding.Clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > after && e.Time <= upTo)
            {
                binding.Fire(e);
                if (Binding != binding)
                {
                    return;
                }
            }
        }
    }
}
