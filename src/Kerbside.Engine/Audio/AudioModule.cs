using Kerbside.Engine.Core;

namespace Kerbside.Engine.Audio;

/// <summary>
/// The runtime's sound: one mixer for every <see cref="AudioSource"/>, sent to the sound card or to
/// nowhere. Hosts install it; a source on a runtime without one installs the silent kind itself.
/// </summary>
public sealed class AudioModule : RuntimeModule
{
    /// <summary>The most recent starts kept in <see cref="Played"/>.</summary>
    public const int PlayedCapacity = 512;

    private readonly Runtime _runtime;

    // Made full size up front: a list that grew as sounds kept starting (the music coming round
    // again every half minute) would allocate in the middle of steady frames half an hour in.
    private readonly List<PlayedSound> _played = new(PlayedCapacity);
    private AudioBackend _backend;

    private AudioModule(Runtime runtime)
    {
        _runtime = runtime;
        _backend = new NullAudioBackend(Mixer, () => Listening);
    }

    /// <summary>True when the mix reaches a sound device.</summary>
    public bool HasDevice => _backend is RaylibAudioBackend;

    /// <summary>Master volume 0..1, a factor on every source.</summary>
    public float Volume
    {
        get => Mixer.Volume;
        set => Mixer.Volume = value;
    }

    /// <summary>Master pause: all output holds where it is and goes on when cleared.</summary>
    public bool Paused
    {
        get => Mixer.Paused;
        set
        {
            lock (Mixer.Gate)
            {
                Mixer.Paused = value;
            }
        }
    }

    /// <summary>
    /// Whether the output is heard without a sound device. Silent runs (headless, tests) only make
    /// samples while this is set, so <see cref="TakeOutputPeak"/> has something to read; otherwise
    /// the voices just move on in time, which costs next to nothing.
    /// </summary>
    public bool Listening { get; set; }

    /// <summary>Clip starts, oldest first, up to <see cref="PlayedCapacity"/>; what tests read to see what sounded.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Voices sounding now (fading tails of stopped clips included).</summary>
    public int ActiveVoices => Mixer.ActiveVoices;

    internal AudioMixer Mixer { get; } = new();

    /// <summary>
    /// Gives <paramref name="runtime"/> its audio. With <paramref name="useDevice"/> the mix goes to the
    /// sound card (the window host, once its window is open); without one, or when the device cannot
    /// start, the game runs silent with the same timing. Installing again keeps the module and its
    /// sounding voices and only changes where the mix goes.
    /// </summary>
    public static AudioModule Install(Runtime runtime, bool useDevice)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var module = runtime.GetModule<AudioModule>() ?? runtime.AddModule(new AudioModule(runtime));
        if (useDevice && !module.HasDevice)
        {
            var device = RaylibAudioBackend.TryStart(module.Mixer);
            if (device != null)
            {
                module._backend.Dispose();
                module._backend = device;
            }
        }

        return module;
    }

    /// <summary>The module of <paramref name="runtime"/>, installing the silent one if the host gave it none.</summary>
    public static AudioModule For(Runtime runtime) => runtime.GetModule<AudioModule>() ?? Install(runtime, useDevice: false);

    /// <summary>The largest absolute output sample since the last call; tests read it to hear the mix (see <see cref="Listening"/>).</summary>
    public float TakeOutputPeak() => Mixer.TakePeak();

    public void ClearPlayed() => _played.Clear();

    /// <summary>The frame's real time passes first, so what this frame's logic sees has already advanced.</summary>
    public override void ReadInput() => _backend.Advance(_runtime.Clock.UnscaledDelta);

    public override void Shutdown()
    {
        _backend.Dispose();
        _backend = new NullAudioBackend(Mixer, () => Listening);
    }

    internal void Record(AudioSource source, AudioClip clip, bool oneShot, float volume)
    {
        if (_played.Count == PlayedCapacity)
        {
            _played.RemoveAt(0);
        }

        _played.Add(new PlayedSound(clip.Name, oneShot, volume, _runtime.Clock.RealNow, source.GameObject.Name));
    }
}
