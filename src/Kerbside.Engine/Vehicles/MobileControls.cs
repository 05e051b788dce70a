/*
 * Forwards each property straight to the settings object of the current vehicle services and keeps
 * no values of its own; the constants name the values MobileControlMode takes.
 */
namespace Kerbside.Engine.Vehicles;

/// <summary>The global mobile-control settings of the current runtime.</summary>
public static class MobileControls
{
    public const int TouchButtons = 0;
    public const int Tilt = 1;
    public const int SteeringWheel = 2;
    public const int Joystick = 3;

    /// <summary>
    /// Looked up anew on each access, so a switch of the current services takes effect at once.
    /// </summary>
    private static MobileControlSettings Settings => VehicleServices.Current.Mobile;

    /// <summary>1 is the mobile kind.</summary>
    public static int InputKind
    {
        get => Settings.InputKind;
        set => Settings.InputKind = value;
    }

    public static int MobileControlMode
    {
        get => Settings.MobileControlMode;
        set => Settings.MobileControlMode = value;
    }

    public static float TiltSensitivity
    {
        get => Settings.TiltSensitivity;
        set => Settings.TiltSensitivity = value;
    }
}
