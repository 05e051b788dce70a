/*
 * Measures what reaches raylib's final mix when a clip is played through a real device, and
 * reports it on standard output. Run installs the audio module, attaches Listen to the mix, waits,
 * plays a tone and waits again, while Listen gathers the peak and the frame count in static
 * fields. Listen is called from the audio thread, so Run reads those fields through Interlocked.
 * SoundDeviceTests parses the printed line and checks the exit code.
 */
using System.Globalization;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Raylib_cs;

namespace Kerbside.Engine.Tests.Audio;

/// <summary>
/// Runs in a child process whose HOME points ALSA at a null device: opens the real sound path,
/// listens to raylib's final mix, and prints its peak before and after a clip is played.
/// </summary>
internal static class SoundDeviceProbe
{
    public const string Verb = "sound-device-probe";

    /// <summary>
    /// Held in a field so that attach and detach get the same delegate and it stays reachable while
    /// raylib may call it.
    /// </summary>
    private static readonly AudioCallback<float> _listener = Listen;
    private static float _peak;
    private static long _frames;

    public static int Run()
    {
        Log.MinimumLevel = LogLevel.Warning;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        using var runtime = new Runtime();
        var module = AudioModule.Install(runtime, useDevice: true);
        if (!module.HasDevice)
        {
            Console.WriteLine("no-device");
            return 2;
        }

        Raylib.AttachAudioMixedProcessor(_listener);
        var source = new GameObject("Probe").AddComponent<AudioSource>();
        source.Clip = AudioClip.Generate("tone", 0.3f, t => 0.5f * MathF.Sin((float)(2 * Math.PI * 440 * t)));

        Wait(runtime, 0.2);
        // Exchange reads the silent stretch's peak and zeroes it, so the tone is measured from a
        // fresh start.
        var before = Interlocked.Exchange(ref _peak, 0f);
        var framesBefore = Interlocked.Read(ref _frames);
        source.Play();
        // Longer than the 0.3 s tone, whose amplitude is 0.5.
        Wait(runtime, 0.4);
        var after = Interlocked.Exchange(ref _peak, 0f);
        Raylib.DetachAudioMixedProcessor(_listener);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"before={before} after={after} frames={framesBefore}"));
        return 0;
    }

    private static void Wait(Runtime runtime, double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            runtime.RunFrame(1f / 60f);
            Thread.Sleep(16);
        }
    }

    private static void Listen(Span<float> samples)
    {
        var peak = _peak;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        _peak = peak;
        // Samples are interleaved stereo, so two make one frame.
        Interlocked.Add(ref _frames, samples.Length / 2);
    }
}
