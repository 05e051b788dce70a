using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Timing;
using Kerbside.Game.Ads;
using Kerbside.Game.Flow;
using Kerbside.Game.State;

namespace Kerbside.Game.Popups;

/// <summary>
/// The consent prompt the app opens on. Either answer moves on to the pre-menu loader; the answer
/// is asked again at every launch, since nothing reads it back.
/// </summary>
public sealed class _PrivacyManager : Behaviour
{
    public const float MenuDelay = 0.75f;

    /// <summary>The consent panel.</summary>
    public GameObject? consentContainer;

    /// <summary>Where the privacy document is published.</summary>
    public string privacyDocumentUrl = AdSettings.PrivacyDocumentAddress;

    public void consentGiven()
    {
        // The direct load replaces this scene after the frame, and the routine goes with it.
        SceneLoader.Load(SceneNames.MenuLoadingPosition);
        StartRoutine(OpenMenu());
    }

    public void consentNotGiven()
    {
        Keys.ConsentGiven.Set(0);
        PreferenceStore.Save();
        consentContainer?.SetActive(false);
        StartRoutine(OpenMenu());
    }

    public void privacyPolicyClicked() => Links.OpenUrl(privacyDocumentUrl);

    private static IEnumerator OpenMenu()
    {
        yield return new WaitSeconds(MenuDelay);
        Fades.FadeToScene(SceneNames.MenuLoading);
    }
}
