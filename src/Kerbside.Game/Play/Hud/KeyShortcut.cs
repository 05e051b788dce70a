using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Hud;

/// <summary>
/// Clicks the button on this object when its key goes down (Escape for pause, G for the gear, H
/// for the horn), so the keyboard and a gamepad reach the same handlers as a finger. Only a shown,
/// usable button answers.
/// </summary>
public sealed class KeyShortcut : Behaviour
{
    /// <summary>A key of its own; used when <see cref="role"/> is none.</summary>
    public Key key;

    /// <summary>A driving role whose keys (see the widget key map) click the button.</summary>
    public WidgetRole role;

    private Button? _button;
    private long _shownFrame = -1;

    protected override void OnEnabled() => _shownFrame = Time.FrameCount;

    protected override void OnFrame()
    {
        // The key that opened a panel must not also press the button that closes it.
        if (Time.FrameCount == _shownFrame)
        {
            return;
        }

        var down = role != WidgetRole.None ? WidgetKeys.WentDown(role) : key != Key.None && GameInput.GetKeyDown(key);
        if (!down)
        {
            return;
        }

        _button ??= GetComponent<Button>();
        if (_button != null && _button.IsVisible && _button.IsInteractableInHierarchy)
        {
            _button.OnClick.Invoke();
        }
    }
}
