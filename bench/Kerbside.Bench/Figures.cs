using System.Diagnostics;
using System.Globalization;

namespace Kerbside.Bench;

/// <summary>A figure measured many times: its median and its spread (the middle half of the samples, first to third quartile).</summary>
public readonly record struct Sample(double Median, double Low, double High)
{
    public static Sample Of(IReadOnlyCollection<double> values)
    {
        var sorted = values.Order().ToArray();
        return new Sample(At(sorted, 0.5), At(sorted, 0.25), At(sorted, 0.75));
    }

    public static Sample Exact(double value) => new(value, value, value);

    public Sample Scaled(double factor) => new(Median * factor, Low * factor, High * factor);

    private static double At(double[] sorted, double q)
    {
        if (sorted.Length == 0)
        {
            return double.NaN;
        }

        var at = q * (sorted.Length - 1);
        var below = (int)Math.Floor(at);
        var above = Math.Min(sorted.Length - 1, below + 1);
        return sorted[below] + ((sorted[above] - sorted[below]) * (at - below));
    }
}

/// <summary>Prints figures and offers the measuring helpers every suite shares.</summary>
public sealed class Figures(TextWriter output)
{
    /// <summary>Prints <c>NAME MEDIAN UNIT spread LOW..HIGH</c>.</summary>
    public void Report(string name, Sample sample, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {Format(sample.Median)} {unit} spread {Format(sample.Low)}..{Format(sample.High)}"));

    /// <summary>A count or a single reading, with no spread to show.</summary>
    public void Report(string name, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {Format(value)} {unit}"));

    /// <summary>Ratio of two figures measured side by side: sample by sample, so both saw the same moments of the machine.</summary>
    public static Sample Ratio(IReadOnlyList<double> ours, IReadOnlyList<double> theirs)
    {
        var ratios = new double[Math.Min(ours.Count, theirs.Count)];
        for (var i = 0; i < ratios.Length; i++)
        {
            ratios[i] = ours[i] / theirs[i];
        }

        return Sample.Of(ratios);
    }

    /// <summary>Wall time of one call, in microseconds, over <paramref name="runs"/> runs of <paramref name="batch"/> calls.</summary>
    public static Sample Microseconds(Action action, int batch = 100, int runs = 15, int warmup = 50)
    {
        for (var i = 0; i < warmup; i++)
        {
            action();
        }

        var samples = new double[runs];
        for (var r = 0; r < runs; r++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < batch; i++)
            {
                action();
            }

            samples[r] = sw.Elapsed.TotalMilliseconds * 1000.0 / batch;
        }

        return Sample.Of(samples);
    }

    /// <summary>
    /// Bytes allocated per call after a warm-up, counted over every thread of the process (a
    /// worker the call wakes allocates on the call's behalf), in runs of <paramref name="calls"/>.
    /// </summary>
    public static Sample BytesPerCall(Action action, int calls = 600, int warmup = 120, int runs = 5)
    {
        for (var i = 0; i < warmup; i++)
        {
            action();
        }

        var samples = new double[runs];
        for (var r = 0; r < runs; r++)
        {
            var before = GC.GetTotalAllocatedBytes(precise: true);
            for (var i = 0; i < calls; i++)
            {
                action();
            }

            samples[r] = (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)calls;
        }

        return Sample.Of(samples);
    }

    private static string Format(double v) =>
        Math.Abs(v) >= 100 || v == Math.Floor(v) ? v.ToString("0.#", CultureInfo.InvariantCulture) : v.ToString("0.###", CultureInfo.InvariantCulture);
}
