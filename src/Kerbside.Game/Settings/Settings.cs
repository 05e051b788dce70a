using Kerbside.Engine.Core;

// Not Kerbside.Game.Settings: a namespace of that name would hide the Settings type from every
// sibling namespace of the game.
namespace Kerbside.Game.SettingsPanels;

/// <summary>
/// The settings panel used during play. The newest panel wins: a scene that brings its own
/// replaces the one kept from an earlier scene, so the sliders always belong to the live canvas.
/// </summary>
public sealed class Settings : Behaviour
{
    [ThreadStatic]
    private static Settings? _instance;

    /// <summary>The panel; shown and hidden by the two panel operations.</summary>
    public GameObject? SettingsPanel;

    /// <summary>Set when a control setting was just changed; the touch controls clear it once applied.</summary>
    public bool SettingPressed;

    public static Settings? instance => _instance;

    public void OpenSettingPanel() => SettingsPanel?.SetActive(true);

    public void HideSettings() => SettingsPanel?.SetActive(false);

    protected override void OnCreate()
    {
        if (_instance.Alive() && _instance != this)
        {
            Objects.Destroy(_instance.GameObject);
        }

        _instance = this;
        Objects.KeepAcrossLoads(GameObject);
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
