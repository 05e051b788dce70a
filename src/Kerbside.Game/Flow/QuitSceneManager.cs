using Kerbside.Engine.Core;
using Kerbside.Engine.Device;

namespace Kerbside.Game.Flow;

/// <summary>The quit scene: the game ends as soon as it is entered.</summary>
public sealed class QuitSceneManager : Behaviour
{
    protected override void OnStart() => App.Quit();
}
