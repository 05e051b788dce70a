using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Play;

namespace Kerbside.Game.Progress;

/// <summary>
/// While a result screen is open, the level's HUD underneath takes no input: its buttons stop
/// answering taps and their keys (Escape would pause the level under the screen, H sound the horn).
/// The HUD answers again once the screen closes, as when the player continues after a failure.
/// </summary>
public sealed class HudAside : Behaviour
{
    private CanvasGroup? _held;

    protected override void OnEnabled()
    {
        var hud = Game_Manager.Instance?.GamePlayPanel;
        if (hud == null)
        {
            return;
        }

        var group = hud.GetComponent<CanvasGroup>() ?? hud.AddComponent<CanvasGroup>();
        if (group.Interactable)
        {
            group.Interactable = false;
            _held = group;
        }
    }

    protected override void OnDisabled()
    {
        if (_held != null)
        {
            _held.Interactable = true;
            _held = null;
        }
    }
}
