using Kerbside.Engine.Audio;
using Kerbside.Engine.Audio.Synthesis;

namespace Kerbside.Game.Content.Sounds;

/// <summary>Sounds of the car and the level: knocks against obstacles, horn, reverse beep, indicator, tyres.</summary>
internal static class DrivingSounds
{
    private const int Rate = Sfx.Rate;

    /// <summary>
    /// A knock against an obstacle: a low thud, a body resonance and a burst of noise, coloured by
    /// <paramref name="body"/> (Hz) and <paramref name="brightness"/> (the noise band) so each hit kind differs.
    /// </summary>
    public static AudioClip Hit(string name, double body, double brightness, double ring, int seed)
    {
        var o = Sfx.Buffer(0.45 + ring);
        var noise = new Noise(seed);
        var band = Biquad.BandPass(brightness, 0.9, Rate);
        var phase = 0.0;
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            var freq = body * (1 + (0.8 * Math.Exp(-t / 0.02)));
            phase += freq / Rate;
            var thud = Math.Sin(2 * Math.PI * phase) * Envelope.Hit(t, 0.001, 0.06);
            var rattle = band.Process(noise.Next()) * Envelope.Hit(t, 0.0005, 0.03 + (ring * 0.2));
            var tone = 0.3 * Math.Sin(2 * Math.PI * body * 2.76 * t) * Envelope.Hit(t, 0.002, ring);
            o[i] = (float)(thud + (rattle * 0.9) + tone);
        }

        return Sfx.Finish(name, o, 0.8f);
    }

    /// <summary>A two-tone car horn: two detuned pulse waves a major third apart through a nasal band-pass.</summary>
    public static AudioClip Horn(string name)
    {
        const double length = 0.55;
        var o = Sfx.Buffer(length);
        var band = Biquad.BandPass(900, 0.7, Rate);
        double a = 0, b = 0;
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            var da = 415.0 / Rate;
            var db = 523.0 / Rate;
            a += da;
            a -= Math.Floor(a);
            b += db;
            b -= Math.Floor(b);
            var x = Wave.Pulse(a, da, 0.35) + (Wave.Pulse(b, db, 0.35) * 0.8f);
            o[i] = band.Process(x) * Envelope.Adsr(t, length - 0.05, 0.015, 0.05, 0.85f, 0.05);
        }

        return Sfx.Finish(name, o, 0.7f);
    }

    /// <summary>One beep of the reverse warning; the caller repeats it.</summary>
    public static AudioClip ReverseBeep(string name)
    {
        var o = Sfx.Buffer(0.5);
        for (var i = 0; i < (int)(0.22 * Rate); i++)
        {
            var t = i / (double)Rate;
            var x = Math.Sin(2 * Math.PI * 1250 * t) + (0.2 * Math.Sin(2 * Math.PI * 3750 * t));
            o[i] = (float)(x * Envelope.Edges(t, 0.22, 0.008));
        }

        return Sfx.Finish(name, o, 0.45f);
    }

    /// <summary>The indicator relay: a dry tick, then a softer tock half a flash later.</summary>
    public static AudioClip IndicatorTick(string name)
    {
        var o = Sfx.Buffer(0.8);
        Sfx.Add(o, Relay(1.0f, 11), 0);
        Sfx.Add(o, Relay(0.6f, 12), 0.4);
        return Sfx.Finish(name, o, 0.5f);
    }

    /// <summary>Tyres scrubbing on asphalt: narrow-band noise whose centre wobbles.</summary>
    public static AudioClip TyreSqueal(string name)
    {
        const double length = 0.9;
        var o = Sfx.Buffer(length);
        var noise = new Noise(21);
        var band = Biquad.BandPass(1800, 6, Rate);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            if (i % 64 == 0)
            {
                band.Retune(1700 + (260 * Math.Sin(2 * Math.PI * 7 * t)), 6, Rate);
            }

            o[i] = band.Process(noise.Next()) * Envelope.Adsr(t, length - 0.2, 0.03, 0.1, 0.8f, 0.2);
        }

        return Sfx.Finish(name, o, 0.6f);
    }

    /// <summary>A spray can: a hiss with a rattle of the ball at the start.</summary>
    public static AudioClip PaintSpray(string name)
    {
        const double length = 0.8;
        var o = Sfx.Buffer(length);
        var noise = new Noise(31);
        var high = Biquad.HighPass(4500, 0.7, Rate);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            o[i] = high.Process(noise.Next()) * Envelope.Adsr(t, length - 0.15, 0.04, 0.1, 0.7f, 0.15);
        }

        for (var k = 0; k < 3; k++)
        {
            Sfx.Add(o, Relay(0.7f, 40 + k), k * 0.06);
        }

        return Sfx.Finish(name, o, 0.5f);
    }

    /// <summary>Driving over the spike strip: a pop, then air rushing out of the tyre.</summary>
    public static AudioClip Puncture(string name)
    {
        const double length = 1.2;
        var o = Sfx.Buffer(length);
        var noise = new Noise(51);
        var band = Biquad.BandPass(2600, 1.2, Rate);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            var pop = Math.Sin(2 * Math.PI * 180 * t) * Envelope.Hit(t, 0.0005, 0.015);
            var hiss = band.Process(noise.Next()) * Envelope.Adsr(t, length - 0.5, 0.01, 0.2, 0.6f, 0.5);
            o[i] = (float)(pop + hiss);
        }

        return Sfx.Finish(name, o, 0.7f);
    }

    private static float[] Relay(float velocity, int seed)
    {
        var o = Sfx.Buffer(0.03);
        var noise = new Noise(seed);
        var band = Biquad.BandPass(2400, 2, Rate);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            var x = band.Process(noise.Next()) + (0.5 * Math.Sin(2 * Math.PI * 900 * t));
            o[i] = (float)(x * Envelope.Hit(t, 0.0002, 0.004) * velocity);
        }

        return o;
    }
}
