namespace Kerbside.Engine.Vehicles.Model;

/// <summary>
/// The driving aids, each a small rule on what the tyres report. They act through the brakes and
/// the drive torque, as the real systems do, not by pushing the body.
/// </summary>
internal static class Assists
{
    /// <summary>Slip past which the aids step in: a little beyond the grip peak.</summary>
    private const float InterveneSlip = TyreCurve.PeakSlipRatio * 1.25f;

    /// <summary>
    /// Anti-lock braking: the brake torque a wheel may use this step, given what its tyre can take,
    /// and a pressure factor that backs off whenever the wheel starts to lock.
    /// </summary>
    public static float AntiLock(float brakeTorque, float tyreCapacity, float slipRatio, float groundSpeed, ref float pressure, float dt)
    {
        if (brakeTorque <= 0f || MathF.Abs(groundSpeed) < 0.5f)
        {
            pressure = 1f;
            return brakeTorque;
        }

        if (slipRatio * MathF.Sign(groundSpeed) < -InterveneSlip)
        {
            pressure = MathF.Max(0.2f, pressure - (dt * 12f));
        }
        else
        {
            pressure = MathF.Min(1f, pressure + (dt * 4f));
        }

        // Never more than the tread can hold at its peak, so the wheel rides the edge of lock; the
        // pressure backs off from there (not from the pedal's torque, which on a slippery surface is
        // many times what the tyre can take and would keep the wheel locked).
        return MathF.Min(brakeTorque, tyreCapacity) * pressure;
    }

    /// <summary>Traction control: the share of drive torque a driven wheel keeps this step.</summary>
    public static float Traction(float driveTorque, float tyreCapacity, float slipRatio, ref float share, float dt)
    {
        if (driveTorque == 0f)
        {
            share = 1f;
            return 0f;
        }

        if (slipRatio * MathF.Sign(driveTorque) > InterveneSlip)
        {
            share = MathF.Max(0.05f, share - (dt * 10f));
        }
        else
        {
            share = MathF.Min(1f, share + (dt * 3f));
        }

        var limited = driveTorque * share;
        var cap = tyreCapacity * 1.1f;
        return Math.Clamp(limited, -cap, cap);
    }

    /// <summary>
    /// Stability control: the yaw rate the driver asks for with the wheel, held to what the tyres
    /// can give; the body's real yaw rate is compared against it.
    /// </summary>
    public static float TargetYawRate(float forwardSpeed, float steerAngle, float wheelbase, float grip)
    {
        var r = forwardSpeed * MathF.Tan(steerAngle) / wheelbase;
        var limit = grip * 9.81f / MathF.Max(MathF.Abs(forwardSpeed), 1f);
        return Math.Clamp(r, -limit, limit);
    }
}
