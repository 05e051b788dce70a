namespace Kerbside.Engine.Vehicles.Model;

/// <summary>What one tyre knows at the start of a physics step.</summary>
internal struct TyreInput
{
    /// <summary>Load on the tyre, N.</summary>
    public float Load;

    /// <summary>Peak friction coefficient of tyre on this surface.</summary>
    public float Mu;

    /// <summary>Ground speed of the contact patch along and across the wheel, m/s.</summary>
    public float VLong;

    public float VLat;

    /// <summary>Gravity along the ground, along and across the wheel, m/s².</summary>
    public float GLong;

    public float GLat;

    /// <summary>Share of the body's mass this tyre moves.</summary>
    public float EffectiveMass;

    public float Radius;

    public float Inertia;

    /// <summary>Signed drive torque on the wheel (positive rolls it forward), N·m.</summary>
    public float DriveTorque;

    /// <summary>Magnitude of brake torque the brake can hold, N·m.</summary>
    public float BrakeTorque;

    /// <summary>Slip ratio of the last step; picks the grip left once the tyre spins or locks.</summary>
    public float PreviousSlipRatio;

    /// <summary>Wheel spin, rad/s, positive rolling forward.</summary>
    public float Spin;
}

/// <summary>What the tyre does over the step.</summary>
internal struct TyreOutput
{
    public float LongForce;
    public float LatForce;
    public float Spin;
    public float SlipRatio;
    public float SlipAngle;

    /// <summary>Speed of the tread over the ground, m/s; what a tyre squeal follows.</summary>
    public float SlipSpeed;
}

/// <summary>
/// One tyre over one physics step. The wheel's spin, the brake and the tread's grip are solved
/// together as small constraints (sequential impulses), so a tyre at rest holds without jitter, a
/// braked wheel locks only when the brake beats the grip, and a spinning wheel loses grip as real
/// ones do. Sideways the tyre follows the slip-angle curve, never pushing harder than it takes to
/// stop the sideways slide within the step; that cap keeps parking speeds calm.
/// </summary>
internal static class TyreSolver
{
    private const int Iterations = 6;

    /// <summary>Below this ground speed slip ratios are measured against it, so they stay finite.</summary>
    private const float SlipReferenceSpeed = 1f;

    /// <summary>Share of the sideways slide removed per step at low speed; under 1 avoids ringing in yaw.</summary>
    private const float LateralStick = 0.85f;

    public static TyreOutput Solve(in TyreInput t, float dt)
    {
        var output = default(TyreOutput);
        if (t.Load <= 0f || t.EffectiveMass <= 0f)
        {
            // A wheel in the air spins up under drive and slows under the brake.
            output.Spin = FreeSpin(t, dt);
            return output;
        }

        var r = t.Radius;
        var invI = 1f / t.Inertia;
        var invM = 1f / t.EffectiveMass;
        var maxGrip = t.Mu * t.Load;

        // Longitudinal: spin and ground speed after the step, driven towards rolling.
        var spin = t.Spin + (t.DriveTorque * dt * invI);
        var ground = t.VLong + (t.GLong * dt);
        var tyreLimit = maxGrip * TyreCurve.Longitudinal(t.PreviousSlipRatio) * dt;
        var brakeLimit = t.BrakeTorque * dt;
        var tyreImpulse = 0f;
        var brakeImpulse = 0f;
        var k = (r * r * invI) + invM;
        for (var i = 0; i < Iterations; i++)
        {
            // The brake wants the wheel stopped.
            var wantBrake = -spin * t.Inertia;
            var newBrake = Math.Clamp(brakeImpulse + wantBrake, -brakeLimit, brakeLimit);
            spin += (newBrake - brakeImpulse) * invI;
            brakeImpulse = newBrake;

            // The tread wants to roll on the ground without slip.
            var slip = (spin * r) - ground;
            var wantTyre = slip / k;
            var newTyre = Math.Clamp(tyreImpulse + wantTyre, -tyreLimit, tyreLimit);
            var d = newTyre - tyreImpulse;
            tyreImpulse = newTyre;
            spin -= d * r * invI;
            ground += d * invM;
        }

        var fx = tyreImpulse / dt;

        // Lateral: the slip-angle curve, capped by what stops the slide this step.
        var slipAngle = MathF.Atan2(t.VLat, MathF.Abs(t.VLong));
        var curve = maxGrip * TyreCurve.Lateral(slipAngle);
        var stick = -(t.VLat + (t.GLat * dt)) * t.EffectiveMass / dt * LateralStick;
        var fy = MathF.Abs(stick) < curve ? stick : -MathF.Sign(t.VLat) * curve;

        // The friction circle: the tread cannot pull harder than the grip in all directions at once.
        var total = MathF.Sqrt((fx * fx) + (fy * fy));
        if (total > maxGrip)
        {
            var scale = maxGrip / total;
            var fxScaled = fx * scale;

            // The force the tread no longer gives back goes into the wheel's spin instead.
            spin += (fx - fxScaled) * dt * r * invI;
            fx = fxScaled;
            fy *= scale;
        }

        output.LongForce = fx;
        output.LatForce = fy;
        output.Spin = spin;
        var tread = spin * r;
        output.SlipRatio = (tread - t.VLong) / MathF.Max(MathF.Abs(t.VLong), SlipReferenceSpeed);
        output.SlipAngle = slipAngle;
        var longSlip = tread - t.VLong;
        output.SlipSpeed = MathF.Sqrt((longSlip * longSlip) + (t.VLat * t.VLat));
        return output;
    }

    private static float FreeSpin(in TyreInput t, float dt)
    {
        var spin = t.Spin + (t.DriveTorque * dt / t.Inertia);
        var brake = t.BrakeTorque * dt / t.Inertia;
        return MathF.Abs(spin) <= brake ? 0f : spin - (MathF.Sign(spin) * brake);
    }
}
