using Kerbside.Engine.Core;
using Kerbside.Game.Ads;
using Kerbside.Game.Extras;
using Kerbside.Game.SettingsPanels;
using Kerbside.Game.State;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The kept services every scene carries, so that any scene also runs on its own. Each scene builder
/// calls <see cref="Build"/> first; in a scene entered from another, the copies made here meet the
/// live ones and their single-instance rules remove them again.
/// </summary>
public static class PersistentServices
{
    /// <summary>Builders of the services, in the order they are made. The start-up object comes first,
    /// so the first-run defaults exist before any other creation hook reads a key.</summary>
    private static readonly Action[] _builders =
    [
        () => new GameObject("GlobalGameObject").AddComponent<GlobalGameObject>(),
        AudioServices.BuildSoundManager,
        AudioServices.BuildMusicManager,
        AudioServices.BuildAudioManager,
        PopupServices.BuildPopUpManager,
        PopupServices.BuildStore,
        PromoServices.BuildCrossPromo,
        () => AdsService.Build(),
        () => new GameObject("TakeScreenshot").AddComponent<TakeScreenshot>(),
    ];

    public static void Build()
    {
        foreach (var build in _builders)
        {
            build();
        }

        // The player's own keys and view choices reach every scene, also one run on its own.
        KeyBindings.Apply();
        ViewChoices.Apply();
    }
}
