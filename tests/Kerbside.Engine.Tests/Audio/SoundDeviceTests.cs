/*
 * Proves that a played clip comes out of the real device path, on machines without a sound card.
 * The test writes an ALSA configuration into a temporary home, and RunProbe starts this same
 * assembly as a child process with that HOME. The child runs SoundDeviceProbe, and the last line
 * it prints comes back here to be parsed.
 */
using System.Diagnostics;
using System.Globalization;

namespace Kerbside.Engine.Tests.Audio;

public sealed class SoundDeviceTests
{
    [SoundDeviceFact]
    public void PlayedClip_ReachesTheDeviceOutput_ThroughTheRealSoundPath()
    {
        // ALSA reads ~/.asoundrc; a HOME of our own whose default device is the null device gives
        // raylib a working output without a sound card.
        var home = Path.Combine(Path.GetTempPath(), "kerbside-sound-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        try
        {
            var output = RunProbe(home);
            Assert.StartsWith("before=", output);
            // A line such as "before=0 after=0.5 frames=8820" becomes [0, 0.5, 8820], so the order
            // of the printed fields matters.
            var values = output.Split(' ').Select(kv => double.Parse(kv.Split('=')[1], CultureInfo.InvariantCulture)).ToArray();
            // Checked before the silence, since a peak of 0 means nothing if the device never
            // asked for frames.
            Assert.True(values[2] > 0, $"the device pulled no frames before the clip: {output}");
            Assert.Equal(0, values[0]);
            Assert.InRange(values[1], 0.4, 0.6);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static string RunProbe(string home)
    {
        var assembly = typeof(SoundDeviceTests).Assembly.Location;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(assembly);
        // TestProgram.Main picks the probe by this first argument.
        start.ArgumentList.Add(SoundDeviceProbe.Verb);
        start.Environment["HOME"] = home;
        start.Environment.Remove("DISPLAY");

        using var process = Process.Start(start)!;
        // Read in the background, or a child that fills the stderr pipe would block while stdout
        // is being read.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(30_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the sound probe did not finish in 30 s");
        }

        Assert.True(process.ExitCode == 0, $"sound probe exited {process.ExitCode}: {stdout} {stderr.Result}");
        // Log output may come first; the result is the last line.
        return stdout.Trim().Split('\n')[^1];
    }
}
