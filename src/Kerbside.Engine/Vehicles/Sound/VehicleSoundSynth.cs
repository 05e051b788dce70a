namespace Kerbside.Engine.Vehicles;

/// <summary>
/// The vehicle's two looping sounds, made from code: an engine note at idle (played faster for
/// higher revs) and a tyre squeal. Both loops are whole numbers of their cycles long, so they
/// repeat without a click.
/// </summary>
public static class VehicleSoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>Firing frequency of a four-cylinder engine at idle, 850 rpm: two firings a turn.</summary>
    public const float IdleFrequency = 850f / 60f * 2f;

    /// <summary>One second of idling engine, mono samples in -1..1.</summary>
    public static float[] EngineLoop()
    {
        var n = SampleRate;
        var samples = new float[n];
        var random = new Random(17);
        var rumble = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;

            // A firing pulse with its harmonics, and a lower half-order beat that gives it a lope.
            var p = 2f * MathF.PI * IdleFrequency * t;
            var tone = (0.55f * MathF.Sin(p)) + (0.3f * MathF.Sin(2f * p + 0.4f)) + (0.18f * MathF.Sin(3f * p + 1.1f))
                + (0.12f * MathF.Sin(0.5f * p)) + (0.08f * MathF.Sin(5f * p));
            rumble += ((float)random.NextDouble() - 0.5f - rumble) * 0.05f;
            samples[i] = Math.Clamp((tone * 0.6f) + (rumble * 0.8f), -1f, 1f);
        }

        return samples;
    }

    /// <summary>Half a second of tyre squeal: a wavering high tone in filtered hiss.</summary>
    public static float[] SkidLoop()
    {
        var n = SampleRate / 2;
        var samples = new float[n];
        var random = new Random(29);
        var hiss = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;

            // 900 Hz wobbling at 8 Hz: both whole numbers of cycles in half a second.
            var phase = (2f * MathF.PI * 900f * t) + (5f * MathF.Sin(2f * MathF.PI * 8f * t));
            var tone = MathF.Sin(phase);
            hiss += (((float)random.NextDouble() * 2f) - 1f - hiss) * 0.3f;
            samples[i] = Math.Clamp((tone * 0.35f) + (hiss * 0.5f), -1f, 1f);
        }

        return samples;
    }

    /// <summary>Converts samples in -1..1 to 16-bit PCM.</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        return pcm;
    }
}
