/*
 * Flips the stored sound and music switches and keeps the buttons and the audio in step with them.
 * The stored values run backwards: 0 means on and 1 means off. OnStart calls Refresh to apply what
 * is stored; each press handler then reads its key, applies the opposite state and saves it.
 * ShowSound changes the audio as well as its buttons, while ShowMusic changes buttons only, so its
 * callers must drive the music source themselves.
 */
using Kerbside.Engine.Core;
using Kerbside.Game.Audio;
using Kerbside.Game.State;

namespace Kerbside.Game.SettingsPanels;

/// <summary>
/// The sound and music on/off toggles. Of each pair one button shows: the off button while that
/// audio is on, the on button while it is off. Values other than 0 and 1 leave a toggle alone.
/// </summary>
public sealed class SettingManagerScpt : Behaviour
{
    public GameObject? onSoundButton;
    public GameObject? offSoundButton;
    public GameObject? onMusicButton;
    public GameObject? offMusicButton;

    public void SoundButtonPressed()
    {
        switch (Keys.Sound.Get())
        {
            case 1:
                ShowSound(on: true);
                Keys.Sound.SetAndSave(0);
                break;
            case 0:
                ShowSound(on: false);
                Keys.Sound.SetAndSave(1);
                break;
        }
    }

    /// <summary>
    /// With 0 stored, a press pauses the source and saves 1; the next press finds 1, plays it and
    /// saves 0. Without a source the key still flips, so a later Refresh can apply the choice.
    /// </summary>
    public void MusicButtonPressed()
    {
        switch (Keys.Music.Get())
        {
            case 1:
                ShowMusic(on: true);
                AudioMangerScpt.GetMusicSource()?.Play();
                Keys.Music.SetAndSave(0);
                break;
            case 0:
                ShowMusic(on: false);
                AudioMangerScpt.GetMusicSource()?.Pause();
                Keys.Music.SetAndSave(1);
                break;
        }
    }

    protected override void OnStart() => Refresh();

    /// <summary>Shows the stored switches and applies them to the audio.</summary>
    public void Refresh()
    {
        switch (Keys.Sound.Get())
        {
            case 0:
                ShowSound(on: true);
                break;
            case 1:
                ShowSound(on: false);
                break;
        }

        var source = AudioMangerScpt.GetMusicSource();
        switch (Keys.Music.Get())
        {
            case 0:
                ShowMusic(on: true);
                // Refresh can be called while music is already running, so only a source that is
                // not playing gets started.
                if (source != null && !source.IsPlaying)
                {
                    source.Play();
                }

                break;
            case 1:
                ShowMusic(on: false);
                source?.Stop();
                break;
        }
    }

    private void ShowSound(bool on)
    {
        onSoundButton?.SetActive(!on);
        offSoundButton?.SetActive(on);
        if (on)
        {
            AudioMangerScpt.PlayMasterSound();
        }
        else
        {
            AudioMangerScpt.MuteMasterSound();
        }
    }

    private static void Show(GameObject? shown, GameObject? hidden)
    {
        hidden?.SetActive(false);
        shown?.SetActive(true);
    }

    private void ShowMusic(bool on)
    {
        if (on)
        {
            Show(offMusicButton, onMusicButton);
        }
        else
        {
            Show(onMusicButton, offMusicButton);
        }
    }
}
