using Kerbside.Engine.Core;

namespace Kerbside.Engine.Motion;

/// <summary>One animated property of a clip, on the clip's object or on a child named by a path.</summary>
public abstract class ClipTrack
{
    protected ClipTrack(string path) => Path = path;

    /// <summary>"" for the animated object itself, else a path of child names ("Panel/Title").</summary>
    public string Path { get; }

    /// <summary>Time of the last key.</summary>
    public abstract float Length { get; }

    /// <summary>Finds what this track writes on the target; null when the target has nothing to animate.</summary>
    internal abstract TrackBinding? Bind(GameObject target);
}

/// <summary>A keyframed value written through a setter that the binder finds once per animated object.</summary>
public sealed class Track<T> : ClipTrack
{
    private readonly Key<T>[] _keys;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<GameObject, Action<T>?> _binder;

    public Track(string path, Key<T>[] keys, Func<T, T, float, T> lerp, Func<GameObject, Action<T>?> binder)
        : base(path)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        }

        _keys = (Key<T>[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
        _lerp = lerp;
        _binder = binder;
    }

    public override float Length => _keys[^1].Time;

    public T Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        var last = _keys.Length - 1;
        if (time >= _keys[last].Time)
        {
            return _keys[last].Value;
        }

        // The first key after the time; clips have a handful of keys, so a scan is enough.
        var i = 1;
        while (_keys[i].Time < time)
        {
            i++;
        }

        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.Time - a.Time;
        var t = span <= 0f ? 1f : (time - a.Time) / span;
        return _lerp(a.Value, b.Value, Easing.Apply(b.Ease, t));
    }

    internal override TrackBinding? Bind(GameObject target)
    {
        var setter = _binder(target);
        return setter == null ? null : new TrackBinding<T>(this, setter);
    }
}

internal abstract class TrackBinding
{
    public abstract void Sample(float time);
}

internal sealed class TrackBinding<T>(Track<T> track, Action<T> setter) : TrackBinding
{
    public override void Sample(float time) => setter(track.Evaluate(time));
}
