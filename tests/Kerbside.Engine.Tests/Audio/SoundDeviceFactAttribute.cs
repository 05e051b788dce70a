namespace Kerbside.Engine.Tests.Audio;

/// <summary>A test that needs the ALSA library (not a sound card); skipped, with the reason, where it is missing.</summary>
public sealed class SoundDeviceFactAttribute : FactAttribute
{
    private static readonly string[] _libraryPaths =
    [
        "/usr/lib/x86_64-linux-gnu/libasound.so.2",
        "/usr/lib/aarch64-linux-gnu/libasound.so.2",
        "/usr/lib64/libasound.so.2",
        "/usr/lib/libasound.so.2",
    ];

    public SoundDeviceFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "The null sound device is an ALSA configuration; this test runs on Linux only.";
        }
        else if (!Array.Exists(_libraryPaths, File.Exists))
        {
            Skip = "libasound2 is not installed, so there is no sound path to test.";
        }
    }
}
