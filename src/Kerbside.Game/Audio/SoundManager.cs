using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;

namespace Kerbside.Game.Audio;

/// <summary>
/// The sound effects of the whole game, on one source that lives for the whole run. Each effect
/// restarts the source with its clip; only obstacle hits play over whatever is sounding.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public AudioClip? soundToPlay;
    public AudioClip? purchaseClip;
    public AudioClip? LevelCompleteClip;
    public AudioClip? LevelFailClip;
    public AudioClip? PopUpClip;
    public AudioClip? TyreClip;
    public AudioClip? PaintClip;
    public AudioClip? PunctureBreakerClip;
    public AudioClip? Quit_Settings_SoundClip;
    public AudioClip? DoubleCoins;
    public AudioClip? FortuneWheelClip;
    public AudioSource? audioSource;

    /// <summary>The effects volume, 0 to 1 (named after the music one it was copied from).</summary>
    public float musicVolume = 1.0f;

    public List<AudioClip> HurdleCollisonClip = [];

    public static SoundManager? instance => KeptServices.Live<SoundManager>();

    // A caller's start hook may run before ours, so the source is also taken on first use.
    private AudioSource? Source => audioSource ??= GetComponent<AudioSource>();

    public void ButtonClick() => Play(soundToPlay);

    public void PopupClick() => Play(PopUpClip);

    public void CoinsEarnedSound() => Play(purchaseClip);

    public void playPurchaseSound() => Play(purchaseClip);

    public void Doublethecoins() => Play(DoubleCoins);

    public void FortuneWheelSound() => Play(FortuneWheelClip);

    public void LevelFailSound() => Play(LevelFailClip);

    public void LevelCompleteSound() => Play(LevelCompleteClip);

    public void PlayTyreSound() => Play(TyreClip);

    public void PlayPaintSound() => Play(PaintClip);

    public void PunctureBreakerSound() => Play(PunctureBreakerClip);

    public void QuitOrSettingPressed() => Play(Quit_Settings_SoundClip);

    /// <summary>
    /// One obstacle-hit sound, drawn from every clip of the list, played over whatever the source
    /// is sounding. The source's own clip is left alone so that a click in progress is still heard.
    /// </summary>
    /// <summary>One of the knocks, at a loudness from 0 to 1 (how hard the hit was).</summary>
    public void playCarCollisonSound(float loudness = 1f)
    {
        var source = Source;
        if (source == null || HurdleCollisonClip.Count == 0)
        {
            return;
        }

        var pick = Runtime.Current.Random.Next(HurdleCollisonClip.Count);
        source.PlayOneShot(HurdleCollisonClip[pick], loudness);
    }

    public void SetVolume(float vol) => musicVolume = vol;

    protected override void OnCreate() => KeptServices.Claim(this, KeepRule.FirstWins);

    protected override void OnStart() => audioSource = GetComponent<AudioSource>();

    protected override void OnAfterFrame()
    {
        var source = Source;
        if (source != null)
        {
            source.Volume = musicVolume;
        }
    }


    private void Play(AudioClip? clip)
    {
        var source = Source;
        if (source == null)
        {
            return;
        }

        source.Clip = clip;
        source.Play();
    }
}
