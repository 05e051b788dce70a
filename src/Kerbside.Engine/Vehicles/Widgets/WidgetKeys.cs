using Kerbside.Engine.Core;
using Kerbside.Engine.Input;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// The current runtime's key mapping for the driving widgets: arrows or WASD for gas, brake and
/// steering, Space handbrake, Shift boost, G gear, H horn. The game binds its horn and gear buttons
/// with <see cref="WentDown"/>.
/// </summary>
public static class WidgetKeys
{
    public static WidgetKeyMap Map => VehicleServices.Current.Keys;

    public static bool IsHeld(WidgetRole role) => Map.IsHeld(Runtime.Current.Input, role);

    public static bool WentDown(WidgetRole role) => Map.WentDown(Runtime.Current.Input, role);

    public static void Bind(WidgetRole role, params Key[] keys) => Map.Bind(role, keys);
}
