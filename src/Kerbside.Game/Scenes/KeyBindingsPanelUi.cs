/*
 * Builds the key-binding popup and wires it to the KeyBindingsPanel component that runs it. Build
 * makes that component first, because the popup's close callback and the row buttons call into it,
 * then lays out one row per role in WidgetKeyMap.Bindable. Row i of bindButtons and clashMarks
 * belongs to role i of that list, so all three must keep the same order.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.SettingsPanels;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>The keys panel over the settings: the actions in two columns, each with its keys, and a reset.</summary>
internal static class KeyBindingsPanelUi
{
    public static KeyBindingsPanel Build(GameObject parent)
    {
        var owner = Kit.Child(parent, "KeyBindings").AddComponent<KeyBindingsPanel>();
        var frame = Kit.Popup(parent, "KeyBindingsPanel", new Vector2(1500, 1000), owner.Close, PopupMode.Framed);
        var card = frame.Panel!.GameObject;
        Kit.PanelHeading(card, "Keys");
        Kit.Message(card, "Press a key's button, then the key or gamepad button to use.", size: TypeSizes.Small).At(Top, 0, 120).Size(1300, 44);

        var roles = WidgetKeyMap.Bindable;
        owner.bindButtons = new KitButton[roles.Count];
        owner.clashMarks = new GameObject[roles.Count];
        var slots = Kit.Grid(TopLeft, 340, 190, 700, 92, columns: 2, count: roles.Count);
        for (var i = 0; i < roles.Count; i++)
        {
            // Declared inside the loop so each click handler keeps its own role; reading roles[i]
            // in the handler would use the final i, one past the end.
            var role = roles[i];
            var at = slots[i];
            // The caption spans 260 from 270 left of the button, leaving a gap of 10; 12 down
            // centres its 60 height on the button's 84.
            UiKit.Heading(card, "Action" + role, Caption(role), TypeSizes.Small + 2, Palette.Navy).Size(260, 60).At(at.Offset(-270, 12)).Alignment = TextAlignment.Left;
            var button = Kit.Pill(card, KeyBindings.Describe(role), ButtonKind.Secondary).Size(330, 84).At(at).Named("Bind" + role).OnClick(() => owner.Listen(role));
            button.Label!.Named("Keys" + role);
            owner.bindButtons[i] = button;
            owner.clashMarks[i] = ClashMark(button.GameObject, "Clash" + role);
        }

        Kit.Pill(card, "RESET", ButtonKind.Danger, IconKind.Replay).Width(420).At(Bottom, 0, -50).OnClick(owner.ResetToDefaults);
        owner.frame = frame;
        return owner;
    }

    // A warning sign in the hit colour at the button's corner, so a clash reads without colour too.
    private static GameObject ClashMark(GameObject button, string name)
    {
        var mark = UiKit.Icon(button, name, IconKind.Warning, 54, Palette.For(Meaning.Hit)).At(TopRight, -4, 2).Pivot(0.5f, 0.5f);
        // Lets presses on the overlapping corner reach the button beneath.
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    /// <summary>
    /// The fallback adds no spaces: SteerLeft would read "STEERLEFT", hence the arms for two-word
    /// roles.
    /// </summary>
    private static string Caption(WidgetRole role) => role switch
    {
        WidgetRole.SteerLeft => "STEER LEFT",
        WidgetRole.SteerRight => "STEER RIGHT",
        WidgetRole.LeftIndicator => "LEFT SIGNAL",
        WidgetRole.RightIndicator => "RIGHT SIGNAL",
        _ => role.ToString().ToUpperInvariant(),
    };
}
