/*
 * Renders single percussion hits into new float buffers, one value per time step at the song's
 * sample rate. Each method runs seeded noise through filters, shapes it with envelopes, adds sine
 * tones for the kick and snare, and scales the result by velocity without clamping. Filters and
 * noise are created per call, so hits share no state. The tunes pass a new seed for each hit and
 * place the returned buffer on the beat with Song.Add.
 */
using Kerbside.Engine.Audio.Synthesis;

namespace Kerbside.Game.Content.Sounds;

/// <summary>The drum kit, each hit synthesised from a swept sine and shaped noise.</summary>
internal static class Drums
{
    private const int Rate = Song.Rate;

    public static float[] Kick(float velocity, int seed)
    {
        var n = (int)(0.38 * Rate);
        var o = new float[n];
        var noise = new Noise(seed);
        var click = Biquad.HighPass(3000, 0.7, Rate);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            // The pitch falls from 158 Hz at the start towards 48 Hz, passing about 88 Hz after 35
            // ms.
            var freq = 48 + (110 * Math.Exp(-t / 0.035));
            // Phase is accumulated because the frequency changes; computing it as freq * t would
            // bend the sweep wrongly.
            phase += freq / Rate;
            var body = Math.Sin(2 * Math.PI * phase) * Envelope.Hit(t, 0.001, 0.13);
            var tick = click.Process(noise.Next()) * Envelope.Hit(t, 0.0005, 0.004);
            o[i] = (float)((body * 0.95) + (tick * 0.35)) * velocity * Envelope.Edges(t, n / (double)Rate, 0.01);
        }

        return o;
    }

    public static float[] Snare(float velocity, int seed)
    {
        var n = (int)(0.3 * Rate);
        var o = new float[n];
        var noise = new Noise(seed);
        var band = Biquad.BandPass(2600, 0.7, Rate);
        var high = Biquad.HighPass(6000, 0.7, Rate);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var tone = (Math.Sin(2 * Math.PI * 185 * t) + (0.5 * Math.Sin(2 * Math.PI * 330 * t))) * Envelope.Hit(t, 0.001, 0.045);
            // One noise sample is drawn per step and feeds both filters, so the two bands stay
            // parts of the same burst.
            var x = noise.Next();
            var rattle = ((band.Process(x) * 1.3) + (high.Process(x) * 0.5)) * Envelope.Hit(t, 0.001, 0.075);
            o[i] = (float)((tone * 0.45) + rattle) * velocity * Envelope.Edges(t, n / (double)Rate, 0.005);
        }

        return o;
    }

    /// <summary>A hand clap: a few quick bursts of noise, then a short tail.</summary>
    public static float[] Clap(float velocity, int seed)
    {
        var n = (int)(0.32 * Rate);
        var o = new float[n];
        var noise = new Noise(seed);
        var band = Biquad.BandPass(1400, 1.1, Rate);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var env = 0.0;
            for (var b = 0; b < 3; b++)
            {
                // Bursts start at 0, 11 and 22 ms, so Envelope.Hit receives negative times until
                // the later ones begin.
                env += Envelope.Hit(t - (b * 0.011), 0.0005, 0.006) * (b == 2 ? 0.4 : 0.8);
            }

            // The tail starts with the third burst, whose weight drops to 0.4 so that the two
            // weights sum to 1.
            env += 0.6 * Envelope.Hit(t - 0.022, 0.001, 0.09);
            o[i] = (float)(band.Process(noise.Next()) * env * 1.8) * velocity * Envelope.Edges(t, n / (double)Rate, 0.005);
        }

        return o;
    }

    public static float[] Hat(float velocity, bool open, int seed)
    {
        // Openness changes only the buffer length and the decay; both kinds use the same filters.
        var length = open ? 0.35 : 0.09;
        var n = (int)(length * Rate);
        var o = new float[n];
        var noise = new Noise(seed);
        var high = Biquad.HighPass(7500, 0.9, Rate);
        var band = Biquad.BandPass(10500, 1.5, Rate);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var x = noise.Next();
            var env = Envelope.Hit(t, 0.0005, open ? 0.11 : 0.018);
            o[i] = (float)(((high.Process(x) * 0.7) + (band.Process(x) * 0.6)) * env) * velocity * Envelope.Edges(t, length, 0.004);
        }

        return o;
    }

    /// <summary>A soft shaker for the quieter tune: noise with a slower rise.</summary>
    public static float[] Shaker(float velocity, int seed)
    {
        var n = (int)(0.12 * Rate);
        var o = new float[n];
        var noise = new Noise(seed);
        var band = Biquad.BandPass(6500, 1.2, Rate);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            // The 20 ms attack, against 0.5 ms in the hat, gives the slower rise.
            o[i] = band.Process(noise.Next()) * Envelope.Hit(t, 0.02, 0.03) * velocity * Envelope.Edges(t, 0.12, 0.005);
        }

        return o;
    }
}
