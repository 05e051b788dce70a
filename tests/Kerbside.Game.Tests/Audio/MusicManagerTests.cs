/*
 * Checks how the music manager starts, repeats, pauses and resumes its tunes, and that the
 * result-screen music takes a saved volume. MakeMusicManager supplies short clips so that a tune
 * can end within a test; stepping the runtime moves time on, and the record of played clips shows
 * what was started.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Audio;
using Kerbside.Game.Tests.Play;

namespace Kerbside.Game.Tests.Audio;

public class MusicManagerTests
{
    private static MusicManager MakeMusicManager(float tuneSeconds = 0.5f)
    {
        var go = new GameObject("MusicManager");
        go.AddComponent<AudioSource>();
        var music = go.AddComponent<MusicManager>();
        music.MenuBackgroundMusic = PlayRuntime.Clip("menu", tuneSeconds);
        music.MainGameBackgroundMusic = PlayRuntime.Clip("drive", tuneSeconds);
        return music;
    }

    [Fact]
    public void PauseThenResume_StartsTheMenuTuneFromItsBeginningWithinOneFrame()
    {
        using var runtime = new PlayRuntime();
        var music = MakeMusicManager();
        runtime.Step();
        music.PlayGameMusic();
        runtime.Step(5);

        music.pauseMusic();
        runtime.Step(3);
        Assert.False(music.audioSource!.IsPlaying);

        // Clearing the record makes entry 0 below the first start after resuming; the driving tune
        // was the last one playing, yet the menu tune is expected.
        runtime.Audio.ClearPlayed();
        music.resumeMusic();
        runtime.Step();

        Assert.Equal("menu", runtime.Played()[0]);
        Assert.True(music.audioSource.IsPlaying);
        Assert.True(music.audioSource.Time < 0.05f);
    }

    [Fact]
    public void Tune_StartsAgainWhenItEnds_AndStopsRepeatingOnceTheSourceIsDisabled()
    {
        using var runtime = new PlayRuntime();
        var music = MakeMusicManager(tuneSeconds: 0.2f);
        runtime.Step();
        music.PlayGameMusic();
        runtime.StepSeconds(1.0);

        // A 0.2 s tune fits five times into 1.0 s; the range allows one start either way for frame
        // timing.
        var starts = runtime.Played().Count(n => n == "drive");
        Assert.InRange(starts, 4, 6);

        music.pauseGameMusic();
        runtime.Audio.ClearPlayed();
        runtime.StepSeconds(1.0);
        Assert.Empty(runtime.Played());
        // The clip is still set, so the silence comes from the pause and not from a missing tune.
        Assert.Same(music.MainGameBackgroundMusic, music.audioSource!.Clip);
    }

    [Fact]
    public void ResultScreenMusic_TakesTheSavedMusicVolume()
    {
        using var runtime = new PlayRuntime();
        PreferenceStore.SetFloat("musicVolume", 0.4f);
        var go = new GameObject("LevelFailCompleteHandler");
        var source = go.AddComponent<AudioSource>();
        go.AddComponent<LevelFaildCompleteMusic>();

        runtime.Step();

        Assert.Equal(0.4f, source.Volume);
        Assert.NotNull(LevelFaildCompleteMusic.instance);
    }
}
