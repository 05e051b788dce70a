using System.Diagnostics;
using System.Globalization;

namespace Kerbside.Bench;

/// <summary>Prints figures and offers the measuring helpers every suite shares.</summary>
public sealed class Figures(TextWriter output)
{
    public void Report(string name, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {Format(value)} {unit}"));

    /// <summary>Median wall time of one call, in microseconds, over <paramref name="runs"/> runs of <paramref name="batch"/> calls.</summary>
    public static double MedianMicroseconds(Action action, int batch = 100, int runs = 15, int warmup = 50)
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

        Array.Sort(samples);
        return samples[runs / 2];
    }

    /// <summary>Bytes allocated on this thread per call, after a warm-up.</summary>
    public static double BytesPerCall(Action action, int calls = 600, int warmup = 120)
    {
        for (var i = 0; i < warmup; i++)
        {
            action();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
        {
            action();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    private static string Format(double v) =>
        Math.Abs(v) >= 100 || v == Math.Floor(v) ? v.ToString("0.#", CultureInfo.InvariantCulture) : v.ToString("0.###", CultureInfo.InvariantCulture);
}
