using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Motion;

/// <summary>
/// A short keyframed animation made in code: tracks of transform properties (or anything a setter
/// reaches, such as a UI colour or anchored position) and named method calls at given times.
/// One clip can be shared by many objects.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<ClipEvent> _events = [];
    private float? _length;
    private float _lastKey;

    public AnimationClip(string name, WrapMode wrap = WrapMode.Once)
    {
        Name = name;
        Wrap = wrap;
    }

    public string Name { get; }

    public WrapMode Wrap { get; set; }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>The last key or event, unless set longer or shorter with <see cref="WithLength"/>.</summary>
    public float Length => _length ?? _lastKey;

    public AnimationClip WithLength(float seconds)
    {
        _length = Math.Max(0f, seconds);
        return this;
    }

    public AnimationClip Add(ClipTrack track)
    {
        _tracks.Add(track);
        _lastKey = Math.Max(_lastKey, track.Length);
        return this;
    }

    public AnimationClip LocalPosition(params Key<Vector3>[] keys) => LocalPosition("", keys);

    public AnimationClip LocalPosition(string path, params Key<Vector3>[] keys) =>
        Add(new Track<Vector3>(path, keys, Vector3.Lerp, static go => v => go.Transform.LocalPosition = v));

    public AnimationClip LocalScale(params Key<Vector3>[] keys) => LocalScale("", keys);

    public AnimationClip LocalScale(string path, params Key<Vector3>[] keys) =>
        Add(new Track<Vector3>(path, keys, Vector3.Lerp, static go => v => go.Transform.LocalScale = v));

    /// <summary>Local rotation as Euler degrees; the angles are blended, so a key of 360 spins a full turn.</summary>
    public AnimationClip LocalEuler(params Key<Vector3>[] keys) => LocalEuler("", keys);

    public AnimationClip LocalEuler(string path, params Key<Vector3>[] keys) =>
        Add(new Track<Vector3>(path, keys, Vector3.Lerp, static go => v => go.Transform.LocalEulerAngles = v));

    /// <summary>A float written through whatever the binder finds on the object (an alpha, a fill amount).</summary>
    public AnimationClip FloatTrack(string path, Func<GameObject, Action<float>?> binder, params Key<float>[] keys) =>
        Add(new Track<float>(path, keys, static (a, b, t) => a + ((b - a) * t), binder));

    /// <summary>A 2D value, such as a UI element's anchored position.</summary>
    public AnimationClip Vector2Track(string path, Func<GameObject, Action<Vector2>?> binder, params Key<Vector2>[] keys) =>
        Add(new Track<Vector2>(path, keys, Vector2.Lerp, binder));

    public AnimationClip Vector3Track(string path, Func<GameObject, Action<Vector3>?> binder, params Key<Vector3>[] keys) =>
        Add(new Track<Vector3>(path, keys, Vector3.Lerp, binder));

    public AnimationClip ColorTrack(string path, Func<GameObject, Action<Color>?> binder, params Key<Color>[] keys) =>
        Add(new Track<Color>(path, keys, Color.Lerp, binder));

    /// <summary>Calls the named method on the animated object's behaviours when the clip reaches the time.</summary>
    public AnimationClip Event(float time, string method, object? argument = null)
    {
        var e = new ClipEvent(Math.Max(0f, time), method, argument);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time)
        {
            i--;
        }

        _events.Insert(i, e);
        _lastKey = Math.Max(_lastKey, e.Time);
        return this;
    }
}
