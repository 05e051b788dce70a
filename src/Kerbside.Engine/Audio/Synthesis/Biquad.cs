/*
 * Runs a second-order recursive filter over a signal. The factories and Retune get their five
 * coefficients from Make, and Process combines them with the last two inputs and outputs. That
 * history lives in a mutable struct, so a copy filters on separately; each channel needs its own
 * instance, fed in sample order.
 */
namespace Kerbside.Engine.Audio.Synthesis;

/// <summary>A two-pole filter (the usual cookbook low-, high- and band-pass), one sample at a time.</summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double cutoff, double q, int sampleRate) => Make(Kind.Low, cutoff, q, sampleRate);

    public static Biquad HighPass(double cutoff, double q, int sampleRate) => Make(Kind.High, cutoff, q, sampleRate);

    /// <summary>Band-pass with unity gain at the centre.</summary>
    public static Biquad BandPass(double centre, double q, int sampleRate) => Make(Kind.Band, centre, q, sampleRate);

    /// <summary>Moves the corner without clearing the filter's memory, for sweeps.</summary>
    public void Retune(double cutoff, double q, int sampleRate)
    {
        // A default struct has kind Low and zero coefficients: it outputs silence until retuned,
        // then acts as a low-pass.
        var fresh = Make(_kind, cutoff, q, sampleRate);
        (_b0, _b1, _b2, _a1, _a2) = (fresh._b0, fresh._b1, fresh._b2, fresh._a1, fresh._a2);
    }

    public float Process(float x)
    {
        var y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        // The older values shift first; storing x earlier would put it in both slots.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private Kind _kind;

    private enum Kind
    {
        Low,
        High,
        Band,
    }

    private static Biquad Make(Kind kind, double freq, double q, int sampleRate)
    {
        // At 44100 Hz this allows 10 to 19845 Hz, keeping w below pi, where alpha would drop to
        // zero.
        var f = Math.Clamp(freq, 10, sampleRate * 0.45);
        var w = 2 * Math.PI * f / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05));
        double b0, b1, b2;
        switch (kind)
        {
            case Kind.Low:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = (1 - cos) / 2;
                break;
            case Kind.High:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = (1 + cos) / 2;
                break;
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }

        // Dividing by a0 here scales the leading feedback coefficient to 1, so Process needs no
        // division.
        var a0 = 1 + alpha;
        return new Biquad
        {
            _kind = kind,
            _b0 = (float)(b0 / a0),
            _b1 = (float)(b1 / a0),
            _b2 = (float)(b2 / a0),
            _a1 = (float)(-2 * cos / a0),
            _a2 = (float)((1 - alpha) / a0),
        };
    }
}
