using System.Globalization;

namespace Kerbside.Game.Menu;

/// <summary>The free-turn countdown as the wheel shows it: hours, minutes and seconds, two digits each.</summary>
public static class WheelCountdown
{
    /// <summary>Whole seconds left, rounded down, so the last second of a minute reads 59 and never 60.</summary>
    public static int WholeSeconds(float remaining) => remaining <= 0 ? 0 : (int)MathF.Floor(remaining);

    public static string Format(int wholeSeconds)
    {
        var s = Math.Max(0, wholeSeconds);
        return string.Create(CultureInfo.InvariantCulture, $"{s / 3600:00}:{s / 60 % 60:00}:{s % 60:00}");
    }
}
