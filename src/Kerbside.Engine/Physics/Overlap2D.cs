/*
 * Picks the test by shape, a radius above 0 meaning a disc; shapes that only touch count as
 * overlapping.
 */
using System.Numerics;

namespace Kerbside.Engine.Physics;

/// <summary>Overlap tests between flat boxes (axis-aligned) and discs.</summary>
internal static class Overlap2D
{
    public static bool Test(Collider2D a, Collider2D b)
    {
        var ca = a.Centre;
        var cb = b.Centre;
        a.Extent(out var ha, out var ra);
        b.Extent(out var hb, out var rb);
        if (ra > 0f && rb > 0f)
        {
            return Vector2.DistanceSquared(ca, cb) <= (ra + rb) * (ra + rb);
        }

        if (ra > 0f)
        {
            return CircleBox(ca, ra, cb, hb);
        }

        if (rb > 0f)
        {
            return CircleBox(cb, rb, ca, ha);
        }

        var d = Vector2.Abs(ca - cb);
        // Boxes overlap only if they do on both axes: half-widths 1 and 2 reach centres up to 3
        // apart.
        return d.X <= ha.X + hb.X && d.Y <= ha.Y + hb.Y;
    }

    private static bool CircleBox(Vector2 centre, float radius, Vector2 boxCentre, Vector2 half)
    {
        // A centre inside the box is its own nearest point, at distance 0.
        var nearest = Vector2.Clamp(centre, boxCentre - half, boxCentre + half);
        return Vector2.DistanceSquared(nearest, centre) <= radius * radius;
    }
}
