namespace Kerbside.Engine.Audio.Synthesis;

/// <summary>Measuring and finishing generated sample buffers.</summary>
public static class Pcm
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0f;
        }

        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * (double)s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales the buffer so its peak is <paramref name="peak"/>; a silent buffer stays silent.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        var p = Peak(samples);
        if (p < 1e-9f)
        {
            return;
        }

        var k = peak / p;
        foreach (ref var s in samples)
        {
            s *= k;
        }
    }

    /// <summary>Removes any DC offset (a constant shift makes clicks at the start and end of a sound).</summary>
    public static void RemoveDc(Span<float> samples, int channels = 1)
    {
        for (var c = 0; c < channels; c++)
        {
            double sum = 0;
            for (var i = c; i < samples.Length; i += channels)
            {
                sum += samples[i];
            }

            var mean = (float)(sum / (samples.Length / channels));
            for (var i = c; i < samples.Length; i += channels)
            {
                samples[i] -= mean;
            }
        }
    }

    /// <summary>
    /// Largest jump between neighbouring samples of one channel, counting the step from the last
    /// sample back to the first: for a loop, a seam jump far above the rest is an audible click.
    /// </summary>
    public static (float Inside, float Seam) LoopJumps(ReadOnlySpan<float> samples, int channels)
    {
        var inside = 0f;
        var seam = 0f;
        var frames = samples.Length / channels;
        for (var c = 0; c < channels; c++)
        {
            for (var i = 1; i < frames; i++)
            {
                inside = Math.Max(inside, Math.Abs(samples[(i * channels) + c] - samples[((i - 1) * channels) + c]));
            }

            seam = Math.Max(seam, Math.Abs(samples[c] - samples[((frames - 1) * channels) + c]));
        }

        return (inside, seam);
    }
}
