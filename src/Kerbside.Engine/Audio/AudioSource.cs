using Kerbside.Engine.Core;

namespace Kerbside.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip (<see cref="Play"/>, optionally looping) and any
/// number of overlapping one-shots. A source sounds only while its object is active and the source
/// is enabled; deactivating either stops it, and activating it again plays the clip when
/// <see cref="PlayOnEnable"/> is set.
/// </summary>
public sealed partial class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _enabled = true;
    private bool _objectActive;
    private AudioModule? _module;

    /// <summary>The main clip. Putting a different clip into a playing source stops it (its one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
            {
                return;
            }

            _clip = value;
            if (MainVoice != null)
            {
                var mixer = Mixer;
                lock (mixer.Gate)
                {
                    mixer.StopSource(this, mainOnly: true);
                }
            }
        }
    }

    /// <summary>0..1; read by the mixer continuously, so a change is heard at once (ramped, not stepped).</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    /// <summary>Playback speed factor, 0.05..4; changes the pitch and the length heard.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 4f) : _pitch;
    }

    /// <summary>The main clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Play the clip whenever the source becomes active and enabled. On by default.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>A disabled source is stopped and cannot play; enabling it plays the clip when <see cref="PlayOnEnable"/> is set.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            var wasLive = IsActiveAndEnabled;
            _enabled = value;
            LiveChanged(wasLive);
        }
    }

    public bool IsActiveAndEnabled => _enabled && _objectActive && !IsDestroyed;

    /// <summary>True while the main clip or a one-shot sounds and the source is not paused. The master pause does not clear it.</summary>
    public bool IsPlaying => !IsPaused && (MainVoice != null || OneShotCount > 0);

    /// <summary>Set by <see cref="Pause"/>; cleared by <see cref="UnPause"/>, <see cref="Play"/> and <see cref="Stop"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the main clip, 0 when it is not playing.</summary>
    public float Time
    {
        get
        {
            var v = MainVoice;
            var clip = v?.Clip;
            return clip == null ? 0f : (float)(v!.Position / clip.SampleRate);
        }
    }

    /// <summary>The mixer's voice for the main clip; written under the mixer's gate, by the sound thread when the clip ends.</summary>
    internal volatile Voice? MainVoice;

    internal volatile int OneShotCount;

    private AudioMixer Mixer => Module.Mixer;

    private AudioModule Module => _module ??= AudioModule.For(GameObject.Runtime);

    internal override void OnActiveChanged(bool active)
    {
        var wasLive = IsActiveAndEnabled;
        _objectActive = active;
        LiveChanged(wasLive);
    }

    internal override void OnDetached()
    {
        if (MainVoice != null || OneShotCount > 0)
        {
            StopVoices(mainOnly: false);
        }

        _objectActive = false;
    }

    private void LiveChanged(bool wasLive)
    {
        var live = IsActiveAndEnabled;
        if (live == wasLive)
        {
            return;
        }

        if (!live)
        {
            Stop();
        }
        else if (PlayOnEnable)
        {
            Play();
        }
    }
}
