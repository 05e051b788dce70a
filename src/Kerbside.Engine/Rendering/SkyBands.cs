using System.Numerics;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// Where a camera's sky gradient lies in its picture: the sky's own colour from high up, fading down
/// to the horizon's haze exactly at the horizon, so the far ground, fogged to the haze, meets a sky of
/// the same colour there instead of standing out as a light band. Rows are fractions of the picture's
/// height from its top; either may lie outside 0..1 when the horizon or the high sky is out of view.
/// </summary>
internal static class SkyBands
{
    /// <summary>Degrees above the horizon where the haze has given way to the sky's own colour.</summary>
    public const float HazeDegrees = 22f;

    /// <summary>
    /// The row of the high sky and the row of the horizon, for a camera's forward, field of view
    /// and vertical lens shift (in halves of the view, as <see cref="Camera.LensShift"/>).
    /// </summary>
    public static (float Sky, float Horizon) Rows(Vector3 forward, float fieldOfView, float lensShift = 0f)
    {
        var halfTan = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f);
        var pitch = MathF.Asin(Math.Clamp(Vector3.Normalize(forward).Y, -1f, 1f));
        var shift = lensShift / 2f;
        return (Row(HazeDegrees * MathF.PI / 180f, pitch, halfTan) - shift, Row(0f, pitch, halfTan) - shift);
    }

    // The row where the picture's middle column looks up at that elevation: a row v up from the
    // middle (v from -1 at the bottom to 1 at the top) looks at pitch + atan(v * halfTan).
    private static float Row(float elevation, float pitch, float halfTan)
    {
        // Kept finite when the elevation is out of view behind the camera, so colours can be
        // interpolated between the rows.
        const float limit = (MathF.PI / 2f) - 0.01f;
        var angle = Math.Clamp(elevation - pitch, -limit, limit);
        return (1f - (MathF.Tan(angle) / halfTan)) / 2f;
    }
}
