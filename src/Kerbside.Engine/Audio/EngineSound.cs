using Kerbside.Engine.Audio.Synthesis;

namespace Kerbside.Engine.Audio;

/// <summary>
/// A vehicle's engine note: one looping clip made at <see cref="ClipRpm"/>, bent in pitch and
/// loudness as the revs and the throttle change. Call <see cref="Update"/> once a frame.
/// </summary>
public sealed class EngineSound
{
    /// <summary>The revs the clip sounds at when played at pitch 1.</summary>
    public const float ClipRpm = 1500f;

    private const int Cylinders = 4;

    private static readonly Lazy<AudioClip> _shared = new(() => CreateClip("engine"));

    private readonly AudioSource _source;
    private readonly float _idleRpm;
    private readonly float _maxRpm;
    private float _pitch;
    private float _volume;

    public EngineSound(AudioSource source, float idleRpm = 800f, float maxRpm = 6500f, AudioClip? clip = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        _source = source;
        _idleRpm = Math.Max(100f, idleRpm);
        _maxRpm = Math.Max(_idleRpm + 100f, maxRpm);
        _pitch = PitchFor(_idleRpm);
        _volume = VolumeFor(0f, 0f);
        source.Clip = clip ?? Shared;
        source.Loop = true;
        source.Pitch = _pitch;
        source.Volume = _volume;
    }

    /// <summary>The default engine clip, made once per process and shared by every vehicle.</summary>
    public static AudioClip Shared => _shared.Value;

    /// <summary>Loudest engine volume, at full throttle and top revs; the rest of the mix sits around it.</summary>
    public float MaxVolume { get; set; } = 0.7f;

    /// <summary>
    /// Pitch for <paramref name="rpm"/>. Real revs span about eight to one; heard at that range a
    /// small engine whines, so the pitch follows the revs at a little over half their ratio.
    /// </summary>
    public float PitchFor(float rpm)
    {
        var idlePitch = 0.75f * _idleRpm / 800f;
        var k = Math.Clamp((rpm - _idleRpm) / (_maxRpm - _idleRpm), 0f, 1.2f);
        return Math.Clamp(idlePitch * (1f + (1.9f * k)), 0.3f, 3.5f);
    }

    /// <summary>Volume (before <see cref="MaxVolume"/>) for a throttle 0..1 at a fraction 0..1 of the rev range.</summary>
    public static float VolumeFor(float throttle, float revs) =>
        0.35f + (0.4f * Math.Clamp(throttle, 0f, 1f)) + (0.25f * Math.Clamp(revs, 0f, 1f));

    /// <summary>Follows <paramref name="rpm"/> and <paramref name="throttle"/>, eased over a few frames so gear changes sweep instead of stepping.</summary>
    public void Update(float rpm, float throttle, float deltaSeconds)
    {
        var revs = Math.Clamp((rpm - _idleRpm) / (_maxRpm - _idleRpm), 0f, 1f);
        var ease = 1f - MathF.Exp(-Math.Max(0f, deltaSeconds) / 0.06f);
        _pitch += (PitchFor(rpm) - _pitch) * ease;
        _volume += ((VolumeFor(throttle, revs) * MaxVolume) - _volume) * ease;
        _source.Pitch = _pitch;
        _source.Volume = _volume;
    }

    /// <summary>
    /// Makes a one-second loop of a four-cylinder engine at <see cref="ClipRpm"/>: one pressure pulse
    /// per firing, each a little different, through the exhaust's low resonance. The loop holds a
    /// whole number of firings and its filters run round it twice, so the seam is inaudible.
    /// </summary>
    public static AudioClip CreateClip(string name, int seed = 7)
    {
        const int rate = 44100;
        var firingsPerSecond = (int)(ClipRpm / 60f * Cylinders / 2f);
        var period = rate / firingsPerSecond;
        var frames = period * firingsPerSecond;
        var dry = new float[frames];
        var noise = new Noise(seed);
        for (var k = 0; k < firingsPerSecond; k++)
        {
            // Cylinders are never quite equal: alternate firings differ, giving the note its lope.
            var amp = (k % 2 == 0 ? 1f : 0.8f) * (0.85f + (0.15f * noise.Next01()));
            var ring = 170.0 + (25.0 * noise.Next());
            for (var n = 0; n < period * 2; n++)
            {
                var t = n / (double)rate;
                var body = Math.Exp(-t / 0.005) * Math.Sin(2 * Math.PI * ring * t);
                var puff = Math.Exp(-t / 0.0015) * noise.Next() * 0.5;
                dry[((k * period) + n) % frames] += (float)((body + puff) * amp);
            }
        }

        var low = Biquad.LowPass(1400, 0.8, rate);
        var rumble = Biquad.LowPass(120, 1.2, rate);
        var output = new float[frames];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < frames; i++)
            {
                var x = dry[i];
                var y = low.Process(x) + (1.5f * rumble.Process(x));
                output[i] = MathF.Tanh(1.6f * y);
            }
        }

        Pcm.RemoveDc(output);
        Pcm.Normalize(output, 0.8f);
        return new AudioClip(name, output, rate);
    }
}
