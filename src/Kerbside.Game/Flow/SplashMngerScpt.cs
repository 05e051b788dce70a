using Kerbside.Engine.Core;
using Kerbside.Engine.Scenes;

namespace Kerbside.Game.Flow;

/// <summary>The splash screen: shows its prompt and start button, and the button moves on to "PreLoading".</summary>
public sealed class SplashMngerScpt : Behaviour
{
    public GameObject? tapToContinue;
    public GameObject? startButton;

    public void LoadNextScene() => SceneLoader.Load(SceneNames.PreLoading);

    protected override void OnStart()
    {
        tapToContinue?.SetActive(true);
        startButton?.SetActive(true);
    }
}
