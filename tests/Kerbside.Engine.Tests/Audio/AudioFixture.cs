using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Tests.Audio;

/// <summary>A runtime with the silent audio module, stepped at the headless host's 1/60 s.</summary>
internal sealed class AudioFixture : TestRuntime
{
    public AudioFixture()
    {
        Module = AudioModule.Install(Runtime, useDevice: false);
        Module.Listening = true;
    }

    public AudioModule Module { get; }

    /// <summary>A constant-level clip, so the output peak reads back the gains applied to it.</summary>
    public static AudioClip Flat(string name, float seconds, float level = 0.5f) =>
        AudioClip.Generate(name, seconds, _ => level);

    public AudioSource Source(string name, AudioClip? clip = null, bool loop = false)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }


    public float TakePeak() => Module.TakeOutputPeak();
}
