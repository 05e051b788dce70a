using Kerbside.Engine.Core;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Hud;

/// <summary>The restart key (R unless rebound): starts the level again as the pause panel's restart does.</summary>
public sealed class InstantRestart : Behaviour
{
    public Game_Manager? manager;

    // Runs every frame while the driving HUD shows; the pause panel and the result screens hide it
    // and have restart buttons of their own.
    protected override void OnFrame()
    {
        if (manager != null && WidgetKeys.WentDown(WidgetRole.Restart))
        {
            manager.RestartButtonPress();
        }
    }
}
