using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Game.Audio;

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

        PreferenceStore.SetFloat("soundVolume", f);
        PreferenceStore.Save();
    }

    public static void SetMusicVolume(MusicManager? music, float f)
    {
        if (music.Alive())
        {
            music.SetVolume(f);
        }

        PreferenceStore.SetFloat("musicVolume", f);
        PreferenceStore.Save();
    }

    /// <summary>The mirrored layout.</summary>
    public static void InvertedLayout() => Write("Layout", 1);

    public static void NormalLayout() => Write("Layout", 0);

    public static void SteeringWheel() => Write("Controls", "Steering");

    public static void SteeringButtons() => Write("Controls", "Buttons");

    private static void Write(string key, int value)
    {
        PreferenceStore.SetInt(key, value);
        PreferenceStore.Save();
    }

    private static void Write(string key, string value)
    {
        PreferenceStore.SetString(key, value);
        PreferenceStore.Save();
    }
}
