/*
 * Checks the sound manager's split between effects that take over its one audio source and
 * collision knocks laid over whatever that source is playing. MakeSoundManager builds a manager
 * with three knocks; the tests that play sounds step the runtime first, then compare the record of
 * played clips, where a leading plus marks a one-shot. The last test covers the creation of a
 * second manager.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Game.Audio;
using Kerbside.Game.Tests.Play;

namespace Kerbside.Game.Tests.Audio;

public class SoundManagerTests
{
    private static SoundManager MakeSoundManager()
    {
        var go = new GameObject("SoundManager");
        go.AddComponent<AudioSource>();
        var sounds = go.AddComponent<SoundManager>();
        sounds.soundToPlay = PlayRuntime.Clip("click");
        sounds.PopUpClip = PlayRuntime.Clip("popup");
        sounds.HurdleCollisonClip = [PlayRuntime.Clip("hit0"), PlayRuntime.Clip("hit1"), PlayRuntime.Clip("hit2")];
        return sounds;
    }

    [Fact]
    public void CollisionSound_DrawsEveryClip_AndPlaysOverAClickWithoutCuttingIt()
    {
        using var runtime = new PlayRuntime();
        var sounds = MakeSoundManager();
        runtime.Step();

        sounds.ButtonClick();
        var seen = new HashSet<string>();
        // Sixty draws make a missed clip very unlikely: if the three are drawn evenly, the chance
        // is about 3 × (2/3)^60, under one in ten billion.
        for (var n = 0; n < 60; n++)
        {
            sounds.playCarCollisonSound();
        }

        foreach (var name in runtime.Played())
        {
            seen.Add(name);
        }

        // The set drops repeats, and ordinal order puts the plus sign before letters.
        Assert.Equal(["+hit0", "+hit1", "+hit2", "click"], seen.Order(StringComparer.Ordinal));
        runtime.Step();
        Assert.Same(sounds.soundToPlay, sounds.audioSource!.Clip);
        Assert.True(sounds.audioSource.Time > 0f, "the click is still sounding");
    }

    [Fact]
    public void CollisionSound_WithNoClips_PlaysNothing()
    {
        using var runtime = new PlayRuntime();
        var sounds = MakeSoundManager();
        sounds.HurdleCollisonClip = [];
        runtime.Step();

        sounds.playCarCollisonSound();

        Assert.Empty(runtime.Played());
    }

    [Fact]
    public void Effects_RestartTheOneSource_AndTheVolumeHoldsFromTheEndOfTheFrame()
    {
        using var runtime = new PlayRuntime();
        var sounds = MakeSoundManager();
        runtime.Step();

        sounds.ButtonClick();
        sounds.PopupClick();
        sounds.SetVolume(0.3f);
        runtime.Step();

        // Neither name has a plus: the popup replaced the click on the source.
        Assert.Equal(["click", "popup"], runtime.Played());
        Assert.Same(sounds.PopUpClip, sounds.audioSource!.Clip);
        Assert.Equal(0.3f, sounds.audioSource.Volume);
    }

    [Fact]
    public void SecondSoundManager_IsDestroyedAtCreation_AndTheFirstStaysKept()
    {
        using var runtime = new PlayRuntime();
        var first = MakeSoundManager();
        var second = MakeSoundManager();

        // No step has run yet, so the second manager must have gone during its own creation.
        Assert.False(second.Alive());
        Assert.Same(first, SoundManager.instance);
        Assert.True(first.GameObject.IsKept);
    }
}
