using System.Numerics;
using Raylib_cs;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// Where a camera's sky gradient lies in its picture, and its drawing: the sky's own colour from high
/// up, fading down to the horizon's haze exactly at the horizon, so the far ground, fogged to the haze,
/// meets a sky of the same colour there instead of standing out as a light band. Rows are fractions of the picture's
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

    /// <summary>
    /// Draws a camera's sky over its cleared picture, in the 2D projection raylib sets up for a window
    /// of the size, which with the camera's viewport set fills just its part; the clear colour is the
    /// haze under the horizon already, and the sky fades into it there. The world and the render
    /// bench's bare loop both draw it here, so the two pictures stay the same.
    /// </summary>
    public static void Draw(Camera camera, Color sky, bool flipped, int width, int height)
    {
        var c = camera.ClearColor;
        var (high, horizon) = Rows(camera.Transform.Forward, camera.FieldOfView, camera.LensShift.Y);
        Band(0f, high, (high, sky), (horizon, c), flipped, width, height);
        Band(high, horizon, (high, sky), (horizon, c), flipped, width, height);
        Rlgl.DrawRenderBatchActive();
    }

    // Rows from..to of the picture (fractions from its top, kept inside it) in the colour that runs
    // from the high sky's to the horizon's between their rows. raylib's 2D projection spans the
    // whole window; with the viewport set, a window-sized rectangle fills just this camera's part.
    // In a flipped target the picture's top lands at the bottom.
    private static void Band(float from, float to, (float Row, Color Colour) high, (float Row, Color Colour) horizon, bool flipped, int width, int height)
    {
        (from, to) = (Math.Clamp(from, 0f, 1f), Math.Clamp(to, 0f, 1f));
        var top = (int)MathF.Round(from * height);
        var bottom = (int)MathF.Round(to * height);
        if (bottom <= top)
        {
            return;
        }

        var span = horizon.Row - high.Row;
        Color At(float row) => span <= 0f ? horizon.Colour : Color.Lerp(high.Colour, horizon.Colour, Math.Clamp((row - high.Row) / span, 0f, 1f));
        var (upper, lower) = (ToRaylib(At(from)), ToRaylib(At(to)));
        if (flipped)
        {
            Raylib.DrawRectangleGradientV(0, height - bottom, width, bottom - top, lower, upper);
        }
        else
        {
            Raylib.DrawRectangleGradientV(0, top, width, bottom - top, upper, lower);
        }
    }

    private static Raylib_cs.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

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
