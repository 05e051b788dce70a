using Kerbside.Engine.Audio;
using Kerbside.Engine.Audio.Synthesis;

namespace Kerbside.Game.Content.Sounds;

/// <summary>Coins, results and the fortune wheel: the game's rewarding moments.</summary>
internal static class RewardSounds
{
    private const int Rate = Sfx.Rate;

    /// <summary>The classic coin: a short note a fourth below, then a ringing one, with a metallic shine.</summary>
    public static AudioClip Coins(string name)
    {
        var o = Sfx.Buffer(0.6);
        Sfx.Add(o, Coin(83, 0.07), 0);
        Sfx.Add(o, Coin(88, 0.4), 0.07);
        Sfx.Add(o, Synths.Bell(100, 0.25f, 0.35), 0.07);
        return Sfx.Finish(name, o, 0.55f);
    }

    /// <summary>Coins pouring in: a rising cascade of coin notes and a sparkle on top.</summary>
    public static AudioClip DoubleCoins(string name)
    {
        var o = Sfx.Buffer(1.3);
        int[] run = [76, 80, 83, 88, 92, 95, 100];
        for (var k = 0; k < run.Length; k++)
        {
            Sfx.Add(o, Coin(run[k], k == run.Length - 1 ? 0.5 : 0.06), k * 0.065, 0.7f + (k * 0.05f));
        }

        for (var k = 0; k < 6; k++)
        {
            Sfx.Add(o, Synths.Bell(100 + ((k % 3) * 3), 0.22f, 0.4), 0.45 + (k * 0.07));
        }

        return Sfx.Finish(name, o, 0.55f);
    }

    /// <summary>A short bright fanfare: a rising triplet arpeggio into a held major chord under a sparkle.</summary>
    public static AudioClip LevelComplete(string name)
    {
        var song = new Song(120, 3.2);
        int[] run = [67, 72, 76, 79];
        for (var k = 0; k < run.Length; k++)
        {
            song.Add(Brass(run[k], 0.16, 0.5f), k / 3.0, 0f, reverb: 0.3f);
            song.Add(Synths.Bell(run[k] + 12, 0.12f, 0.5), k / 3.0, 0.4f, reverb: 0.3f);
        }

        foreach (var note in new[] { 72, 76, 79, 84 })
        {
            song.Add(Brass(note, 1.4, 0.36f), 4 / 3.0, note % 2 == 0 ? -0.3f : 0.3f, reverb: 0.35f);
        }

        song.Add(Synths.Bass(48, 1.4, 0.6f, 0.4), 4 / 3.0, 0f);
        song.Add(Drums.Kick(0.7f, 1), 4 / 3.0, 0f);
        for (var k = 0; k < 8; k++)
        {
            song.Add(Synths.Bell(96 + (k % 4 == 3 ? 7 : (k % 4) * 4), 0.12f, 0.5), (4 / 3.0) + 0.4 + (k * 0.18), k % 2 == 0 ? 0.5f : -0.5f, reverb: 0.4f);
        }

        return song.Finish(name, pump: 0f, reverbLevel: 1f, echoLevel: 0f, peak: 0.6f, loop: false);
    }

    /// <summary>The "wah-wah" of a muted horn sliding down, gently comic rather than harsh.</summary>
    public static AudioClip LevelFail(string name)
    {
        var song = new Song(100, 2.8);
        (int Note, double Beat, double Length)[] fall = [(67, 0, 0.45), (66, 0.6, 0.45), (65, 1.2, 0.45), (64, 1.8, 1.9)];
        foreach (var (note, beat, length) in fall)
        {
            song.Add(Muted(note, length, beat == 1.8), beat, 0f, reverb: 0.3f);
        }

        song.Add(Synths.Bass(40, 1.4, 0.4f, 0.3), 1.8, 0f);
        return song.Finish(name, pump: 0f, reverbLevel: 0.8f, echoLevel: 0f, peak: 0.6f, loop: false);
    }

    /// <summary>One click of the wheel's pointer against a peg.</summary>
    public static AudioClip WheelTick(string name)
    {
        var o = Sfx.Buffer(0.05);
        AddTick(o, 0, 1f, new Noise(5));
        return Sfx.Finish(name, o, 0.5f);
    }

    /// <summary>
    /// The whole spin, about four seconds: pegs ticking past fast at first, slowing to a stop
    /// as the wheel does.
    /// </summary>
    public static AudioClip WheelSpin(string name)
    {
        const double duration = 4.0;
        var o = Sfx.Buffer(duration + 0.1);
        var noise = new Noise(9);

        // The wheel eases out: its angle follows 1-(1-t)^3, and a peg passes every 1/24 turn.
        const double turns = 5.5;
        var lastPeg = 0;
        for (var i = 0; i < (int)(duration * Rate); i++)
        {
            var t = i / (duration * Rate);
            var angle = turns * (1 - Math.Pow(1 - t, 3));
            var peg = (int)(angle * 24);
            if (peg != lastPeg)
            {
                lastPeg = peg;
                AddTick(o, i / (double)Rate, 0.6f + (0.4f * (float)t), noise);
            }
        }

        return Sfx.Finish(name, o, 0.5f);
    }

    private static void AddTick(float[] o, double at, float level, Noise noise)
    {
        var band = Biquad.BandPass(2800, 2.5, Rate);
        var start = (int)(at * Rate);
        for (var i = 0; i < (int)(0.03 * Rate) && start + i < o.Length; i++)
        {
            var t = i / (double)Rate;
            var x = (band.Process(noise.Next()) * 1.5 * Envelope.Hit(t, 0.0002, 0.003))
                + (Math.Sin(2 * Math.PI * 1900 * t) * 0.5 * Envelope.Hit(t, 0.0003, 0.005));
            o[start + i] += (float)x * level;
        }
    }

    /// <summary>A coin-like note: a soft square with a fast bright attack.</summary>
    private static float[] Coin(int midi, double length)
    {
        var o = new float[(int)((length + 0.12) * Rate)];
        var freq = Pitch.Hz(midi);
        var dt = freq / Rate;
        var filter = Biquad.LowPass(6000, 0.7, Rate);
        var phase = 0.0;
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            phase += dt;
            phase -= Math.Floor(phase);
            var x = (Wave.Pulse(phase, dt, 0.5) * 0.5) + (Wave.Sine(phase) * 0.5);
            o[i] = filter.Process((float)x) * Envelope.Adsr(t, length, 0.002, 0.08, 0.5f, 0.12);
        }

        return o;
    }

    /// <summary>A bright brass-like voice: saws through a filter that opens with the attack.</summary>
    private static float[] Brass(int midi, double length, float velocity)
    {
        var release = 0.25;
        var o = new float[(int)((length + release) * Rate)];
        var freq = Pitch.Hz(midi);
        var filter = Biquad.LowPass(800, 0.9, Rate);
        double a = 0, b = 0.3;
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            if (i % 32 == 0)
            {
                filter.Retune(freq * (2 + (4 * Math.Min(1, t / 0.04)) - (2 * Math.Min(1, t / 0.5))), 0.9, Rate);
            }

            var dt = freq / Rate;
            a += dt;
            a -= Math.Floor(a);
            b += dt * 1.005;
            b -= Math.Floor(b);
            var x = (Wave.Saw(a, dt) + Wave.Saw(b, dt)) * 0.5f;
            o[i] = filter.Process(x) * Envelope.Adsr(t, length, 0.02, 0.15, 0.75f, release) * velocity;
        }

        return o;
    }

    /// <summary>A muted horn: a saw whose filter opens and closes like a hand over the bell ("wah").</summary>
    private static float[] Muted(int midi, double length, bool wobble)
    {
        var release = 0.15;
        var o = new float[(int)((length + release) * Rate)];
        var baseFreq = Pitch.Hz(midi);
        var filter = Biquad.LowPass(400, 3, Rate);
        var phase = 0.0;
        for (var i = 0; i < o.Length; i++)
        {
            var t = i / (double)Rate;
            var vib = wobble ? 1 + (0.012 * Math.Sin(2 * Math.PI * 5 * t) * Math.Min(1, t / 0.4)) : 1;
            var bend = wobble ? 1 - (0.03 * Math.Max(0, t - 1.2)) : 1;
            var freq = baseFreq * vib * bend;
            var dt = freq / Rate;
            phase += dt;
            phase -= Math.Floor(phase);
            if (i % 32 == 0)
            {
                var open = Math.Sin(Math.PI * Math.Min(1, t / Math.Min(length, 0.45)));
                filter.Retune(350 + (1500 * open), 3, Rate);
            }

            o[i] = filter.Process(Wave.Saw(phase, dt)) * Envelope.Adsr(t, length, 0.03, 0.1, 0.8f, release) * 0.5f;
        }

        return o;
    }
}
