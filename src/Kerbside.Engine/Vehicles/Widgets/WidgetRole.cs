namespace Kerbside.Engine.Vehicles;

/// <summary>What a driving widget or a HUD button does, and so which keys or gamepad buttons press it.</summary>
public enum WidgetRole
{
    None,
    Gas,
    Brake,
    SteerLeft,
    SteerRight,
    Handbrake,
    Boost,
    Gear,
    Horn,
    Camera,
    Lights,
    LeftIndicator,
    RightIndicator,
    Pause,
    Restart,
}
