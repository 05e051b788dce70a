using System.Numerics;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Autopilot;

/// <summary>
/// A vehicle as the planner sees it: its body's outline round the middle of the rear axle, and
/// how tightly it turns. Clearance is measured at points round the outline.
/// </summary>
public sealed class CarShape
{
    /// <summary>Share of full lock the planner plans with, leaving the driver room to correct.</summary>
    private const float LockShare = 0.8f;

    private const float Spacing = 0.2f;

    private readonly Vector2[] _outline;

    public CarShape(VehicleTuning tuning)
    {
        Length = tuning.BodyLength;
        Width = tuning.BodyWidth;
        Wheelbase = tuning.Wheelbase;
        MaxSteer = tuning.MaxSteerAngle * MathF.PI / 180f;
        MaxCurvature = MathF.Tan(MaxSteer * LockShare) / Wheelbase;

        // (along, right) pairs from the rear axle; the body is centred between the axles.
        var rear = (Wheelbase / 2f) - (Length / 2f);
        var front = rear + Length;
        var half = Width / 2f;
        var points = new List<Vector2>();
        var alongSteps = (int)MathF.Ceiling(Length / Spacing);
        for (var i = 0; i <= alongSteps; i++)
        {
            var a = rear + (Length * i / alongSteps);
            points.Add(new Vector2(a, -half));
            points.Add(new Vector2(a, half));
            points.Add(new Vector2(a, 0f));
        }

        var acrossSteps = (int)MathF.Ceiling(Width / Spacing);
        for (var i = 1; i < acrossSteps; i++)
        {
            var b = -half + (Width * i / acrossSteps);
            points.Add(new Vector2(rear, b));
            points.Add(new Vector2(front, b));
        }

        _outline = [.. points];
    }

    public float Length { get; }

    public float Width { get; }

    public float Wheelbase { get; }

    /// <summary>Full lock, radians.</summary>
    public float MaxSteer { get; }

    /// <summary>The tightest turn the planner uses, 1/m.</summary>
    public float MaxCurvature { get; }

    /// <summary>From the rear axle to the middle of the body, along the heading.</summary>
    public float CentreAhead => Wheelbase / 2f;

    public Vector2 Centre(Pose p) => p.Point + (p.Forward * CentreAhead);

    /// <summary>The rear axle's pose for a body centred at <paramref name="centre"/>.</summary>
    public Pose FromCentre(Vector2 centre, float yaw)
    {
        var f = new Pose(0, 0, yaw).Forward;
        var axle = centre - (f * CentreAhead);
        return new Pose(axle.X, axle.Y, yaw);
    }

    /// <summary>
    /// Metres between the body and the nearest obstacle (less half the sample spacing, so a corner
    /// between samples is not missed); 0 or below where it touches or leaves the map.
    /// </summary>
    public float Clearance(ClearanceMap map, Pose p)
    {
        var f = p.Forward;
        var r = p.Right;
        var least = float.MaxValue;
        foreach (var q in _outline)
        {
            var x = p.X + (f.X * q.X) + (r.X * q.Y);
            var z = p.Z + (f.Y * q.X) + (r.Y * q.Y);
            var d = map.At(x, z);
            if (d < least)
            {
                least = d;
                if (least <= 0f)
                {
                    return 0f;
                }
            }
        }

        return least - (Spacing / 2f);
    }

    /// <summary>The steering input (-1 full left to 1 full right) that drives a circle of <paramref name="curvature"/>.</summary>
    public float SteerFor(float curvature) => Math.Clamp(-MathF.Atan(curvature * Wheelbase) / MaxSteer, -1f, 1f);
}
