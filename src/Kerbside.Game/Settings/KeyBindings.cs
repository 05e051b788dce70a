using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.State;

namespace Kerbside.Game.SettingsPanels;

/// <summary>
/// The player's own keys for the driving and HUD actions: read from the saved keys into the widget
/// key map, changed one action at a time and saved at once, and reset to the defaults. Two actions
/// may share a key; the settings show such a clash rather than refuse it.
/// </summary>
public static class KeyBindings
{
    private static readonly WidgetKeyMap _defaults = new();

    /// <summary>Binds every action as saved; an action never saved, or saved unreadably (logged), keeps its default.</summary>
    public static void Apply()
    {
        foreach (var role in WidgetKeyMap.Bindable)
        {
            WidgetKeys.Bind(role, Saved(role));
        }
    }

    /// <summary>Binds <paramref name="role"/> to <paramref name="key"/> alone and saves the choice.</summary>
    public static void Rebind(WidgetRole role, Key key)
    {
        WidgetKeys.Bind(role, key);
        Keys.Binding(role).SetAndSave(key.ToString());
    }

    /// <summary>Every action back to its default keys; the saved choices are removed.</summary>
    public static void ResetToDefaults()
    {
        foreach (var role in WidgetKeyMap.Bindable)
        {
            Keys.Binding(role).Delete();
            WidgetKeys.Bind(role, [.. _defaults[role]]);
        }

        Engine.Persistence.PreferenceStore.Save();
    }

    /// <summary>How the keys of <paramref name="role"/> read on a settings row ("UP / W").</summary>
    public static string Describe(WidgetRole role)
    {
        var keys = WidgetKeys.Map[role];
        return keys.Count == 0 ? "-" : string.Join(" / ", keys.Select(Name));
    }

    private static string Name(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift => "L SHIFT",
        Key.RightShift => "R SHIFT",
        Key.Escape => "ESC",
        Key.PadLeftBumper => "PAD LB",
        Key.PadRightBumper => "PAD RB",
        Key.PadLeftStick => "PAD L3",
        Key.PadRightStick => "PAD R3",
        _ => key.ToString().Replace("Pad", "PAD ", StringComparison.Ordinal).ToUpperInvariant(),
    };

    private static Key[] Saved(WidgetRole role)
    {
        var key = Keys.Binding(role);
        if (!key.IsStored)
        {
            return [.. _defaults[role]];
        }

        var keys = new List<Key>();
        foreach (var name in key.Get().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!Enum.TryParse<Key>(name, ignoreCase: false, out var k) || k is Key.None or Key.Count || !Enum.IsDefined(k))
            {
                Log.Warning($"The saved key binding {key.Name} \"{key.Get()}\" names no key; {role} keeps its default keys.");
                return [.. _defaults[role]];
            }

            keys.Add(k);
        }

        return [.. keys];
    }
}
