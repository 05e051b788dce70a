using System.Diagnostics;
using System.Globalization;

namespace Kerbside.Bench;

/// <summary>
/// Runs the built game as its own process, as a player starts it, and measures the whole of it:
/// wall time from start to exit and the peak resident set, read from the kernel's high-water mark
/// while it runs. The game is the one built beside this bench (same configuration).
/// </summary>
public static class ProcessRuns
{
    /// <summary>The built executable, or null (with a line on stderr) when it has not been built.</summary>
    public static string? Executable()
    {
        var configuration = AppContext.BaseDirectory.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Kerbside.sln")))
            {
                var exe = Path.Combine(dir.FullName, "src", "Kerbside", "bin", configuration, "net10.0", "kerbside");
                if (File.Exists(exe))
                {
                    return exe;
                }

                Console.Error.WriteLine($"bench: build the game first ({exe} is missing)");
                return null;
            }
        }

        Console.Error.WriteLine("bench: cannot find the repository root");
        return null;
    }

    /// <summary>One whole run: seconds from start to exit and the peak resident set in MB.</summary>
    public static (double Seconds, double PeakMegabytes) Run(string exe, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"cannot start {exe}");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        long peakKb = 0;
        var status = $"/proc/{process.Id}/status";
        while (!process.WaitForExit(5))
        {
            peakKb = Math.Max(peakKb, HighWaterKb(status));
        }

        var seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{exe} {string.Join(' ', info.ArgumentList)} exited with {process.ExitCode}");
        }

        return (seconds, peakKb / 1024.0);
    }

    private static long HighWaterKb(string status)
    {
        try
        {
            foreach (var line in File.ReadLines(status))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
            // The process ended between two looks.
        }

        return 0;
    }
}
