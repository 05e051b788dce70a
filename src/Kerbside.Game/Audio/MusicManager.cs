using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Game.State;

namespace Kerbside.Game.Audio;

/// <summary>
/// The background music: one source holding the menu tune or the driving tune, started again
/// whenever it ends for as long as the source is enabled.
/// </summary>
public sealed class MusicManager : Behaviour
{
    public AudioClip? MenuBackgroundMusic;
    public AudioClip? MainGameBackgroundMusic;
    public AudioSource? audioSource;
    public float musicVolume = 1.0f;

    public static MusicManager? instance => KeptServices.Live<MusicManager>();

    private AudioSource? Source => audioSource ??= GetComponent<AudioSource>();

    /// <summary>Silence, with the menu tune loaded for the next resume.</summary>
    public void pauseMusic()
    {
        var source = Source;
        if (source == null)
        {
            return;
        }

        source.Clip = MenuBackgroundMusic;
        source.Enabled = false;
    }

    public void resumeMusic()
    {
        var source = Source;
        if (source != null)
        {
            source.Enabled = true;
        }
    }

    public void PlayGameMusic()
    {
        var source = Source;
        if (source == null)
        {
            return;
        }

        source.Clip = MainGameBackgroundMusic;
        source.Enabled = true;
    }

    public void pauseGameMusic()
    {
        var source = Source;
        if (source != null)
        {
            source.Enabled = false;
        }
    }

    public void SetVolume(float vol) => musicVolume = vol;

    protected override void OnCreate() => KeptServices.Claim(this, KeepRule.FirstWins);

    protected override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        var source = Source;
        if (source == null)
        {
            return;
        }

        source.Volume = musicVolume;
        if (!source.IsPlaying && source.IsActiveAndEnabled && source.Clip != null && !MusicSwitchedOff)
        {
            source.Play();
        }
    }

    // The music switch of the settings panel stops this same source; restarting it every frame
    // would make the switch do nothing, so a switched-off tune stays silent until it is switched on.
    private static bool MusicSwitchedOff => Keys.Music.Get() == 1;

}
