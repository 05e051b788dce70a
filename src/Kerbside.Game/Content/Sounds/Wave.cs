namespace Kerbside.Game.Content.Sounds;

/// <summary>Band-limited oscillator shapes (a polynomial step correction keeps bright notes free of aliasing).</summary>
internal static class Wave
{
    /// <summary>Sawtooth at <paramref name="phase"/> (0..1) for a step of <paramref name="dt"/> cycles per sample.</summary>
    public static float Saw(double phase, double dt) => (float)((2 * phase) - 1 - Blep(phase, dt));

    /// <summary>Pulse with duty <paramref name="width"/> (0.5 is a square).</summary>
    public static float Pulse(double phase, double dt, double width)
    {
        var shifted = phase + (1 - width);
        shifted -= Math.Floor(shifted);
        return (Saw(phase, dt) - Saw(shifted, dt)) * 0.5f;
    }

    public static float Sine(double phase) => (float)Math.Sin(2 * Math.PI * phase);

    /// <summary>Triangle (smooth enough not to need correcting at these pitches).</summary>
    public static float Triangle(double phase) => (float)(phase < 0.5 ? (4 * phase) - 1 : 3 - (4 * phase));

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
