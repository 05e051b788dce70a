using Kerbside.Engine.Core;
using Kerbside.Game.Audio;
using Kerbside.Game.State;

namespace Kerbside.Game.SettingsPanels;

/// <summary>
/// The volume and driving-control writes that the in-play settings panel and the menu's settings
/// panel share: each writes its key and saves at once.
/// </summary>
public static class ControlChoices
{
    public static void SetSoundVolume(SoundManager? sounds, float f)
    {
        if (sounds.Alive())
        {
            sounds.SetVolume(f);
        }

        Keys.SoundVolume.SetAndSave(f);
    }

    public static void SetMusicVolume(MusicManager? music, float f)
    {
        if (music.Alive())
        {
            music.SetVolume(f);
        }

        Keys.MusicVolume.SetAndSave(f);
    }

    /// <summary>The mirrored layout.</summary>
    public static void InvertedLayout() => Keys.Layout.SetAndSave(1);

    public static void NormalLayout() => Keys.Layout.SetAndSave(0);

    public static void SteeringWheel() => Keys.Controls.SetAndSave("Steering");

    public static void SteeringButtons() => Keys.Controls.SetAndSave("Buttons");
}
