using System.Collections;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Device;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;
using Kerbside.Game.Ads;
using Kerbside.Game.Audio;
using Kerbside.Game.State;

namespace Kerbside.Game.Progress;

/// <summary>The steps both result screens share: opening, leaving and showing the balance.</summary>
internal static class ResultScreen
{
    /// <summary>Marks that the menu is not showing, runs the world at normal speed and keeps the screen lit.</summary>
    public static void Open()
    {
        Keys.IsMainMenu.Set(0);
        Time.TimeScale = 1f;
        Handheld.NeverSleep = true;
    }

    /// <summary>Normal speed, the whole output at full volume, and the button click.</summary>
    /// <remarks>
    /// The saved music volume belongs to the music player alone; put on the whole output it would
    /// also silence the hits, horn and engine of the level that follows, with nothing to undo it.
    /// </remarks>
    public static void BeginLeaving(SoundManager? sound)
    {
        Time.TimeScale = 1f;
        AudioMaster.Volume = 1f;
        sound?.ButtonClick();
    }

    /// <summary>Waits, then loads the scene; with the menu as the goal the banner is asked for at once.</summary>
    public static IEnumerator LoadAfter(float seconds, string scene)
    {
        Time.TimeScale = 1f;
        yield return seconds > 0 ? new WaitSeconds(seconds) : null;
        SceneLoader.Load(scene);
    }

    /// <summary>Puts the menu tune in and lets it play.</summary>
    public static void PlayMenuTune(MusicManager? music)
    {
        if (music == null)
        {
            return;
        }

        var source = music.audioSource ?? music.GetComponent<AudioSource>();
        if (source != null)
        {
            source.Clip = music.MenuBackgroundMusic;
        }

        music.resumeMusic();
    }

    public static void ShowBannerIfAny() => AdsInappManager.instance?.ShowBanner();
}
