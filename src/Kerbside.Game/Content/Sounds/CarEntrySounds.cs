using Kerbside.Engine.Audio;
using Kerbside.Engine.Audio.Synthesis;

namespace Kerbside.Game.Content.Sounds;

/// <summary>Sounds of getting into the car: the remote's unlock chirp, the door shutting, the engine catching.</summary>
internal static class CarEntrySounds
{
    private const int Rate = Sfx.Rate;

    /// <summary>Two short rising chirps and the click of the locks.</summary>
    public static AudioClip Unlock(string name)
    {
        var o = Sfx.Buffer(0.6);
        Sfx.Partial(o, 0.0, 1760, 0.5f, 0.004, 0.05);
        Sfx.Partial(o, 0.12, 2349, 0.5f, 0.004, 0.06);
        var noise = new Noise(71);
        var band = Biquad.BandPass(2500, 1.2, Rate);
        var at = (int)(0.3 * Rate);
        for (var i = 0; i < (int)(0.05 * Rate); i++)
        {
            o[at + i] += band.Process(noise.Next()) * Envelope.Hit(i / (double)Rate, 0.0005, 0.008) * 0.8f;
        }

        return Sfx.Finish(name, o, 0.7f);
    }

    /// <summary>A heavy thud with a short rattle of the panel.</summary>
    public static AudioClip DoorClose(string name)
    {
        var o = Sfx.Buffer(0.5);
        var noise = new Noise(72);
        var band = Biquad.BandPass(700, 0.8, Rate);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            var thud = Math.Sin(2 * Math.PI * (70 + (60 * Math.Exp(-t / 0.03))) * t) * Envelope.Hit(t, 0.001, 0.09);
            o[i] = (float)(thud + (band.Process(noise.Next()) * Envelope.Hit(t, 0.0005, 0.04) * 0.7));
        }

        return Sfx.Finish(name, o, 0.8f);
    }

    /// <summary>The starter cranking for half a second, then the engine catching and settling to idle.</summary>
    public static AudioClip EngineStart(string name)
    {
        const double length = 2.2;
        var o = Sfx.Buffer(length);
        var noise = new Noise(73);
        var band = Biquad.BandPass(300, 0.9, Rate);
        var phase = 0.0;
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            double sample;
            if (t < 0.55)
            {
                // The starter: a whirr pulsed by the compression strokes.
                var pulse = 0.5 + (0.5 * Math.Sin(2 * Math.PI * 11 * t));
                sample = band.Process(noise.Next()) * pulse * 0.6;
            }
            else
            {
                var revs = 28 + (40 * Math.Exp(-(t - 0.55) / 0.35));
                phase += revs / Rate;
                var firing = Wave.Pulse(phase - Math.Floor(phase), revs / Rate, 0.3);
                sample = (firing * 0.5) + (band.Process(noise.Next()) * 0.15);
            }

            o[i] = (float)sample * Envelope.Edges(t, length, 0.02);
        }

        return Sfx.Finish(name, o, 0.7f);
    }
}
