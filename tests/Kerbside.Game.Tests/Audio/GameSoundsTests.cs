/*
 * Checks the game's sound clips as raw samples, and then the kept services that play them. The
 * clip tests pass their clips to AssertAudible, which bounds length and peak. The service tests
 * build the persistent services in a fresh runtime and step it before reading the static
 * instances, and the last one works the music switch through the preference store.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Audio;
using Kerbside.Game.Content.Sounds;
using Kerbside.Game.Scenes;
using Kerbside.Game.Tests.Play;

namespace Kerbside.Game.Tests.Audio;

public class GameSoundsTests
{
    /// <summary>
    /// Clips are listed by hand as property names, so a new clip is tested once its name is added
    /// here; Hits is a list and has its own test.
    /// </summary>
    public static TheoryData<string> ClipNames =>
    [
        nameof(GameSounds.Click), nameof(GameSounds.Popup), nameof(GameSounds.QuitSettings), nameof(GameSounds.Ding),
        nameof(GameSounds.Glitter), nameof(GameSounds.Positive), nameof(GameSounds.Throw), nameof(GameSounds.TimeCounter),
        nameof(GameSounds.MatchMaking), nameof(GameSounds.ModeSelection), nameof(GameSounds.Coins), nameof(GameSounds.DoubleCoins),
        nameof(GameSounds.LevelComplete), nameof(GameSounds.LevelFail), nameof(GameSounds.FortuneWheel), nameof(GameSounds.WheelTick),
        nameof(GameSounds.Tyre), nameof(GameSounds.Paint), nameof(GameSounds.Puncture), nameof(GameSounds.Horn),
        nameof(GameSounds.ReverseBeep), nameof(GameSounds.Indicator), nameof(GameSounds.MenuTune), nameof(GameSounds.DrivingTune),
    ];

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void EveryClip_IsAudible_AndNeverClips(string name)
    {
        var clip = (AudioClip)typeof(GameSounds).GetProperty(name)!.GetValue(null)!;
        AssertAudible(clip);
    }

    [Fact]
    public void ObstacleKnocks_AreDistinct_AndAudible()
    {
        var hits = GameSounds.Hits;
        Assert.True(hits.Count >= 4);
        Assert.Equal(hits.Count, hits.Select(h => h.Name).Distinct().Count());
        foreach (var hit in hits)
        {
            AssertAudible(hit);
        }
    }

    [Fact]
    public void KeptServices_CarryEveryClip_AndOneMusicSourceServesTheMusicSwitch()
    {
        using var runtime = new PlayRuntime();
        PersistentServices.Build();
        runtime.Step();

        var sound = SoundManager.instance!;
        Assert.NotNull(sound.soundToPlay);
        Assert.NotNull(sound.PunctureBreakerClip);
        Assert.True(sound.HurdleCollisonClip.Count >= 4);
        var music = MusicManager.instance!;
        Assert.NotNull(music.MainGameBackgroundMusic);
        Assert.Same(music.audioSource, AudioMangerScpt.GetMusicSource());
    }

    [Fact]
    public void MusicSwitchedOff_KeepsTheTuneSilent_UntilSwitchedOnAgain()
    {
        using var runtime = new PlayRuntime();
        PersistentServices.Build();
        runtime.Step();
        var music = MusicManager.instance!;
        music.PlayGameMusic();
        runtime.Step(2);
        Assert.True(music.audioSource!.IsPlaying);

        // In this key 1 means off and 0 means on. The source is then stopped by hand, and five
        // silent steps show that the setting holds the tune back, because with 0 stored it starts
        // again within two steps.
        PreferenceStore.SetInt("Music", 1);
        AudioMangerScpt.GetMusicSource()!.Stop();
        runtime.Step(5);
        Assert.False(music.audioSource.IsPlaying);

        PreferenceStore.SetInt("Music", 0);
        runtime.Step(2);
        Assert.True(music.audioSource.IsPlaying);
    }

    private static void AssertAudible(AudioClip clip)
    {
        Assert.True(clip.Length > 0.02f, $"{clip.Name} is too short");
        var peak = 0f;
        foreach (var s in clip.Samples)
        {
            // Checked per sample so that a NaN or infinity fails with the clip's name, which the
            // range check below would not give.
            Assert.True(float.IsFinite(s), $"{clip.Name} holds a non-finite sample");
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        // Silence gives a peak of 0 and fails the lower bound; a sample of -1.2 gives 1.2 and
        // fails the upper one.
        Assert.InRange(peak, 0.1f, 1f);
    }
}
