using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kerbside.Engine.Core;
using Raylib_cs;

namespace Kerbside.Engine.Audio;

/// <summary>
/// The sound card through raylib. Our mixer fills one float stereo stream from raylib's stream
/// callback, which runs on the device thread and asks for exactly the frames the device is about
/// to play. That keeps latency near one device period and makes the sound independent of the frame
/// rate: a 30 fps frame, a 144 fps frame or a long stall never starves or floods the stream, which
/// feeding fixed buffers from the frame would.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : AudioBackend
{
    /// <summary>raylib's centre pan law sends a stream at about 0.69 of its level to each side; this gives the level back.</summary>
    private const float PanLawMakeUp = 1f / 0.6875f;

    // The device is one per process and its callback is a plain function, so it finds the mixer here.
    private static AudioMixer? _mixer;

    private readonly bool _ownsDevice;
    private AudioStream _stream;

    private RaylibAudioBackend(AudioStream stream, bool ownsDevice)
    {
        _stream = stream;
        _ownsDevice = ownsDevice;
    }

    /// <summary>Opens the device and starts the stream; null (after one log line) when there is no usable device.</summary>
    public static RaylibAudioBackend? TryStart(AudioMixer mixer)
    {
        if (_mixer != null)
        {
            Log.Warning("Audio: the sound device already plays another runtime; this one runs silent.");
            return null;
        }

        bool ownsDevice;
        try
        {
            ownsDevice = !Raylib.IsAudioDeviceReady();
            if (ownsDevice)
            {
                Raylib.InitAudioDevice();
            }

            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Warning("Audio: no sound device could be opened; the game runs silent.");
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Audio: the sound library could not be loaded ({e.Message}); the game runs silent.");
            return null;
        }

        var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            if (ownsDevice)
            {
                Raylib.CloseAudioDevice();
            }

            Log.Warning("Audio: the output stream could not be created; the game runs silent.");
            return null;
        }

        _mixer = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.SetAudioStreamVolume(stream, PanLawMakeUp);
        Raylib.PlayAudioStream(stream);
        return new RaylibAudioBackend(stream, ownsDevice);
    }

    public override void Advance(float unscaledDelta)
    {
    }

    public override void Dispose()
    {
        if (_mixer == null)
        {
            return;
        }

        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _stream = default;
        if (_ownsDevice)
        {
            Raylib.CloseAudioDevice();
        }

        _mixer = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        var mixer = _mixer;
        if (mixer == null)
        {
            output.Clear();
            return;
        }

        try
        {
            mixer.Render(output);
        }
        catch (Exception)
        {
            // Nothing may unwind into the native sound thread; a failed block is a moment of silence.
            output.Clear();
        }
    }
}
