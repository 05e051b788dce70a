using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play.Dashboard;

namespace Kerbside.Game.Play.Hud;

/// <summary>
/// The dashboard drawer of the level's HUD: one round button opens and closes it, and the keys
/// reach its buttons while it is closed too. The gear pair shows only for a vehicle that shifts
/// semi-automatically.
/// </summary>
public sealed class DashboardDrawer : Behaviour
{
    /// <summary>
    /// The keys of the dashboard, each clicking the button of its type: the lights and indicators
    /// through the player's bindings, the rest on keys of their own.
    /// </summary>
    public static readonly (Key Key, WidgetRole Role, ButtonType Type)[] KeyMap =
    [
        (Key.None, WidgetRole.Lights, ButtonType.Headlights),
        (Key.None, WidgetRole.LeftIndicator, ButtonType.LeftIndicator),
        (Key.None, WidgetRole.RightIndicator, ButtonType.RightIndicator),
        (Key.X, WidgetRole.None, ButtonType.HazardLights),
        (Key.T, WidgetRole.None, ButtonType.SlowMo),
        (Key.F5, WidgetRole.None, ButtonType.Record),
        (Key.F6, WidgetRole.None, ButtonType.Replay),
        (Key.F7, WidgetRole.None, ButtonType.Neutral),
    ];

    public GameObject? drawer;
    public UIDashboardButton[] buttons = [];
    public GameObject[] gearButtons = [];
    public bool isOpen;

    /// <summary>Whether the clock runs in slow motion; a read-out for scripts and tests.</summary>
    public bool SlowMotion => Time.TimeScale == Game_Manager.SlowMotionScale;

    /// <summary>The graphics quality the dashboard last chose, or the start-up one.</summary>
    public int Quality => Graphics.Quality;

    public void DashboardPressed()
    {
        isOpen = !isOpen;
        Shown.Set(drawer, isOpen);
    }

    // Runs every frame while the HUD shows (pause hides it): the dashboard's keys, and the gear pair
    // following the vehicle's gearbox.
    protected override void OnFrame()
    {
        foreach (var (key, role, type) in KeyMap)
        {
            if (role != WidgetRole.None ? WidgetKeys.WentDown(role) : GameInput.GetKeyDown(key))
            {
                Find(type)?.OnClicked();
            }
        }

        var vehicle = VehicleServices.Current.ActivePlayer;
        var semi = vehicle != null && vehicle.SemiAutomaticGear;
        foreach (var gear in gearButtons)
        {
            if (gear.Alive() && gear.ActiveSelf != semi)
            {
                gear.SetActive(semi);
            }
        }
    }

    private UIDashboardButton? Find(ButtonType type)
    {
        foreach (var b in buttons)
        {
            if (b.Alive() && b._buttonType == type)
            {
                return b;
            }
        }

        return null;
    }
}
