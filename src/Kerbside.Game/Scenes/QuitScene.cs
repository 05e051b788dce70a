using Kerbside.Engine.Core;
using Kerbside.Game.Flow;

namespace Kerbside.Game.Scenes;

/// <summary>"QuitScene": entering it ends the game.</summary>
public static class QuitScene
{
    public static void Build() => new GameObject("QuitSceneManager").AddComponent<QuitSceneManager>();
}
