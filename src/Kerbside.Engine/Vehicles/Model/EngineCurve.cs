namespace Kerbside.Engine.Vehicles.Model;

/// <summary>Share of peak engine torque across the rev range: full in the mid-range, softer at idle and near the limiter.</summary>
internal static class EngineCurve
{
    public static float Share(float rpm, float maxRpm)
    {
        var x = Math.Clamp(rpm / maxRpm, 0f, 1f);
        return 0.65f + (0.35f * MathF.Sin(MathF.PI * x / 1.1f));
    }
}
