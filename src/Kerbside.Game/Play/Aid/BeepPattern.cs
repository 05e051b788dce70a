namespace Kerbside.Game.Play.Aid;

/// <summary>How often the sensors beep for the nearest obstacle: faster as it nears, one steady tone at the last stretch.</summary>
public static class BeepPattern
{
    /// <summary>Metres at which the first slow beeps start.</summary>
    public const float Start = 1.5f;

    /// <summary>Under this many metres the beeps join into a steady tone.</summary>
    public const float Steady = 0.3f;

    public const float SlowestInterval = 0.8f;
    public const float FastestInterval = 0.12f;

    /// <summary>Seconds between beeps; 0 for the steady tone, infinity for silence.</summary>
    public static float Interval(float distance)
    {
        if (distance >= Start)
        {
            return float.PositiveInfinity;
        }

        if (distance < Steady)
        {
            return 0f;
        }

        var along = (distance - Steady) / (Start - Steady);
        return FastestInterval + (along * (SlowestInterval - FastestInterval));
    }
}
