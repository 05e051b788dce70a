namespace Kerbside.Engine.Vehicles;

/// <summary>Which axle the engine drives.</summary>
public enum DriveLayout
{
    Front,
    Rear,
    All,
}

/// <summary>
/// Everything that makes one vehicle feel like itself. Lengths in metres, masses in kilograms,
/// speeds in km/h. The defaults are the reference compact hatchback; other vehicles are made
/// with <c>with</c> expressions from it.
/// </summary>
public sealed record VehicleTuning
{
    public static VehicleTuning Reference { get; } = new();

    public float Mass { get; init; } = 1200f;

    /// <summary>Body box: width, height and length of the collider.</summary>
    public float BodyWidth { get; init; } = 1.75f;

    public float BodyHeight { get; init; } = 1.0f;

    public float BodyLength { get; init; } = 4.0f;

    /// <summary>Gap between the ground and the underside of the body box at rest.</summary>
    public float GroundClearance { get; init; } = 0.22f;

    /// <summary>Centre of mass above the underside of the body box; low keeps the car planted.</summary>
    public float CenterOfMassHeight { get; init; } = 0.25f;

    public float Wheelbase { get; init; } = 2.5f;

    /// <summary>Distance between the left and right wheel centres.</summary>
    public float Track { get; init; } = 1.5f;

    public float WheelRadius { get; init; } = 0.31f;

    public float WheelWidth { get; init; } = 0.2f;

    /// <summary>Spin inertia of one wheel with its share of the drive line.</summary>
    public float WheelInertia { get; init; } = 1.6f;

    /// <summary>
    /// Steering angle at full lock, in degrees, of an imaginary wheel midway between the front two;
    /// the inner wheel turns further, the outer less (Ackermann).
    /// </summary>
    public float MaxSteerAngle { get; init; } = 29f;

    /// <summary>How quickly the road wheels follow the steering input, in full locks per second.</summary>
    public float SteerRate { get; init; } = 3.5f;

    /// <summary>Default engine torque in the controller's torque units (the game sets 600 to 900).</summary>
    public float EngineTorque { get; init; } = 600f;

    /// <summary>Newton-metres at the crank per unit of engine torque.</summary>
    public float TorqueScale { get; init; } = 0.2f;

    public float TopSpeed { get; init; } = 80f;

    public float IdleRpm { get; init; } = 850f;

    public float MaxRpm { get; init; } = 6500f;

    public float UpshiftRpm { get; init; } = 5200f;

    public float DownshiftRpm { get; init; } = 2200f;

    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] GearRatios { get; init; } = [3.6f, 2.1f, 1.45f, 1.1f, 0.9f];

    public float ReverseRatio { get; init; } = 3.4f;

    public float FinalDrive { get; init; } = 3.9f;

    /// <summary>Seconds the clutch stays open during a gear change.</summary>
    public float ShiftTime { get; init; } = 0.25f;

    public DriveLayout Drive { get; init; } = DriveLayout.Front;

    /// <summary>Peak tyre friction coefficient on a normal surface.</summary>
    public float Grip { get; init; } = 1.0f;

    /// <summary>Brake torque per front wheel at full pedal, N·m; the rear gets <see cref="RearBrakeShare"/> of it.</summary>
    public float BrakeTorque { get; init; } = 2600f;

    public float RearBrakeShare { get; init; } = 0.6f;

    /// <summary>Handbrake torque on each rear wheel, N·m.</summary>
    public float HandbrakeTorque { get; init; } = 3000f;

    /// <summary>Suspension travel from full droop to full bump.</summary>
    public float SuspensionTravel { get; init; } = 0.22f;

    /// <summary>Natural frequency of the body on its springs, Hz; 1.3 to 1.6 rides like a road car.</summary>
    public float SuspensionFrequency { get; init; } = 1.5f;

    /// <summary>Fraction of critical damping.</summary>
    public float SuspensionDamping { get; init; } = 0.45f;

    /// <summary>Anti-roll stiffness as a share of one corner's spring rate.</summary>
    public float AntiRoll { get; init; } = 0.6f;

    /// <summary>Drag area (drag coefficient times frontal area), m².</summary>
    public float DragArea { get; init; } = 0.7f;

    public float RollingResistance { get; init; } = 0.015f;

    /// <summary>Extra torque at full boost, as a share of the engine's.</summary>
    public float BoostTorque { get; init; } = 0.6f;

    /// <summary>Top speed gain at full boost, as a share of the top speed.</summary>
    public float BoostTopSpeed { get; init; } = 0.15f;

    /// <summary>Top speed in reverse, km/h.</summary>
    public float ReverseTopSpeed { get; init; } = 25f;
}
