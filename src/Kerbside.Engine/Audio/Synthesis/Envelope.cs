namespace Kerbside.Engine.Audio.Synthesis;

/// <summary>Amplitude shapes over time in seconds.</summary>
public static class Envelope
{
    /// <summary>
    /// Attack, decay to a sustain level, hold until <paramref name="gate"/> seconds, then release.
    /// Curved segments: a linear rise and exponential-looking falls.
    /// </summary>
    public static float Adsr(double t, double gate, double attack, double decay, float sustain, double release)
    {
        if (t < 0)
        {
            return 0f;
        }

        float level;
        if (t < attack)
        {
            level = (float)(t / attack);
        }
        else if (t < attack + decay)
        {
            var k = (float)((t - attack) / decay);
            level = sustain + ((1f - sustain) * (1f - k) * (1f - k));
        }
        else
        {
            level = sustain;
        }

        if (t <= gate)
        {
            return level;
        }

        var atGate = Adsr(gate, gate, attack, decay, sustain, release);
        var r = (t - gate) / release;
        return r >= 1 ? 0f : atGate * (float)((1 - r) * (1 - r));
    }

    /// <summary>A short linear rise, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static float Hit(double t, double attack, double tau) =>
        t < 0 ? 0f : t < attack ? (float)(t / attack) : (float)Math.Exp(-(t - attack) / tau);

    /// <summary>Raised-cosine fade over the first and last <paramref name="edge"/> seconds of a sound <paramref name="length"/> long.</summary>
    public static float Edges(double t, double length, double edge)
    {
        if (t < edge)
        {
            return (float)(0.5 - (0.5 * Math.Cos(Math.PI * t / edge)));
        }

        var left = length - t;
        return left < edge ? (float)(0.5 - (0.5 * Math.Cos(Math.PI * Math.Max(0, left) / edge))) : 1f;
    }
}
