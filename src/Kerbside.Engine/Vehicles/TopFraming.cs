using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Vehicles;

/// <summary>Where a view looking down from above goes to hold the vehicle and one more point in the picture.</summary>
internal static class TopFraming
{
    /// <summary>Metres kept round both points, so neither sits on the picture's edge (or under the HUD).</summary>
    private const float Margin = 8f;

    /// <summary>Shares of the picture's height and width not taken by the HUD's top row and driving widgets.</summary>
    private const float UsableHeight = 0.6f;

    private const float UsableWidth = 0.7f;

    /// <summary>
    /// The point straight below the view and its height: midway between the two when they fit
    /// below the highest height, else nearer the vehicle, which always stays in the picture.
    /// </summary>
    public static (Vector3 Centre, float Height) Fit(Vector3 vehicle, Vector3 point, Vector3 ahead, float lowest, float highest, Rendering.Camera? camera, ScreenInfo screen)
    {
        var fov = (camera?.FieldOfView ?? 60f) * Rotations.Deg2Rad;
        var tan = MathF.Tan(fov / 2f);
        var aspect = screen.Height > 0 ? (float)screen.Width / screen.Height : 16f / 9f;
        var d = point - vehicle;
        d.Y = 0f;
        var right = new Vector3(-ahead.Z, 0f, ahead.X);
        var along = (MathF.Abs(Vector3.Dot(d, ahead)) / 2f) + Margin;
        var side = (MathF.Abs(Vector3.Dot(d, right)) / 2f) + Margin;
        var needed = MathF.Max(along / (tan * UsableHeight), side / (tan * aspect * UsableWidth));
        var height = Math.Clamp(needed, lowest, highest);
        var share = needed > highest ? 0.5f * highest / needed : 0.5f;
        return (vehicle + (d * share), height);
    }
}
