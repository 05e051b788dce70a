using Kerbside.Engine.Audio;
using Kerbside.Engine.Audio.Synthesis;

namespace Kerbside.Game.Content.Sounds;

/// <summary>Interface sounds: clicks, pop-ups and small cues. Short, soft-edged and bright.</summary>
internal static class UiSounds
{
    private const int Rate = Sfx.Rate;

    /// <summary>A rounded wooden "tock": a fast-dying tone with a breath of noise on top.</summary>
    public static AudioClip Click(string name)
    {
        var o = Sfx.Buffer(0.06);
        var noise = new Noise(3);
        var band = Biquad.BandPass(3200, 1.5, Rate);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            var tone = (Math.Sin(2 * Math.PI * 1500 * t) * Envelope.Hit(t, 0.0008, 0.008))
                + (0.4 * Math.Sin(2 * Math.PI * 2650 * t) * Envelope.Hit(t, 0.0005, 0.004));
            o[i] = (float)(tone + (band.Process(noise.Next()) * 0.6 * Envelope.Hit(t, 0.0003, 0.003)));
        }

        return Sfx.Finish(name, o, 0.5f);
    }

    /// <summary>An upward "bloop" as a panel opens.</summary>
    public static AudioClip Popup(string name)
    {
        var o = Sfx.Buffer(0.28);
        var phase = 0.0;
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            var freq = 420 + (780 * (1 - Math.Exp(-t / 0.045)));
            phase += freq / Rate;
            var x = Math.Sin(2 * Math.PI * phase) + (0.25 * Math.Sin(4 * Math.PI * phase));
            o[i] = (float)(x * Envelope.Hit(t, 0.006, 0.07));
        }

        Sfx.Add(o, Synths.Bell(91, 0.25f, 0.4), 0.05);
        return Sfx.Finish(name, o, 0.55f);
    }

    /// <summary>Two soft falling notes, for closing, quitting and opening the settings.</summary>
    public static AudioClip QuitSettings(string name)
    {
        var o = Sfx.Buffer(0.32);
        Sfx.Add(o, Note(88, 0.07), 0);
        Sfx.Add(o, Note(83, 0.16), 0.075);
        return Sfx.Finish(name, o, 0.5f);
    }

    /// <summary>A single clear bell.</summary>
    public static AudioClip Ding(string name)
    {
        var o = Sfx.Buffer(1.0);
        Sfx.Add(o, Synths.Bell(88, 1f, 1.0), 0);
        return Sfx.Finish(name, o, 0.55f);
    }

    /// <summary>Sparkle: a quick random-feeling run of high bell notes from the major pentatonic.</summary>
    public static AudioClip Glitter(string name)
    {
        var o = Sfx.Buffer(0.9);
        int[] notes = [88, 93, 91, 96, 95, 100, 98, 103];
        for (var k = 0; k < notes.Length; k++)
        {
            Sfx.Add(o, Synths.Bell(notes[k], 0.5f - (k * 0.03f), 0.35), k * 0.045);
        }

        return Sfx.Finish(name, o, 0.5f);
    }

    /// <summary>A rising major third, warm: "that went well".</summary>
    public static AudioClip Positive(string name)
    {
        var o = Sfx.Buffer(0.55);
        Sfx.Add(o, Synths.Keys(72, 0.12, 0.8f), 0);
        Sfx.Add(o, Synths.Keys(76, 0.12, 0.8f), 0.09);
        Sfx.Add(o, Synths.Keys(79, 0.25, 0.9f), 0.18);
        return Sfx.Finish(name, o, 0.55f);
    }

    /// <summary>A whoosh: noise through a band-pass that sweeps up and back down.</summary>
    public static AudioClip Throw(string name)
    {
        var o = Sfx.Buffer(0.45);
        var noise = new Noise(21);
        var band = Biquad.BandPass(600, 2, Rate);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            var k = t / 0.45;
            if (i % 32 == 0)
            {
                band.Retune(500 + (2200 * Math.Sin(Math.PI * k)), 2, Rate);
            }

            o[i] = band.Process(noise.Next()) * (float)Math.Pow(Math.Sin(Math.PI * k), 2);
        }

        return Sfx.Finish(name, o, 0.5f);
    }

    /// <summary>One tick of a countdown clock.</summary>
    public static AudioClip TimeCounter(string name)
    {
        var o = Sfx.Buffer(0.08);
        Sfx.Partial(o, 0, 2400, 1f, 0.0005, 0.006);
        Sfx.Partial(o, 0, 5200, 0.4f, 0.0003, 0.003);
        return Sfx.Finish(name, o, 0.45f);
    }

    /// <summary>A patient two-bar loop of soft bell arpeggios (waiting for a match).</summary>
    public static AudioClip WaitingLoop(string name, int[] notes, double stepSeconds)
    {
        var o = Sfx.Buffer(stepSeconds * notes.Length);
        for (var k = 0; k < notes.Length; k++)
        {
            Sfx.AddWrapped(o, Synths.Bell(notes[k], k % 4 == 0 ? 0.8f : 0.55f, 0.7), k * stepSeconds);
        }

        return Sfx.FinishLoop(name, o, 0.45f);
    }

    /// <summary>A soft, even hum that loops without a seam (whole cycles of both partials); played at a rising pitch.</summary>
    public static AudioClip Hum(string name)
    {
        var o = Sfx.Buffer(0.5);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            o[i] = (float)((Math.Sin(2 * Math.PI * 520 * t) * 0.7) + (Math.Sin(2 * Math.PI * 1040 * t) * 0.25));
        }

        return Sfx.FinishLoop(name, o, 0.3f);
    }

    /// <summary>A short note with a soft triangle tone.</summary>
    private static float[] Note(int midi, double length)
    {
        var o = new float[(int)((length + 0.06) * Rate)];
        var freq = Pitch.Hz(midi);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            var phase = freq * t;
            o[i] = Wave.Triangle(phase - Math.Floor(phase)) * Envelope.Adsr(t, length, 0.004, 0.05, 0.6f, 0.05);
        }

        return o;
    }
}
