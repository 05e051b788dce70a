using System.Collections;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Game.Flow;

namespace Kerbside.Game.Play.CutScene;

/// <summary>
/// Runs the car-entry cut-scene from the driver's door: the skip button and the key remote appear,
/// the remote unlocks the car (lights on, indicators flash), and when the driver reaches the door
/// it opens, he gets in, it shuts, the engine starts, the view changes and the car moves off before
/// the scene fades to the level's loading screen.
/// </summary>
public sealed class DoorOpen : Behaviour
{
    public const string CharacterTag = "Character";
    public const float SkipAfter = 5f;
    public const float RemoteAfter = 6.1f;
    public const float UnlockAfter = 6.5f;
    public const float FlashStep = 0.5f;

    /// <summary>The indicators' sixteen settings after the unlock; they end lit.</summary>
    public static readonly bool[] FlashPattern = [true, false, false, true, false, true, false, true, false, true, false, true, false, true, false, true];

    public GameObject? Camera;
    public GameObject? MainCamera;
    public GameObject? Character;
    public AudioClip? DoorOpenClip;
    public AudioClip? DoorCloseClip;
    public AudioClip? EngineStartClip;
    public AudioClip? CarUnlockClip;
    public AudioSource? audioSource;
    public GameObject? OffLights;
    public GameObject? Onlights;
    public GameObject? Mirror_L_IndicatorOn;
    public GameObject? Mirror_R_IndicatorOn;
    public GameObject? FrontIndicatorOn;
    public GameObject? SkipButton;
    public GameObject? Remote;

    /// <summary>Where the driver sits once in, in the vehicle's own space (scene content).</summary>
    public System.Numerics.Vector3 seat;

    private readonly WaitSeconds _flashWait = new(FlashStep);

    public void SkipPressed() => SceneFade.FadeToScene(SceneNames.Loading, Color.Black, 2f);

    public void OpenDoor() => SetAnimator(GetComponent<Animator>(), true);

    public void ShowSkipButton() => Shown.Set(SkipButton, true);

    public void ShowRemote() => Shown.Set(Remote, true);

    /// <summary>The remote's press: the unlock sound, the lights-on look and the indicators' flashing.</summary>
    public void Unlock()
    {
        Play(CarUnlockClip);
        Shown.Set(OffLights, false);
        Shown.Set(Onlights, true);
        StartRoutine(Indicators());
    }

    // Runs once before the first frame: the schedule of the scene starts from here.
    protected override void OnStart()
    {
        Handheld.NeverSleep = true;
        audioSource = GetComponent<AudioSource>();
        if (audioSource != null)
        {
            audioSource.Clip = CarUnlockClip;
        }

        Invoke(nameof(ShowSkipButton), SkipAfter);
        Invoke(nameof(ShowRemote), RemoteAfter);
        Invoke(nameof(Unlock), UnlockAfter);
    }

    // Runs when a collider enters the door's trigger volume: the driver starts the door routine.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == CharacterTag)
        {
            StartRoutine(DoorRoutine());
        }
    }

    private IEnumerator Indicators()
    {
        for (var i = 0; i < FlashPattern.Length; i++)
        {
            Shown.Set(Mirror_L_IndicatorOn, FlashPattern[i]);
            Shown.Set(Mirror_R_IndicatorOn, FlashPattern[i]);
            Shown.Set(FrontIndicatorOn, FlashPattern[i]);
            if (i < FlashPattern.Length - 1)
            {
                yield return _flashWait;
            }
        }
    }

    private IEnumerator DoorRoutine()
    {
        var root = Root();
        SetSource(true);
        OpenDoor();
        yield return new WaitSeconds(1.5f);

        Shown.Set(Remote, false);
        SetSource(false);
        yield return new WaitSeconds(1.8f);

        SetClip(DoorCloseClip);
        SetSource(true);
        GetComponent<Animator>()?.SetBool("Close", true);
        GetIn(root);
        yield return new WaitSeconds(1.5f);

        SetSource(false);
        SetClip(EngineStartClip);
        yield return new WaitSeconds(1.5f);

        SetSource(true);
        Shown.Set(Camera, false);
        Shown.Set(MainCamera, true);
        yield return new WaitSeconds(2.5f);

        SetSource(false);
        SetAnimator(root.GetComponent<Animator>(), true);
        yield return new WaitSeconds(2f);

        SceneFade.FadeToScene(SceneNames.Loading, Color.Black, 2f);
    }

    // The driver rides with the car from here: he sits in his seat and stops walking.
    private void GetIn(GameObject root)
    {
        if (!Character.Alive())
        {
            return;
        }

        Character.Transform.SetParent(root.Transform);
        Character.Transform.LocalPosition = seat;
        Character.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        foreach (var walker in new Behaviour?[] { Character.GetComponent<Cameras.PlayerController>(), Character.GetComponent<DriverWalk>() })
        {
            if (walker != null)
            {
                walker.Enabled = false;
            }
        }
    }

    private GameObject Root()
    {
        var t = Transform;
        while (t.Parent != null)
        {
            t = t.Parent;
        }

        return t.GameObject;
    }

    private void Play(AudioClip? clip)
    {
        SetClip(clip);
        SetSource(true);
    }

    private void SetClip(AudioClip? clip)
    {
        if (audioSource != null)
        {
            audioSource.Clip = clip;
        }
    }

    // The source plays its clip each time it is switched on, so switching it off first restarts it.
    private void SetSource(bool on)
    {
        if (audioSource == null)
        {
            return;
        }

        if (on && audioSource.Enabled)
        {
            audioSource.Enabled = false;
        }

        audioSource.Enabled = on;
    }

    private static void SetAnimator(Animator? animator, bool on)
    {
        if (animator != null)
        {
            animator.Enabled = on;
        }
    }
}
