/*
 * Ends a level as won or lost, leaves its result screen and checks the volumes in the level that
 * follows. The preferences are written while the first level runs, so the next one has to pick
 * them up from the store.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Audio;
using Kerbside.Game.Flow;
using Kerbside.Game.Play;
using Kerbside.Game.Progress;

namespace Kerbside.Game.Tests.Flow;

/// <summary>What a level reached from a result screen's Next or Replay inherits from the one before.</summary>
public class LeavingResultsTests
{
    [Theory]
    [InlineData(true, nameof(LevelCompleteManager.Next))]
    [InlineData(true, nameof(LevelCompleteManager.ReplayPressed))]
    [InlineData(false, nameof(LevelFailManager.ReplayPressed))]
    public void MusicOff_SilencesOnlyTheMusic_InTheLevelThatFollows(bool completed, string leave)
    {
        using var game = new GameRuntime(SceneNames.Parking);
        game.Step();
        PreferenceStore.SetFloat("musicVolume", 0f);
        PreferenceStore.SetFloat("soundVolume", 1f);

        game.Call<Game_Manager>(completed ? nameof(Game_Manager.LevelComplete) : nameof(Game_Manager.LevelFailed));
        game.StepSeconds(1);
        // Both result screens have a ReplayPressed, so the flag decides which component receives
        // the call.
        if (completed)
        {
            game.Call<LevelCompleteManager>(leave);
        }
        else
        {
            game.Call<LevelFailManager>(leave);
        }

        game.StepSeconds(3);
        Assert.Equal(SceneNames.Parking, game.Scene);
        // The master volume has to stay at 1: turning it down for the music would silence the
        // effects too, although their own source still reads 1.
        Assert.Equal(1f, AudioMaster.Volume);
        var music = Objects.FindFirst<MusicManager>()!;
        Assert.Equal(0f, music.audioSource!.Volume);
        Assert.Equal(1f, Objects.FindFirst<SoundManager>()!.audioSource!.Volume);
    }
}
