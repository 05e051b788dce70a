using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Game.Content;

namespace Kerbside.Game.Play.Autopilot;

/// <summary>A rectangle on the ground: its middle, its heading (as a <see cref="Pose"/> turns) and half its length and width.</summary>
public readonly record struct Footprint(Vector2 Centre, float Yaw, float HalfAlong, float HalfAcross)
{
    /// <summary>The end zone's trigger of a built level, seen from above: what a car must touch to stand in the zone.</summary>
    public static Footprint? OfZone(GameObject level)
    {
        var zone = level.Transform.Find(LevelBuilder.EndZoneName);
        var box = zone?.GameObject.GetComponent<BoxCollider>();
        if (zone == null || box == null)
        {
            return null;
        }

        var size = box.Size * zone.LossyScale;
        var centre = Vector3.Transform(box.Center * zone.LossyScale, zone.Rotation) + zone.Position;
        return new Footprint(new Vector2(centre.X, centre.Z), LevelObstacles.Yaw(zone.Rotation), MathF.Abs(size.Z) / 2f, MathF.Abs(size.X) / 2f);
    }

    /// <summary>True where the two rectangles share ground (tested along the four sides' directions).</summary>
    public bool Overlaps(Footprint other)
    {
        var a = new Pose(0f, 0f, Yaw);
        var b = new Pose(0f, 0f, other.Yaw);
        ReadOnlySpan<Vector2> axes = [a.Forward, a.Right, b.Forward, b.Right];
        var gap = other.Centre - Centre;
        foreach (var axis in axes)
        {
            var reach = Reach(a, HalfAlong, HalfAcross, axis) + Reach(b, other.HalfAlong, other.HalfAcross, axis);
            if (MathF.Abs(Vector2.Dot(gap, axis)) > reach)
            {
                return false;
            }
        }

        return true;
    }

    private static float Reach(Pose p, float along, float across, Vector2 axis) =>
        (along * MathF.Abs(Vector2.Dot(p.Forward, axis))) + (across * MathF.Abs(Vector2.Dot(p.Right, axis)));
}
