namespace Kerbside.Engine.Vehicles.Model;

/// <summary>
/// The shape of tyre grip against slip: a simplified magic-formula curve, sin(C·atan(B·x)). It rises
/// steeply, peaks, and falls off to the grip of a sliding tyre.
/// </summary>
internal static class TyreCurve
{
    /// <summary>Slip ratio at which a tyre pulls or brakes hardest.</summary>
    public const float PeakSlipRatio = 0.12f;

    /// <summary>Slip angle (radians) at which a tyre corners hardest; about 8 degrees.</summary>
    public const float PeakSlipAngle = 0.14f;

    private const float LongShape = 1.5f;
    private const float LatShape = 1.3f;

    // B chosen so the curve peaks exactly at the peak slip: C·atan(B·peak) = π/2.
    private static readonly float _longStiffness = MathF.Tan(MathF.PI / (2f * LongShape)) / PeakSlipRatio;
    private static readonly float _latStiffness = MathF.Tan(MathF.PI / (2f * LatShape)) / PeakSlipAngle;

    /// <summary>Share of peak grip (0..1) at a slip ratio; a locked wheel (1) keeps about 0.78.</summary>
    public static float Longitudinal(float slipRatio)
    {
        var x = MathF.Abs(slipRatio);
        return x <= PeakSlipRatio ? 1f : MathF.Sin(LongShape * MathF.Atan(_longStiffness * x));
    }

    /// <summary>Share of peak grip (0..1) at a slip angle in radians, rising from 0 and sliding at about 0.89.</summary>
    public static float Lateral(float slipAngle) =>
        MathF.Sin(LatShape * MathF.Atan(_latStiffness * MathF.Abs(slipAngle)));
}
