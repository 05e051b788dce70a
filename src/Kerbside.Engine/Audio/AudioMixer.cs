namespace Kerbside.Engine.Audio;

/// <summary>
/// Mixes every sounding voice into one stereo float stream at <see cref="SampleRate"/>. Both backends
/// run this same code: the device backend from the sound thread, the null backend from the frame, so
/// a clip ends, loops and holds under the master pause identically with and without a sound card.
/// Everything that touches voices holds <see cref="Gate"/>.
/// </summary>
internal sealed partial class AudioMixer
{
    public const int SampleRate = 44100;

    public const int MaxVoices = 64;

    /// <summary>A stopped voice fades over this many frames (about 6 ms) so that cutting it off does not click.</summary>
    public const int FadeFrames = 256;

    /// <summary>The mix is squeezed softly above this level so that many overlapping voices never wrap or clip hard.</summary>
    private const float LimitKnee = 0.9f;

    private readonly Voice[] _voices = new Voice[MaxVoices];
    private float _volume = 1f;
    private float _lastMaster = 1f;
    private float _peak;

    public AudioMixer()
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            _voices[i] = new Voice();
        }
    }

    public Lock Gate { get; } = new();

    /// <summary>Master volume, 0..1, a factor on every voice.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    /// <summary>Master pause: the output is silent and every voice holds its place until unpaused.</summary>
    public bool Paused { get; set; }

    /// <summary>Frames rendered since the mixer was made (paused frames included).</summary>
    public long FramesRendered { get; private set; }

    /// <summary>Voices sounding now, fading tails included.</summary>
    public int ActiveVoices
    {
        get
        {
            lock (Gate)
            {
                var n = 0;
                foreach (var v in _voices)
                {
                    n += v.InUse ? 1 : 0;
                }

                return n;
            }
        }
    }

    /// <summary>The largest absolute output sample since the last call.</summary>
    public float TakePeak()
    {
        lock (Gate)
        {
            var p = _peak;
            _peak = 0f;
            return p;
        }
    }

    /// <summary>Starts <paramref name="clip"/> for <paramref name="source"/>; call with <see cref="Gate"/> held. Null when every voice is busy.</summary>
    public Voice? Start(AudioSource source, AudioClip clip, bool main, float volumeScale)
    {
        foreach (var v in _voices)
        {
            if (v.InUse)
            {
                continue;
            }

            v.Source = source;
            v.Clip = clip;
            v.IsMain = main;
            v.VolumeScale = volumeScale;
            v.Position = 0;
            v.FadeLeft = 0;
            v.Step = clip.SampleRate / (double)SampleRate * source.Pitch;

            // Start at the target gain: a clip begins at its own first sample, which the generator shapes.
            v.LastGain = source.Mute ? 0f : source.Volume * volumeScale;
            return v;
        }

        return null;
    }

    /// <summary>Detaches the voices of <paramref name="source"/> and lets them fade out; call with <see cref="Gate"/> held.</summary>
    public void StopSource(AudioSource source, bool mainOnly)
    {
        foreach (var v in _voices)
        {
            if (v.InUse && v.Source == source && (v.IsMain || !mainOnly))
            {
                Detach(v);
                v.FadeLeft = FadeFrames;
            }
        }
    }

    private static void Detach(Voice v)
    {
        var source = v.Source;
        if (source == null)
        {
            return;
        }

        if (v.IsMain)
        {
            if (source.MainVoice == v)
            {
                source.MainVoice = null;
            }
        }
        else
        {
            source.OneShotCount--;
        }

        // A detached voice keeps its last pitch and gain while it fades.
        v.Source = null;
    }
}
