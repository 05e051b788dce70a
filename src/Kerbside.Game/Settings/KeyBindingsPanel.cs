using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.SettingsPanels;

/// <summary>
/// The keys panel of the settings: one row per action showing its keys; pressing a row's button
/// waits for the next key or gamepad button and binds it. A key two actions share marks both rows.
/// Escape is the way out, never a new key: it stops a row's wait, or else closes the panel, and
/// nothing behind the panel sees that press. Pause keeps Escape as its default, which the reset
/// brings back.
/// </summary>
public sealed class KeyBindingsPanel : Behaviour
{
    public const string Waiting = "PRESS A KEY";

    public PopupFrame? frame;
    public KitButton[] bindButtons = [];
    public GameObject[] clashMarks = [];

    /// <summary>The action waiting for its new key, or none; a read-out for scripts and tests.</summary>
    public WidgetRole Listening { get; private set; }

    public void Open()
    {
        Listening = WidgetRole.None;
        Refresh();
        frame?.Show();
    }

    public void Close()
    {
        Listening = WidgetRole.None;
        frame?.Hide();
    }

    public void Listen(WidgetRole role)
    {
        Listening = role;
        Refresh();
        var row = Row(role);
        if (row >= 0)
        {
            bindButtons[row].SetLabel(Waiting);
        }
    }

    public void ResetToDefaults()
    {
        Listening = WidgetRole.None;
        KeyBindings.ResetToDefaults();
        Refresh();
    }

    // Runs every frame, before the menu's own keys are read after the frame: the key pressed while
    // a row waits becomes its key.
    protected override void OnFrame()
    {
        if (frame == null || !frame.IsShown)
        {
            return;
        }

        // Whatever Escape does here, nothing behind the panel sees the same press.
        var escape = GameInput.GetKeyDown(Key.Escape);
        if (escape)
        {
            GameInput.Consume(Key.Escape);
        }

        if (Listening == WidgetRole.None)
        {
            if (escape)
            {
                Close();
            }

            return;
        }

        var key = Pressed();
        if (key == Key.None && !escape)
        {
            return;
        }

        if (key != Key.None)
        {
            KeyBindings.Rebind(Listening, key);
        }

        Listening = WidgetRole.None;
        Refresh();
    }

    // A gamepad's B and start buttons arrive as Escape as well as themselves: the button wins, so
    // it can be bound.
    private static Key Pressed()
    {
        for (var key = Key.PadA; key < Key.Count; key++)
        {
            if (GameInput.GetKeyDown(key))
            {
                return key;
            }
        }

        for (var key = Key.A; key < Key.PadA; key++)
        {
            if (key is not Key.MouseRight and not Key.Escape && GameInput.GetKeyDown(key))
            {
                return key;
            }
        }

        return Key.None;
    }

    private void Refresh()
    {
        for (var i = 0; i < bindButtons.Length && i < WidgetKeyMap.Bindable.Count; i++)
        {
            var role = WidgetKeyMap.Bindable[i];
            bindButtons[i].SetLabel(KeyBindings.Describe(role));
            Shown.Set(clashMarks[i], WidgetKeys.Map.ClashesWith(role).Any());
        }
    }

    private static int Row(WidgetRole role) => ((IList<WidgetRole>)WidgetKeyMap.Bindable).IndexOf(role);
}
