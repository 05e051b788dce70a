/*
 * Creates three game objects, each with its manager component, its audio sources and clips taken
 * from GameSounds. The builders are linked by one field: BuildMusicManager stores the source it
 * makes, and BuildAudioManager hands that same source to its own manager. BuildMusicManager
 * therefore has to run first, and on the same thread, for the two managers to share a source.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Game.Audio;
using Kerbside.Game.Content.Sounds;

namespace Kerbside.Game.Scenes;

/// <summary>Builds the kept sound services with their sources and clips.</summary>
public static class AudioServices
{
    /// <summary>
    /// Being thread-static, the value set on one thread reads as null on another. It also outlives
    /// the scene that made it, hence the Alive check before reuse.
    /// </summary>
    [ThreadStatic]
    private static AudioSource? _musicSource;

    public static void BuildSoundManager()
    {
        var go = new GameObject("SoundManager");
        Source(go);
        var manager = go.AddComponent<SoundManager>();
        manager.soundToPlay = GameSounds.Click;
        manager.purchaseClip = GameSounds.Coins;
        manager.LevelCompleteClip = GameSounds.LevelComplete;
        manager.LevelFailClip = GameSounds.LevelFail;
        manager.PopUpClip = GameSounds.Popup;
        manager.TyreClip = GameSounds.Tyre;
        manager.PaintClip = GameSounds.Paint;
        manager.PunctureBreakerClip = GameSounds.Puncture;
        manager.Quit_Settings_SoundClip = GameSounds.QuitSettings;
        manager.DoubleCoins = GameSounds.DoubleCoins;
        manager.FortuneWheelClip = GameSounds.FortuneWheel;
        // The spread fills a new collection, so the manager does not hold the GameSounds one
        // itself.
        manager.HurdleCollisonClip = [.. GameSounds.Hits];
    }

    public static void BuildMusicManager()
    {
        var go = new GameObject("MusicManager");
        _musicSource = Source(go);
        var manager = go.AddComponent<MusicManager>();
        manager.MenuBackgroundMusic = GameSounds.MenuTune;
        manager.MainGameBackgroundMusic = GameSounds.DrivingTune;
    }

    public static void BuildAudioManager()
    {
        var go = new GameObject("AudioManager");
        var manager = go.AddComponent<AudioMangerScpt>();
        manager.audioSource = Source(go);
        // A second call adds a second source to the same object, which keeps looped sound apart
        // from one-shot sound.
        manager.loopAudioSource = Source(go);
        // The music switch acts on the music manager's own source, so there is one tune, not two.
        manager.musicSource = _musicSource.Alive() ? _musicSource : Source(go);
        manager.buttonClick = GameSounds.Click;
        manager.victory = GameSounds.LevelComplete;
        manager.matchMaking = GameSounds.MatchMaking;
        manager.ding = GameSounds.Ding;
        manager.modeSelection = GameSounds.ModeSelection;
        manager.timeCounter = GameSounds.TimeCounter;
        manager.throwClip = GameSounds.Throw;
        manager.popUp = GameSounds.Popup;
        manager.positiveSound = GameSounds.Positive;
        manager.fail = GameSounds.LevelFail;
        manager.glitterSound = GameSounds.Glitter;
    }

    /// <summary>
    /// Adds a new source on each call and turns off PlayOnEnable, so enabling the object does not
    /// start it.
    /// </summary>
    private static AudioSource Source(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        source.PlayOnEnable = false;
        return source;
    }
}
