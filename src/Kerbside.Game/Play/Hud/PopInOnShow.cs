using Kerbside.Engine.Core;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Play.Hud;

/// <summary>
/// Lets a popup that the game simply switches on (the pause panel, the out-of-lives offer) scale
/// in as every popup of the game does.
/// </summary>
public sealed class PopInOnShow : Behaviour
{
    private PopupFrame? _frame;

    protected override void OnEnabled()
    {
        _frame ??= GetComponent<PopupFrame>();
        if (_frame != null && !_frame.IsShown)
        {
            _frame.Show();
        }
    }

    protected override void OnDisabled()
    {
        // Switched off from outside: the next switch-on plays the motion again.
        if (_frame != null && _frame.IsShown)
        {
            _frame.Hide();
        }
    }
}
