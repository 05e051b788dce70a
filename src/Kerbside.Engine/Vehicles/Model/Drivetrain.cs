namespace Kerbside.Engine.Vehicles.Model;

/// <summary>
/// Engine, clutch and gearbox. Gear -1 is reverse, 0 neutral, 1 and up the forward gears. A gear
/// change opens the clutch for the shift time, during which no torque reaches the wheels. In
/// automatic mode the forward gears change by themselves on the revs.
/// </summary>
internal sealed class Drivetrain
{
    private const float RadPerSecToRpm = 60f / (2f * MathF.PI);
    private const float EngineBrakeShare = 0.15f;

    /// <summary>Revs the clutch lets the engine hold while it slips at full throttle off the line.</summary>
    private const float LaunchRpm = 2600f;

    private int _targetGear;
    private float _shiftTimer;

    public Drivetrain(int forwardGears) => ForwardGears = forwardGears;

    public int ForwardGears { get; }

    public int Gear { get; private set; } = 1;

    public bool IsShifting => _shiftTimer > 0f;

    public int TargetGear => IsShifting ? _targetGear : Gear;

    public bool SemiAutomatic { get; set; }

    /// <summary>Engine revs, for the sound and the gauges.</summary>
    public float Rpm { get; private set; }

    /// <summary>Revs the wheels would turn the engine at in the current gear.</summary>
    public float WheelRpm { get; private set; }

    public int Clamp(int gear) => Math.Clamp(gear, -1, ForwardGears);

    public void BeginShift(int gear, float shiftTime)
    {
        gear = Clamp(gear);
        if (gear == TargetGear)
        {
            return;
        }

        _targetGear = gear;
        _shiftTimer = MathF.Max(shiftTime, 1e-4f);
    }

    /// <summary>Puts the box straight into a gear, as a reset or a replay does.</summary>
    public void SetGear(int gear)
    {
        Gear = Clamp(gear);
        _shiftTimer = 0f;
    }

    public static float Ratio(VehicleTuning tuning, int gear) => gear switch
    {
        < 0 => -tuning.ReverseRatio * tuning.FinalDrive,
        0 => 0f,
        _ => tuning.GearRatios[Math.Min(gear, tuning.GearRatios.Length) - 1] * tuning.FinalDrive,
    };

    /// <summary>
    /// Advances one step and returns the drive torque for all driven wheels together (positive
    /// rolls the car forward). <paramref name="wheelSpin"/> is the mean spin of the driven wheels.
    /// </summary>
    public float Step(VehicleTuning tuning, float dt, float wheelSpin, float throttle, float torque)
    {
        if (_shiftTimer > 0f)
        {
            _shiftTimer -= dt;
            if (_shiftTimer <= 0f)
            {
                _shiftTimer = 0f;
                Gear = _targetGear;
            }
        }

        var ratio = Ratio(tuning, Gear);
        WheelRpm = wheelSpin * ratio * RadPerSecToRpm;
        var connected = ratio != 0f && !IsShifting;
        if (connected && !SemiAutomatic && Gear >= 1)
        {
            ShiftOnRevs(tuning);
        }

        var peak = torque * tuning.TorqueScale;
        var engineRpm = MathF.Abs(WheelRpm);
        float engineTorque;
        if (!connected)
        {
            // Free revving: the engine chases the revs the pedal asks for.
            var free = tuning.IdleRpm + ((tuning.MaxRpm * 0.8f - tuning.IdleRpm) * throttle);
            Rpm += (free - Rpm) * MathF.Min(1f, dt * 6f);
            return 0f;
        }

        if (throttle > 0f)
        {
            // Below the launch revs the clutch slips, so the engine pulls with what it makes there.
            var slipRpm = tuning.IdleRpm + ((LaunchRpm - tuning.IdleRpm) * throttle);
            var turning = MathF.Max(engineRpm, slipRpm);
            engineTorque = turning >= tuning.MaxRpm ? 0f : peak * EngineCurve.Share(turning, tuning.MaxRpm) * throttle;
            engineRpm = turning;
        }
        else
        {
            var over = Math.Clamp((engineRpm - tuning.IdleRpm) / (tuning.MaxRpm - tuning.IdleRpm), 0f, 1f);
            engineTorque = -peak * EngineBrakeShare * over * MathF.Sign(WheelRpm);
            engineRpm = MathF.Max(engineRpm, tuning.IdleRpm);
        }

        Rpm += (engineRpm - Rpm) * MathF.Min(1f, dt * 12f);
        return engineTorque * ratio * 0.9f;
    }

    private void ShiftOnRevs(VehicleTuning tuning)
    {
        var rpm = MathF.Abs(WheelRpm);
        if (rpm > tuning.UpshiftRpm && Gear < ForwardGears)
        {
            BeginShift(Gear + 1, tuning.ShiftTime);
        }
        else if (rpm < tuning.DownshiftRpm && Gear > 1)
        {
            BeginShift(Gear - 1, tuning.ShiftTime);
        }
    }
}
