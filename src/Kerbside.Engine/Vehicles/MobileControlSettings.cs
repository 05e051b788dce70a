namespace Kerbside.Engine.Vehicles;

/// <summary>How the player drives: with the keyboard (kind 0) or the on-screen widgets (kind 1).</summary>
public sealed class MobileControlSettings
{
    public const int KeyboardKind = 0;
    public const int MobileKind = 1;

    /// <summary>1 is the mobile kind, where the on-screen widgets drive the vehicle.</summary>
    public int InputKind { get; set; } = MobileKind;

    /// <summary>0 touch buttons, 1 tilt, 2 steering wheel, 3 joystick.</summary>
    public int MobileControlMode { get; set; }

    /// <summary>Steering per g of sideways tilt.</summary>
    public float TiltSensitivity { get; set; } = 1.5f;
}
