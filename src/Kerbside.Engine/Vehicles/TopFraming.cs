using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// A view from above: the ground point it looks at, its height over that point, and how far back
/// it stands per metre of height (0 straight down; the larger, the more it looks ahead).
/// </summary>
public readonly record struct TopFrame(Vector3 Centre, float Height, float Lean)
{
    /// <summary>Where the view stands and how it turns, with <paramref name="ahead"/> at the top of the picture.</summary>
    public (Vector3 Position, Quaternion Rotation) Pose(Vector3 ahead)
    {
        var position = Centre + new Vector3(0f, Height, 0f) - (ahead * (Height * Lean));
        return (position, Rotations.LookRotation(Vector3.Normalize(Centre - position), ahead));
    }
}

/// <summary>Where a view looking down from above goes to hold the vehicle and one more point in the picture.</summary>
public static class TopFraming
{
    /// <summary>The slight lean from behind that shows a car's rear window and lamps, so front and back read at a glance.</summary>
    public const float BaseLean = 0.18f;

    /// <summary>Metres kept round both points, so neither sits on the picture's edge (or under the HUD).</summary>
    public const float Margin = 8f;

    /// <summary>
    /// The part of the picture the HUD leaves free, from its middle to its edges as -1 to 1: the
    /// level chip hangs from the top (lowest on a 21:9 window), the pedals and the steering stand
    /// at the bottom corners with the middle between them clear.
    /// </summary>
    public const float UsableTop = 0.3f;

    public const float UsableBottom = -0.75f;

    public const float UsableWidth = 0.7f;

    /// <summary>The most the view tips towards the horizon, in degrees from straight down.</summary>
    private const float MostTilt = 80f;

    /// <summary>
    /// Straight down, midway between the two, when they fit below the highest height. A point
    /// further ahead than that tips the view forward instead of climbing on: the vehicle at the
    /// foot of the picture, the point near its top, the view lowered as it tips so the vehicle is
    /// never further away than at the highest height, and the vehicle stays readable. A point that
    /// no tilt brings in (far to the side or behind) gives way: the vehicle always stays in the picture.
    /// </summary>
    public static TopFrame Fit(Vector3 vehicle, Vector3 point, Vector3 ahead, float lowest, float highest, float fieldOfView, float aspect)
    {
        var tan = MathF.Tan(fieldOfView * Rotations.Deg2Rad / 2f);
        var d = point - vehicle;
        d.Y = 0f;
        var right = new Vector3(-ahead.Z, 0f, ahead.X);
        var forward = Vector3.Dot(d, ahead);
        var side = Vector3.Dot(d, right);
        var along = MathF.Abs(forward) + (2f * Margin);
        var across = (MathF.Abs(side) / 2f) + Margin;
        var needed = MathF.Max(along / (tan * (UsableTop - UsableBottom)), across / (tan * aspect * UsableWidth));
        if (needed <= highest)
        {
            // The middle of the two goes to the middle of the free part, a little below the picture's centre.
            var height = MathF.Max(needed, lowest);
            var below = -(UsableTop + UsableBottom) / 2f * height * tan;
            return new TopFrame(vehicle + (d * 0.5f) + (ahead * below), height, BaseLean);
        }

        var tilt = new Tilt(tan, aspect, lowest, highest, forward, MathF.Abs(side), point.Y - vehicle.Y);
        if (forward > 0f && tilt.Fits(tilt.Most))
        {
            var (lo, hi) = (tilt.Least, tilt.Most);
            for (var i = 0; i < 24; i++)
            {
                var mid = (lo + hi) / 2f;
                (lo, hi) = tilt.Fits(mid) ? (lo, mid) : (mid, hi);
            }

            var height = tilt.Height(hi);
            var foot = vehicle - (ahead * tilt.CarFromFoot(hi, height));
            return new TopFrame(foot + (ahead * (height * MathF.Tan(hi))), height, MathF.Tan(hi));
        }

        var share = 0.5f * highest / needed;
        return new TopFrame(vehicle + (d * share), highest, BaseLean);
    }

    /// <summary>The view tipped forward by an angle from straight down, in the vertical plane along the vehicle.</summary>
    private readonly struct Tilt(float tan, float aspect, float lowest, float highest, float forward, float side, float rise)
    {
        /// <summary>The free part's top and bottom edges, as angles off the view's axis.</summary>
        private readonly float _top = MathF.Atan(tan * UsableTop);
        private readonly float _bottom = MathF.Atan(tan * UsableBottom);

        public float Least => MathF.Atan(BaseLean);

        public float Most => MathF.Min(MostTilt * Rotations.Deg2Rad, (88f * Rotations.Deg2Rad) - _top);

        /// <summary>
        /// Lowered as it tips, so the vehicle stays exactly as far from the view as the highest
        /// height: with the vehicle t = tan(angle + bottom) * h + margin ahead of the point under
        /// the view, h * h + t * t = highest * highest, solved for h.
        /// </summary>
        public float Height(float angle)
        {
            var slope = MathF.Tan(angle + _bottom);
            var a = 1f + (slope * slope);
            var b = 2f * Margin * slope;
            var c = (Margin * Margin) - (highest * highest);
            return MathF.Max(lowest, (-b + MathF.Sqrt(MathF.Max(0f, (b * b) - (4f * a * c)))) / (2f * a));
        }

        /// <summary>Metres ahead of the point under the view where the vehicle stands: its margin above the band's lower edge.</summary>
        public float CarFromFoot(float angle, float height) => Margin + (height * MathF.Tan(angle + _bottom));

        public bool Fits(float angle)
        {
            var height = Height(angle);
            var pointFromFoot = CarFromFoot(angle, height) + forward;

            // A point up on a deck shows where the ground further off would.
            var seen = pointFromFoot * height / MathF.Max(height - rise, 1f);
            var depth = (pointFromFoot * MathF.Sin(angle)) + (height * MathF.Cos(angle));
            return seen + Margin <= height * MathF.Tan(angle + _top) && side + Margin <= depth * tan * aspect * UsableWidth;
        }
    }
}
