/*
 * Turns geometry into signed distances that the shape painters wrap in lambdas and a raster
 * evaluates at pixel centres, where 0 gives half coverage. Each function depends on its arguments
 * alone, so calls need no order. Results combine by minimum and maximum, which keeps the sign
 * right even where the magnitude is only approximate.
 */
using System.Numerics;

namespace Kerbside.Engine.Ui;

/// <summary>Signed distances to simple shapes (negative inside), for painting sprites.</summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - (thickness * 0.5f);

    /// <summary>A rectangle with rounded corners, given by its centre and half size.</summary>
    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        // Folding by Abs leaves one quadrant to solve. With half (10, 10) and radius 2, an offset
        // of (11, 12) gives q = (3, 4), so the distance is 5 - 2 = 3; the centre gives q = (-8,
        // -8), hence -10.
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Box(Vector2 p, float x0, float y0, float x1, float y1) =>
        RoundedBox(p, new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f), new Vector2((x1 - x0) * 0.5f, (y1 - y0) * 0.5f), 0);

    /// <summary>A line from a to b with round ends, <paramref name="thickness"/> across.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var pa = p - a;
        var ba = b - a;
        // Clamping the projection to 0..1 makes points past an end measure to that end, which
        // rounds it. The ends must differ, or this divides zero by zero.
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - (ba * h)).Length() - (thickness * 0.5f);
    }

    /// <summary>A polygon given by its corners in order (either winding).</summary>
    public static float Polygon(Vector2 p, Vector2[] v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = MathF.Min(d, Vector2.Dot(b, b));
            // The half-open height test counts a corner shared by two edges once. Each edge
            // crossed on one side of p flips the sign, so an odd count means inside.
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = (e.X * w.Y) > (e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }

        return s * MathF.Sqrt(d);
    }

    /// <summary>Part of a ring between two angles (radians, 0 = right, growing clockwise on screen).</summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float thickness, float from, float to)
    {
        var d = p - centre;
        var angle = MathF.Atan2(d.Y, d.X);
        var mid = (from + to) * 0.5f;
        var half = (to - from) * 0.5f;
        // Wrapping lets an arc span the seam at pi: for 3 to 3.6, a point at angle -3 is 6.3 from
        // the middle, which wraps to about 0.02.
        var delta = MathF.Abs(Wrap(angle - mid));
        if (delta <= half)
        {
            return MathF.Abs(d.Length() - radius) - (thickness * 0.5f);
        }

        // Outside the sweep the nearer end point decides, giving round caps.
        var a = centre + (new Vector2(MathF.Cos(from), MathF.Sin(from)) * radius);
        var b = centre + (new Vector2(MathF.Cos(to), MathF.Sin(to)) * radius);
        return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - (thickness * 0.5f);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    /// <summary>
    /// Negating the cut swaps its inside and outside, so only points in a and outside the cut stay
    /// negative.
    /// </summary>
    public static float Subtract(float a, float cut) => MathF.Max(a, -cut);

    public static float Intersect(float a, float b) => MathF.Max(a, b);

    private static float Wrap(float a)
    {
        while (a > MathF.PI)
        {
            a -= MathF.Tau;
        }

        while (a < -MathF.PI)
        {
            a += MathF.Tau;
        }

        return a;
    }
}
