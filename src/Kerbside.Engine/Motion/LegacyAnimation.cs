using Kerbside.Engine.Core;

namespace Kerbside.Engine.Motion;

/// <summary>
/// The simple player: a set of clips by name, one playing at a time. With
/// <see cref="PlayAutomatically"/> the default clip starts each time the component is enabled;
/// disabled, it holds its pose and stops counting time.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    private readonly List<AnimationClip> _clips = [];
    private readonly List<ClipBinding?> _bindings = [];
    private readonly ClipPlayer _player = new();
    private bool _playing;
    private bool _fresh;

    /// <summary>The default clip; setting it also adds it to the set.</summary>
    public AnimationClip? Clip
    {
        get;
        set
        {
            field = value;
            if (value != null && IndexOf(value.Name) < 0)
            {
                AddClip(value);
            }
        }
    }

    public bool PlayAutomatically { get; set; } = true;

    public MotionTime TimeMode { get; set; } = MotionTime.Scaled;

    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimationClip> Clips => _clips;

    public bool IsPlaying => _playing;

    /// <summary>Seconds since the playing clip started.</summary>
    public float Time => (float)_player.Time;

    public string PlayingClipName => _playing ? _player.Binding?.Clip.Name ?? "" : "";

    public bool IsPlayingClip(string name) => _playing && _player.Binding?.Clip.Name == name;

    public LegacyAnimation AddClip(AnimationClip clip)
    {
        var i = IndexOf(clip.Name);
        if (i >= 0)
        {
            _clips[i] = clip;
            _bindings[i] = null;
        }
        else
        {
            _clips.Add(clip);
            _bindings.Add(null);
        }

        return this;
    }

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play() => Clip != null && Play(Clip.Name);

    /// <summary>Plays the named clip from its start; false when the set has no such clip.</summary>
    public bool Play(string name)
    {
        var i = IndexOf(name);
        if (i < 0)
        {
            Log.Warning($"Animation on '{Name}' has no clip '{name}'.");
            return false;
        }

        var binding = _bindings[i] ??= new ClipBinding(_clips[i], GameObject);
        _player.Start(binding);
        _player.SamplePose();
        _playing = true;
        _fresh = true;
        return true;
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => _playing = false;

    protected internal override void OnEnabled()
    {
        if (PlayAutomatically)
        {
            Play();
        }
    }

    protected internal override void OnAfterFrame()
    {
        if (!_playing)
        {
            return;
        }

        // As with the animator, time counts from the frame after the clip was started.
        if (_fresh)
        {
            _fresh = false;
            _player.Advance(0f);
        }
        else
        {
            _player.Advance(TimeMode.Delta(GameObject.Runtime.Clock) * Speed);
        }

        if (_playing && _player.Binding?.Clip.Wrap == WrapMode.Once && _player.ReachedEnd)
        {
            _playing = false;
        }
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _clips.Count; i++)
        {
            if (_clips[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
