using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.SettingsPanels;

/// <summary>
/// The keys panel of the settings: one row per action showing its keys; pressing a row's button
/// waits for the next key or gamepad button and binds it. A key two actions share marks both rows.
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

    // Runs every frame while the panel is open: the key pressed while a row waits becomes its key.
    protected override void OnFrame()
    {
        if (Listening == WidgetRole.None)
        {
            return;
        }

        for (var key = Key.A; key < Key.Count; key++)
        {
            if (key != Key.MouseRight && GameInput.GetKeyDown(key))
            {
                KeyBindings.Rebind(Listening, key);
                Listening = WidgetRole.None;
                Refresh();
                return;
            }
        }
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
