/*
 * Checks how an AudioSource behaves over time: overlap, restart, pause, looping, deactivation,
 * clip changes and gain. A test builds an AudioFixture, starts flat clips on its sources, moves
 * the runtime on in 1/60 s steps and then reads Time, IsPlaying, ActiveVoices or the output peak.
 * Because the clips hold one constant level, the peak shows the gain product as a plain number.
 * Taking the peak also starts a new measurement, so tests take it once to drop earlier output
 * before the steps they want to judge.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void PlayOneShot_Overlaps_WhilePlayRestartsTheMainClip()
    {
        using var f = new AudioFixture();
        var click = AudioFixture.Flat("click", 0.5f);
        var hit = AudioFixture.Flat("hit", 0.3f);
        var source = f.Source("Sfx", click);

        source.Play();
        f.StepSeconds(0.2);
        Assert.InRange(source.Time, 0.19f, 0.22f);

        source.PlayOneShot(hit);
        source.PlayOneShot(hit, 0.5f);
        f.Step();
        // The main clip and the two one-shots sound together, each on a voice of its own.
        Assert.Equal(3, f.Module.ActiveVoices);

        // A second play cuts the first one off (a short fade) and starts again from the beginning.
        source.Play();
        f.Step();
        Assert.InRange(source.Time, 0f, 0.02f);
        // The cut-off voice may still be fading in the step before; after this one only the
        // restarted click and the two hits are left.
        f.Step();
        Assert.Equal(3, f.Module.ActiveVoices);

        // The one-shots end on their own while the restarted clip goes on.
        f.StepSeconds(0.35);
        // The hits are 0.3 s long and have had about 0.4 s, while the restarted click stands near
        // 0.38 s of its 0.5 s.
        Assert.True(source.IsPlaying);
        Assert.Equal(1, f.Module.ActiveVoices);
        // Another 0.2 s takes the click to about 0.58 s, past its end.
        f.StepSeconds(0.2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, f.Module.ActiveVoices);

        var played = f.Module.Played;
        Assert.Equal(["click", "hit", "hit", "click"], played.Select(p => p.Clip));
        Assert.Equal([false, true, true, false], played.Select(p => p.OneShot));
        Assert.Equal(0.5f, played[2].Volume);
        Assert.True(played[3].Time > played[0].Time);
    }

    [Fact]
    public void MasterPause_HoldsEverySource_AndResumesWhereItStopped()
    {
        using var f = new AudioFixture();
        var source = f.Source("Music", AudioFixture.Flat("tune", 0.5f));
        source.Play();
        f.StepSeconds(0.1);
        var heldAt = source.Time;

        AudioMaster.Paused = true;
        // Drops the peak of the 0.1 s already heard, so that the zero read below speaks for the
        // paused time alone.
        f.TakePeak();
        f.StepSeconds(2);
        // A master pause leaves IsPlaying true, whereas a source's own Pause turns it false.
        Assert.True(source.IsPlaying);
        Assert.Equal(heldAt, source.Time);
        Assert.Equal(0f, f.TakePeak());

        AudioMaster.Paused = false;
        f.StepSeconds(0.2);
        Assert.InRange(source.Time, heldAt + 0.19f, heldAt + 0.22f);
        Assert.True(f.TakePeak() > 0.4f);
        // Played time is now 0.1 + 0.2 + 0.25 = 0.55 s, past the 0.5 s clip; the 2 s under pause
        // did not count.
        f.StepSeconds(0.25);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopingSource_KeepsPlaying_LongAfterItsClipLength()
    {
        using var f = new AudioFixture();
        var source = f.Source("Engine", AudioFixture.Flat("hum", 0.25f), loop: true);
        source.Play();
        // 3.1 s is 12.4 lengths of the clip, so Time has to wrap to stay within 0.25 s.
        f.StepSeconds(3.1);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.25f);

        // Looping can be switched off while playing: the clip then ends at its next end.
        source.Loop = false;
        // Longer than the whole 0.25 s clip, so its end is reached wherever the loop stood.
        f.StepSeconds(0.3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Source_StopsWhenDeactivatedOrDisabled_AndPlaysOnEnableAgain()
    {
        using var f = new AudioFixture();
        var source = f.Source("Beeper", AudioFixture.Flat("beep", 1f), loop: true);
        source.Play();
        f.Step();

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);

        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // With PlayOnEnable off, enabling the source does not start it, as reactivating its object
        // did above.
        source.PlayOnEnable = false;
        source.Enabled = true;
        Assert.False(source.IsPlaying);

        source.Play();
        source.PlayOneShot(AudioFixture.Flat("tick", 1f));
        f.Step();
        Objects.DestroyNow(source.GameObject);
        // A third of a second lets the cut voices fade out. The loop would go on and the tick
        // lasts 1 s, so only the destroy can bring the count to zero.
        f.Step(20);
        Assert.Equal(0, f.Module.ActiveVoices);
    }

    [Fact]
    public void NewClip_StopsTheMainClip_ButLetsOneShotsRing()
    {
        using var f = new AudioFixture();
        var source = f.Source("Sfx", AudioFixture.Flat("click", 1f));
        source.Play();
        source.PlayOneShot(AudioFixture.Flat("coin", 1f));
        source.Clip = AudioFixture.Flat("popup", 1f);
        f.Step(20);

        // IsPlaying also counts the ringing one-shot, while Time follows the main clip alone,
        // which the new clip stopped and set back to 0.
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(1, f.Module.ActiveVoices);
    }

    [Fact]
    public void Pause_HoldsTheSource_AndUnPauseGoesOn()
    {
        using var f = new AudioFixture();
        var source = f.Source("Horn", AudioFixture.Flat("horn", 1f));
        source.Play();
        f.StepSeconds(0.1);
        source.Pause();
        var heldAt = source.Time;
        f.StepSeconds(0.5);
        Assert.False(source.IsPlaying);
        Assert.Equal(heldAt, source.Time);

        source.UnPause();
        f.StepSeconds(0.1);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time > heldAt);
    }

    /// <summary>
    /// Each row gives master volume, source volume, mute and the expected peak for a clip at level
    /// 0.5: master 0.5 and volume 0.5 give 0.5 x 0.5 x 0.5 = 0.125, and mute gives 0 whatever the
    /// volumes.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 0.5f)]
    [InlineData(0.5f, 1f, false, 0.25f)]
    [InlineData(1f, 0.3f, false, 0.15f)]
    [InlineData(0.5f, 0.5f, false, 0.125f)]
    [InlineData(1f, 1f, true, 0f)]
    public void OutputLevel_IsClipTimesSourceVolumeTimesMasterVolume(float master, float volume, bool mute, float expected)
    {
        using var f = new AudioFixture();
        var source = f.Source("Sfx", AudioFixture.Flat("flat", 2f, 0.5f), loop: true);
        source.Volume = volume;
        source.Mute = mute;
        AudioMaster.Volume = master;
        source.Play();

        // Gain changes ramp over one block; read the level once it has settled.
        f.Step(2);
        f.TakePeak();
        f.Step(2);
        Assert.Equal(expected, f.TakePeak(), 3);
    }

    [Fact]
    public void ManyLoudVoices_AreLimited_BelowFullScale()
    {
        using var f = new AudioFixture();
        var source = f.Source("Crash");
        // Ten voices at 0.9 would add up to 9 without a limiter; the peak must come out close to 1
        // but not over it.
        for (var i = 0; i < 10; i++)
        {
            source.PlayOneShot(AudioFixture.Flat("bang", 1f, 0.9f));
        }

        f.Step(3);
        var peak = f.TakePeak();
        Assert.InRange(peak, 0.95f, 1f);
    }
    [Fact]
    public void UnheardMix_KeepsTheSameTime_AsTheHeardOne()
    {
        // The same play, loop, pitch change, stop and pause with and without anyone listening: every
        // frame both must agree on where each clip is and how many voices sound.
        var trace = new List<string>[2];
        for (var k = 0; k < 2; k++)
        {
            using var f = new AudioFixture();
            // The first pass is heard and the second is not; everything else in the two passes
            // must stay identical for the traces to be comparable.
            f.Module.Listening = k == 0;
            var music = f.Source("Music", AudioFixture.Flat("tune", 0.7f), loop: true);
            var sfx = f.Source("Sfx", AudioFixture.Flat("click", 0.3f));
            var beat = f.Source("Beat", AudioFixture.Flat("beat", 0.1f), loop: true);
            var lines = trace[k] = [];
            music.Play();
            beat.Play();
            for (var frame = 0; frame < 150; frame++)
            {
                switch (frame)
                {
                    case 10: sfx.Play(); sfx.PlayOneShot(AudioFixture.Flat("hit", 0.25f)); break;
                    case 30: music.Pitch = 1.37f; break;
                    case 50: sfx.Play(); break;
                    case 70: sfx.Pause(); break;
                    case 90: sfx.UnPause(); break;
                    case 120: music.Stop(); break;
                }

                f.Step();
                // Floats print in a form that reads back to the same value, so equal lines mean
                // equal positions and not merely close ones.
                lines.Add($"{frame} {music.Time} {sfx.Time} {beat.Time} {music.IsPlaying} {sfx.IsPlaying} {f.Module.ActiveVoices}");
            }
        }

        Assert.Equal(trace[0], trace[1]);
    }
}
