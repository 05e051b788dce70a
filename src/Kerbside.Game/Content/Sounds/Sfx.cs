using Kerbside.Engine.Audio;
using Kerbside.Engine.Audio.Synthesis;

namespace Kerbside.Game.Content.Sounds;

/// <summary>Shared steps for the short mono effects: a buffer to draw into and the finishing touches.</summary>
internal static class Sfx
{
    public const int Rate = Song.Rate;

    public static float[] Buffer(double seconds) => new float[(int)Math.Round(seconds * Rate)];

    /// <summary>Adds <paramref name="note"/> into <paramref name="target"/> at <paramref name="start"/> seconds; what runs past the end is dropped.</summary>
    public static void Add(float[] target, float[] note, double start, float gain = 1f)
    {
        var at = (int)Math.Round(start * Rate);
        for (var i = 0; i < note.Length && at + i < target.Length; i++)
        {
            if (at + i >= 0)
            {
                target[at + i] += note[i] * gain;
            }
        }
    }

    /// <summary>A sine partial that rises in <paramref name="attack"/> and dies with time constant <paramref name="tau"/>.</summary>
    public static void Partial(float[] target, double start, double freq, float amp, double attack, double tau)
    {
        var at = (int)Math.Round(start * Rate);
        var n = Math.Min(target.Length - at, (int)(tau * 7 * Rate));
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            target[at + i] += (float)(Math.Sin(2 * Math.PI * freq * t) * Envelope.Hit(t, attack, tau)) * amp;
        }
    }

    /// <summary>Removes DC, fades the very edges (no click at start or end), scales to <paramref name="peak"/>.</summary>
    public static AudioClip Finish(string name, float[] data, float peak, double fadeIn = 0.0015, double fadeOut = 0.01)
    {
        Pcm.RemoveDc(data);
        var length = data.Length / (double)Rate;
        for (var i = 0; i < data.Length; i++)
        {
            var t = i / (double)Rate;
            data[i] *= Envelope.Edges(t, double.MaxValue, fadeIn) * Envelope.Edges(length - t, double.MaxValue, fadeOut);
        }

        Pcm.Normalize(data, peak);
        return new AudioClip(name, data, Rate);
    }

    /// <summary>
    /// Finishes a loop: DC removed and scaled, no fades. The caller makes the content periodic; a
    /// tail that runs past the end is folded back onto the start so it rings on round the seam.
    /// </summary>
    public static AudioClip FinishLoop(string name, float[] data, float peak)
    {
        Pcm.RemoveDc(data);
        Pcm.Normalize(data, peak);
        return new AudioClip(name, data, Rate);
    }

    /// <summary>Adds a note to a loop, wrapping round its end.</summary>
    public static void AddWrapped(float[] loop, float[] note, double start, float gain = 1f)
    {
        var at = (int)Math.Round(start * Rate);
        for (var i = 0; i < note.Length; i++)
        {
            loop[(at + i) % loop.Length] += note[i] * gain;
        }
    }
}
