/*
 * Drives the audio service through its static calls inside a play runtime and checks a delayed
 * loop, its cancelling, and what becomes of a second instance. MakeService builds a service with
 * two sources and two clips; the tests step the runtime before calling in, then read the sources
 * or the list of played clips.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Game.Audio;
using Kerbside.Game.Tests.Play;

namespace Kerbside.Game.Tests.Audio;

public class AudioMangerScptTests
{
    private static AudioMangerScpt MakeService()
    {
        // As a scene builds it: the creation hook runs once the sources are in place.
        using var build = Objects.Build();
        var go = new GameObject("AudioManger");
        var service = go.AddComponent<AudioMangerScpt>();
        service.audioSource = go.AddComponent<AudioSource>();
        service.loopAudioSource = new GameObject("Loop", go.Transform).AddComponent<AudioSource>();
        service.matchMaking = PlayRuntime.Clip("matchMaking");
        service.timeCounter = PlayRuntime.Clip("timeCounter");
        // The build scope is disposed on the way out of this return, and that is when the creation
        // hook sees the filled fields.
        return service;
    }

    [Fact]
    public void Loop_StartsAfterItsDelay_AndAStopBeforeThenCallsItOff()
    {
        using var runtime = new PlayRuntime();
        var service = MakeService();
        runtime.Step();

        AudioMangerScpt.PlayMatchMakingSoundLoop(true, 0.5f);
        runtime.StepSeconds(0.6);
        Assert.True(service.loopAudioSource!.IsPlaying);
        Assert.True(service.loopAudioSource.Loop);

        AudioMangerScpt.PlayMatchMakingSoundLoop(false, 0f);
        Assert.Null(service.loopAudioSource.Clip);

        AudioMangerScpt.PlayMatchMakingSoundLoop(true, 0.5f);
        // The stop arrives with no step in between, while the 0.5 s start is still pending; the
        // 1.0 s wait below would reveal a start left in place.
        AudioMangerScpt.PlayMatchMakingSoundLoop(false, 0f);
        runtime.StepSeconds(1.0);
        Assert.False(service.loopAudioSource.IsPlaying);
    }

    [Fact]
    public void Duplicate_IsDestroyedAtCreation_AndOneShotsGoToTheFirst()
    {
        using var runtime = new PlayRuntime();
        var first = MakeService();
        var second = MakeService();

        runtime.Step();
        AudioMangerScpt.PlayTimeCounterSound();
        AudioMangerScpt.MuteMasterSound();

        Assert.False(second.Alive());
        Assert.Same(first, AudioMangerScpt.instance);
        Assert.Equal(["+timeCounter"], runtime.Played());
        Assert.True(AudioMaster.Paused);
    }
}
