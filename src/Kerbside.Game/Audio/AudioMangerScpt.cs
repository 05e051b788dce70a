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
    [ThreadStatic]
    private static AudioMangerScpt? _instance;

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

    public static AudioMangerScpt? instance => _instance;

    public static void PlayButtonSound() => OneShot(_instance?.buttonClick);

    public static void PlayGlitterSound() => OneShot(_instance?.glitterSound);

    public static void PlayPopupSound() => OneShot(_instance?.popUp);

    public static void PlayFailSound() => OneShot(_instance?.fail);

    public static void PlayPositiveSound() => OneShot(_instance?.positiveSound);

    public static void PlayVictorSound() => OneShot(_instance?.victory);

    public static void PlayDingSound() => OneShot(_instance?.ding);

    public static void PlayTimeCounterSound() => OneShot(_instance?.timeCounter);

    public static void PlayThrowSound() => OneShot(_instance?.throwClip);

    public static void PlayMatchMakingSoundLoop(bool stat, float delay) => Loop(stat, _instance?.matchMaking, delay);

    public static void PlayModeSelectionSoundLoop(bool stat, float delay) => Loop(stat, _instance?.modeSelection, delay);

    public static void MuteMasterSound() => AudioMaster.Paused = true;

    public static void PlayMasterSound() => AudioMaster.Paused = false;

    public static AudioSource? GetMusicSource() => _instance.Alive() ? _instance.musicSource : null;

    protected override void OnCreate()
    {
        if (_instance.Alive())
        {
            Objects.Destroy(GameObject);
            return;
        }

        Objects.KeepAcrossLoads(GameObject);
        _instance = this;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private static void OneShot(AudioClip? clip)
    {
        if (_instance.Alive())
        {
            _instance.audioSource?.PlayOneShot(clip);
        }
    }

    private static void Loop(bool stat, AudioClip? clip, float delay)
    {
        var live = _instance;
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
