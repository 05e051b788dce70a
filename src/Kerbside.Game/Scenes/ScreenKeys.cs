using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play.Hud;

namespace Kerbside.Game.Scenes;

/// <summary>Keys that press a screen's buttons too, for players at a keyboard or with a gamepad.</summary>
internal static class ScreenKeys
{
    /// <summary>The button answers <paramref name="key"/>, or the keys of a driving <paramref name="role"/>.</summary>
    public static T Shortcut<T>(this T button, Key key, WidgetRole role = WidgetRole.None)
        where T : Button
    {
        if (key == Key.None && role == WidgetRole.None)
        {
            return button;
        }

        var shortcut = button.GameObject.AddComponent<KeyShortcut>();
        shortcut.key = key;
        shortcut.role = role;
        return button;
    }
}
