using Kerbside.Engine.Core;

namespace Kerbside.Game.Play.Hud;

/// <summary>Moves between the pause panel and the control choices, which open from it.</summary>
public sealed class HudPanels : Behaviour
{
    public GameObject? PausePanel;
    public GameObject? ControlsPanel;

    public void OpenControlsPanel()
    {
        PausePanel?.SetActive(false);
        ControlsPanel?.SetActive(true);
    }

    public void CloseControlsPanel()
    {
        ControlsPanel?.SetActive(false);
        PausePanel?.SetActive(true);
    }
}
