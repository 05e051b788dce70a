/*
 * Publishes the newest result-screen music component per thread and, once at start, copies the
 * saved music volume to the AudioSource beside it; a volume saved later does not reach that source
 * through this class.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;

namespace Kerbside.Game.Audio;

/// <summary>The result screens' music source, played at the saved music volume.</summary>
public sealed class LevelFaildCompleteMusic : Behaviour
{
    [ThreadStatic]
    private static LevelFaildCompleteMusic? _instance;

    public AudioClip? BackgroundMusic;

    public static LevelFaildCompleteMusic? instance => _instance;

    protected override void OnCreate() => _instance = this;

    protected override void OnStart()
    {
        var source = GetComponent<AudioSource>();
        if (source != null)
        {
            source.Volume = Volumes.Music;
        }
    }

    protected override void OnDestroyed()
    {
        // A newer instance may already hold the field, so only the current holder clears it.
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
