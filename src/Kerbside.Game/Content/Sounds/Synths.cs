/*
 * Renders single notes by additive, subtractive, modulation and delay-line synthesis, leaving
 * timing and placement to mixers such as Song.Add and Sfx.Add. Each method sizes a buffer to the
 * note plus its tail, then works out one sample at a time: an oscillator or delay line gives the
 * raw tone, a filter may shape it, and an envelope and the velocity set its level. Phases, filters
 * and buffers are local to the call, so notes share no state and the caller may mix the returned
 * array freely.
 */
using Kerbside.Engine.Audio.Synthesis;

namespace Kerbside.Game.Content.Sounds;

/// <summary>The pitched instruments: each renders one note of a given length (seconds) into a mono buffer, tail included.</summary>
internal static class Synths
{
    /// <summary>
    /// Must match the rate of the mixers, which add notes sample for sample without resampling; a
    /// mismatch would shift both pitch and length.
    /// </summary>
    private const int Rate = Song.Rate;

    /// <summary>Round electric bass: a saw and a sub sine through a low-pass that closes after the attack.</summary>
    public static float[] Bass(double midi, double length, float velocity, double brightness = 1.0)
    {
        var release = 0.05;
        // The release is added to the held length, so a 1.4 s note fills about 1.45 s of buffer.
        var n = (int)((length + release) * Rate);
        var o = new float[n];
        var freq = Pitch.Hz(midi);
        var dt = freq / Rate;
        var filter = Biquad.LowPass(800, 0.9, Rate);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            // Retuning every 32 samples (about 0.7 ms) spares the cost of doing it per sample. It
            // also runs at i = 0, so the 800 Hz setting above is replaced before any sample is
            // filtered.
            if (i % 32 == 0)
            {
                // At brightness 1 the cutoff falls from 8.5 times the fundamental towards 1.5
                // times, so the attack is bright at any pitch; at 0.4 it starts at 4.3 times.
                filter.Retune(freq * (1.5 + (brightness * 7 * Math.Exp(-t / 0.07))), 1.1, Rate);
            }

            phase += dt;
            phase -= Math.Floor(phase);
            var x = (Wave.Saw(phase, dt) * 0.6) + (Wave.Sine(phase) * 0.7);
            var amp = Envelope.Adsr(t, length, 0.004, 0.12, 0.75f, release);
            o[i] = filter.Process((float)x) * amp * velocity;
        }

        return o;
    }

    /// <summary>Electric piano: a sine pair in frequency modulation whose brightness fades as the note rings.</summary>
    public static float[] Keys(double midi, double length, float velocity)
    {
        var release = 0.25;
        var n = (int)((length + release) * Rate);
        var o = new float[n];
        var freq = Pitch.Hz(midi);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            // Modulation depth drops from 2.1 to about 0.96 after 0.25 s and settles near 0.3,
            // leaving an almost plain sine.
            var index = 0.3 + (1.8 * Math.Exp(-t / 0.25));
            var mod = Math.Sin(2 * Math.PI * freq * t) * index;
            var tine = Math.Sin((2 * Math.PI * freq * t) + mod);
            var bell = Math.Sin(2 * Math.PI * freq * 4.01 * t) * 0.12 * Math.Exp(-t / 0.06);
            // The second decay keeps a held note fading where the sustain level alone would hold
            // it steady.
            var amp = Envelope.Adsr(t, length, 0.002, 0.6, 0.45f, release) * Math.Exp(-t / 2.5);
            o[i] = (float)((tine + bell) * amp) * velocity;
        }

        return o;
    }

    /// <summary>Singing lead: a narrow pulse and a detuned saw, softened, with vibrato that grows into long notes.</summary>
    public static float[] Lead(double midi, double length, float velocity, double cutoff = 3200)
    {
        var release = 0.12;
        var n = (int)((length + release) * Rate);
        var o = new float[n];
        var freq = Pitch.Hz(midi);
        var filter = Biquad.LowPass(cutoff, 0.8, Rate);
        double a = 0, b = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            // No vibrato before 0.18 s, then it grows to 0.4% either way by 0.48 s, so short notes
            // stay straight.
            var depth = Math.Clamp((t - 0.18) / 0.3, 0, 1) * 0.004;
            var f = freq * (1 + (depth * Math.Sin(2 * Math.PI * 5.5 * t)));
            var dt = f / Rate;
            // Phase is accumulated because the frequency changes; computing it as f * t would make
            // the pitch swing wider as t grows.
            a += dt;
            a -= Math.Floor(a);
            b += dt * 1.004;
            b -= Math.Floor(b);
            var x = (Wave.Pulse(a, dt, 0.3) * 0.6) + (Wave.Saw(b, dt) * 0.35);
            var amp = Envelope.Adsr(t, length, 0.008, 0.2, 0.7f, release);
            o[i] = filter.Process((float)x) * amp * velocity;
        }

        return o;
    }

    /// <summary>Warm chord pad or stab: three detuned saws under a low-pass that opens with the envelope.</summary>
    public static float[] Pad(double midi, double length, float velocity, double attack, double release, double cutoff)
    {
        var n = (int)((length + release) * Rate);
        var o = new float[n];
        var freq = Pitch.Hz(midi);
        // The cutoff is set once and holds for the whole note, so any swell comes from the
        // amplitude envelope.
        var filter = Biquad.LowPass(cutoff, 0.7, Rate);
        var detune = new[] { 0.994, 1.0, 1.006 };
        // Staggered starting phases keep the three saws from jumping together at the onset.
        var phases = new double[] { 0.1, 0.5, 0.8 };
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var x = 0f;
            for (var k = 0; k < 3; k++)
            {
                var dt = freq * detune[k] / Rate;
                phases[k] += dt;
                phases[k] -= Math.Floor(phases[k]);
                x += Wave.Saw(phases[k], dt);
            }

            var amp = Envelope.Adsr(t, length, attack, 0.3, 0.8f, release);
            o[i] = filter.Process(x * 0.33f) * amp * velocity;
        }

        return o;
    }

    /// <summary>Glockenspiel: a struck bar's few inharmonic partials, each dying at its own rate.</summary>
    public static float[] Bell(double midi, float velocity, double ring = 0.9)
    {
        var n = (int)((ring + 0.05) * Rate);
        var o = new float[n];
        var freq = Pitch.Hz(midi);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            // Higher partials die sooner: with ring 0.9 the time constants are 0.315, 0.108 and
            // 0.045 s.
            var x = (Math.Sin(2 * Math.PI * freq * t) * Envelope.Hit(t, 0.001, ring * 0.35))
                + (0.4 * Math.Sin(2 * Math.PI * freq * 2.76 * t) * Envelope.Hit(t, 0.001, ring * 0.12))
                + (0.2 * Math.Sin(2 * Math.PI * freq * 5.4 * t) * Envelope.Hit(t, 0.001, ring * 0.05));
            // The lowest partial is still faintly sounding when the buffer ends, so the last 0.02
            // s is faded to avoid a click.
            o[i] = (float)x * velocity * Envelope.Edges(t, n / (double)Rate, 0.02);
        }

        return o;
    }

    /// <summary>Plucked string (a short noise burst circulating in a tuned, damped delay).</summary>
    public static float[] Pluck(double midi, double length, float velocity, int seed)
    {
        var n = (int)((length + 0.1) * Rate);
        var o = new float[n];
        // One trip round the line is one period: 440 Hz gives 100.2, rounded to 100 samples. The
        // minimum of 2 keeps the neighbouring cells distinct.
        var line = new float[Math.Max(2, (int)Math.Round(Rate / Pitch.Hz(midi)))];
        var noise = new Noise(seed);
        var smooth = 0f;
        for (var i = 0; i < line.Length; i++)
        {
            smooth += 0.5f * (noise.Next() - smooth);
            line[i] = smooth;
        }

        var at = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var next = (at + 1) % line.Length;
            var x = line[at];
            // Averaging neighbours dulls the highs on every trip, and 0.996 drains the rest; a
            // factor above 1 could make the string grow instead of dying.
            line[at] = 0.996f * 0.5f * (line[at] + line[next]);
            at = next;
            // After the held length the string is damped with a 0.03 s time constant.
            o[i] = x * velocity * Envelope.Edges(t, n / (double)Rate, 0.03) * (t > length ? (float)Math.Exp(-(t - length) / 0.03) : 1f);
        }

        return o;
    }
}
