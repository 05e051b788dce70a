using Kerbside.Engine.Audio.Synthesis;

namespace Kerbside.Engine.Audio;

/// <summary>
/// The squeal of sliding tyres: one looping clip, silent while the tyres grip and rising in level
/// and pitch with the slip. Call <see cref="Update"/> once a frame.
/// </summary>
public sealed class TyreSound
{
    private static readonly Lazy<AudioClip> _shared = new(() => CreateClip("tyre-slip"));

    private readonly AudioSource _source;
    private float _volume;

    public TyreSound(AudioSource source, AudioClip? clip = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        _source = source;
        source.Clip = clip ?? Shared;
        source.Loop = true;
        source.Volume = 0f;
    }

    public static AudioClip Shared => _shared.Value;

    /// <summary>Slip (0 grip .. 1 sliding) below which nothing is heard.</summary>
    public float Threshold { get; set; } = 0.25f;

    public float MaxVolume { get; set; } = 0.6f;

    /// <summary>Volume for a slip amount and a road speed in m/s; a wheel spinning on the spot still squeals a little.</summary>
    public float VolumeFor(float slip, float speed)
    {
        var s = Math.Clamp((slip - Threshold) / (1f - Threshold), 0f, 1f);
        var moving = Math.Clamp(0.4f + (speed / 8f), 0f, 1f);
        return MaxVolume * s * s * (3f - (2f * s)) * moving;
    }

    public static float PitchFor(float slip) => 0.85f + (0.3f * Math.Clamp(slip, 0f, 1f));

    /// <summary>Follows the slip, fading in and out over a few frames so single bumps do not chirp.</summary>
    public void Update(float slip, float speed, float deltaSeconds)
    {
        var target = VolumeFor(slip, speed);
        var ease = 1f - MathF.Exp(-Math.Max(0f, deltaSeconds) / (target > _volume ? 0.05f : 0.12f));
        _volume += (target - _volume) * ease;
        _source.Volume = _volume;
        _source.Pitch = PitchFor(slip);
        if (_volume > 0.005f && !_source.IsPlaying)
        {
            _source.Play();
        }
    }

    /// <summary>
    /// A two-second loop of rubber squeal: a narrow band of noise with a wavering tone inside it.
    /// The wavering repeats a whole number of times per loop and the filters run round it twice.
    /// </summary>
    public static AudioClip CreateClip(string name, int seed = 11)
    {
        const int rate = 44100;
        const int frames = rate * 2;
        var output = new float[frames];
        var noise = new Noise(seed);
        var band = Biquad.BandPass(1100, 6, rate);
        var air = Biquad.HighPass(2500, 0.7, rate);
        var phase = 0.0;
        for (var pass = 0; pass < 2; pass++)
        {
            phase = 0;
            for (var i = 0; i < frames; i++)
            {
                var t = i / (double)rate;
                var loop = t / 2.0;
                var wobble = (0.03 * Math.Sin(2 * Math.PI * 7 * loop)) + (0.02 * Math.Sin(2 * Math.PI * 19 * loop));
                phase += 2 * Math.PI * 1150 * (1 + wobble) / rate;
                var level = 0.75 + (0.25 * Math.Sin(2 * Math.PI * 11 * loop));
                var n = noise.Next();
                var tone = (Math.Sin(phase) * 0.5) + (Math.Sin(phase * 2) * 0.12);
                output[i] = (float)(level * ((band.Process(n) * 1.6) + (tone * 0.35) + (air.Process(n) * 0.05)));
            }
        }

        Pcm.RemoveDc(output);
        Pcm.Normalize(output, 0.7f);
        return new AudioClip(name, output, rate);
    }
}
