namespace Kerbside.Engine.Vehicles;

/// <summary>What a driving widget does, and so which keys drive it.</summary>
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
}
