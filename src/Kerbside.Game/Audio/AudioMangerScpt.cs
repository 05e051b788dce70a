using System.Collections;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Audio;

/// <summary>
/// The older sound service: one-shots, a delayed looping clip and the master pause, all reached
/// through class-wide operations on the live instance. Only the sound and music toggles and the
/// tutorial leftovers still use it.
/// </summary>
public sealed class AudioMangerScpt : Behaviour
{
    public AudioSource? audioSource;
    public AudioSource? loopAudioSource;
    public AudioSource? musicSource;
    public AudioClip? buttonClick;
    public AudioClip? victory;
    public AudioClip? matchMaking;
    public AudioClip? ding;
    public AudioClip? modeSelection;
    public AudioClip? timeCounter;
    public AudioClip? throwClip;
    public AudioClip? popUp;
    public AudioClip? positiveSound;
    public AudioClip? fail;
    public AudioClip? glitterSound;

    public static AudioMangerScpt? instance => KeptServices.Live<AudioMangerScpt>();

    public static void PlayButtonSound() => OneShot(instance?.buttonClick);

    public static void PlayGlitterSound() => OneShot(instance?.glitterSound);

    public static void PlayPopupSound() => OneShot(instance?.popUp);

    public static void PlayFailSound() => OneShot(instance?.fail);

    public static void PlayPositiveSound() => OneShot(instance?.positiveSound);

    public static void PlayVictorSound() => OneShot(instance?.victory);

    public static void PlayDingSound() => OneShot(instance?.ding);

    public static void PlayTimeCounterSound() => OneShot(instance?.timeCounter);

    public static void PlayThrowSound() => OneShot(instance?.throwClip);

    public static void PlayMatchMakingSoundLoop(bool stat, float delay) => Loop(stat, instance?.matchMaking, delay);

    public static void PlayModeSelectionSoundLoop(bool stat, float delay) => Loop(stat, instance?.modeSelection, delay);

    public static void MuteMasterSound() => AudioMaster.Paused = true;

    public static void PlayMasterSound() => AudioMaster.Paused = false;

    public static AudioSource? GetMusicSource() => instance?.musicSource;

    protected override void OnCreate() => KeptServices.Claim(this, KeepRule.FirstWins);

    private static void OneShot(AudioClip? clip) => instance?.audioSource?.PlayOneShot(clip);

    private static void Loop(bool stat, AudioClip? clip, float delay)
    {
        var live = instance;
        if (!live.Alive())
        {
            return;
        }

        if (stat)
        {
            live.StartRoutine(live.StartLoopAfter(clip, delay));
        }
        else
        {
            live.StopLoop();
        }
    }

    private IEnumerator StartLoopAfter(AudioClip? clip, float delay)
    {
        yield return new WaitSeconds(delay);
        var source = loopAudioSource;
        if (source == null)
        {
            yield break;
        }

        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }

    // Loops still waiting to start are called off too (the delayed start is this component's only
    // routine); otherwise a stop right after a start would let the clip begin later anyway.
    private void StopLoop()
    {
        StopAllRoutines();
        if (loopAudioSource != null)
        {
            loopAudioSource.Stop();
            loopAudioSource.Clip = null;
        }
    }
}
