using Kerbside.Engine.Ui;
using Kerbside.Game.State;

namespace Kerbside.Game.Audio;

/// <summary>The two saved volumes, 0 to 1, as every screen and player reads them.</summary>
public static class Volumes
{
    public static float Music => Keys.MusicVolume.Get();

    public static float Sound => Keys.SoundVolume.Get();

    /// <summary>
    /// Gives the players the saved volumes and shows them on the sliders. Showing a stored value is
    /// not a change: nothing is written back.
    /// </summary>
    public static void Restore(MusicManager? music, SoundManager? sounds, Slider? musicSlider, Slider? soundSlider)
    {
        var musicVolume = Music;
        var soundVolume = Sound;
        music?.SetVolume(musicVolume);
        sounds?.SetVolume(soundVolume);
        musicSlider?.SetValueWithoutNotify(musicVolume);
        soundSlider?.SetValueWithoutNotify(soundVolume);
    }
}
