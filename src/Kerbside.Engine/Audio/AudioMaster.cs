using Kerbside.Engine.Core;

namespace Kerbside.Engine.Audio;

/// <summary>The master controls of the current runtime's audio output.</summary>
public static class AudioMaster
{
    /// <summary>0..1, a factor on every source, music and effects alike.</summary>
    public static float Volume
    {
        get => AudioModule.For(Runtime.Current).Volume;
        set => AudioModule.For(Runtime.Current).Volume = value;
    }

    /// <summary>While set, all audio is silent and holds its place; clearing it goes on from there.</summary>
    public static bool Paused
    {
        get => AudioModule.For(Runtime.Current).Paused;
        set => AudioModule.For(Runtime.Current).Paused = value;
    }
}
