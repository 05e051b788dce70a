/*
 * Builds the geometry of the primitive shapes in code, centred on the origin and one unit across,
 * except the capsule, which is two units high. A shape method fills a new MeshBuilder and returns
 * it, and MeshBuilder.ToMesh then turns the lists into a Mesh, whose constructor checks them.
 * Curved sides and box faces are laid out as rows of vertices, rising from the bottom and running
 * left to right seen from outside, because MeshBuilder.Grid takes its winding from that order.
 * Round shapes share Around for directions, so their sides and caps meet. No state is kept between
 * calls.
 */
using System.Numerics;

namespace Kerbside.Engine.Rendering;

/// <summary>Generates the built-in shapes. Triangles wind counter-clockwise seen from outside.</summary>
internal static class MeshShapes
{
    /// <summary>
    /// Serves as half the side of a shape, as the radius of the round ones, and as the shift that
    /// brings face coordinates into the 0 to 1 texture range.
    /// </summary>
    private const float Half = 0.5f;

    /// <summary>
    /// Each face is a grid; a vertex is pulled onto a sphere of <paramref name="radius"/> around the
    /// nearest point of the inner box, which rounds edges and corners with one rule.
    /// </summary>
    public static MeshBuilder RoundedBox(float radius, int edgeSteps)
    {
        // Grid lines shared by both directions of a face, ascending and dense only where the edge
        // curves. Radius 0.1 with 2 steps gives -0.5, -0.45, -0.4, 0.4, 0.45, 0.5, so one wide
        // cell spans the flat middle. The radius must not exceed Half, and a rounded box needs at
        // least one step because the spacing divides by it.
        var coords = new List<float> { -Half };
        if (radius > 0)
        {
            for (var i = 1; i <= edgeSteps; i++)
            {
                coords.Add(-Half + (radius * i / edgeSteps));
            }

            // Counts down so that the values keep rising; the last pass, at 0, lands on the outer
            // edge itself.
            for (var i = edgeSteps; i >= 0; i--)
            {
                coords.Add(Half - (radius * i / edgeSteps));
            }
        }
        else
        {
            coords.Add(Half);
        }

        var b = new MeshBuilder();
        var inner = new Vector3(Half - radius);
        // In these six calls u cross v equals the normal, which makes the grid wind
        // counter-clockwise from outside. Flipping one axis alone would turn that face inside out.
        Face(b, coords, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, radius, inner);
        Face(b, coords, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, radius, inner);
        Face(b, coords, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, radius, inner);
        Face(b, coords, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, radius, inner);
        Face(b, coords, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, radius, inner);
        Face(b, coords, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, radius, inner);
        return b;
    }

    public static MeshBuilder Cylinder(int segments)
    {
        var b = new MeshBuilder();
        var first = b.VertexCount;
        for (var row = 0; row < 2; row++)
        {
            var y = row == 0 ? -Half : Half;
            // Runs one step past the last segment: the closing column repeats the first position
            // but carries u = 1 instead of 0, so the texture does not run backwards across the
            // seam.
            for (var s = 0; s <= segments; s++)
            {
                var d = Around(s, segments);
                b.Add((d * Half) + new Vector3(0, y, 0), d, new Vector2((float)s / segments, 1 - row));
            }
        }

        b.Grid(first, segments + 1, 2);
        // The caps add their own rim vertices because their normals point straight up or down
        // while the side's point outwards.
        Cap(b, segments, Half, up: true);
        Cap(b, segments, -Half, up: false);
        return b;
    }

    public static MeshBuilder Cone(int segments)
    {
        var b = new MeshBuilder();
        // Side triangles share no vertices, since the tip needs a different normal and u in each
        // one: the direction and u halfway between its two base corners.
        for (var s = 0; s < segments; s++)
        {
            var d0 = Around(s, segments);
            var d1 = Around(s + 1, segments);
            var mid = Around(s + 0.5f, segments);

            // The side leans in by half a unit per unit of height, so its normal tilts up by that much.
            var n0 = Vector3.Normalize(d0 + new Vector3(0, Half, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, Half, 0));
            var nTip = Vector3.Normalize(mid + new Vector3(0, Half, 0));
            var a = b.Add((d0 * Half) - new Vector3(0, Half, 0), n0, new Vector2((float)s / segments, 1));
            var c = b.Add((d1 * Half) - new Vector3(0, Half, 0), n1, new Vector2((float)(s + 1) / segments, 1));
            var tip = b.Add(new Vector3(0, Half, 0), nTip, new Vector2((s + 0.5f) / segments, 0));
            b.Triangle(a, c, tip);
        }

        Cap(b, segments, -Half, up: false);
        return b;
    }

    public static MeshBuilder Sphere(int segments)
    {
        var b = new MeshBuilder();
        // Half as many rings as segments keeps the cells about square, as the rings cover half a
        // turn; 16 segments give 8 rings and 9 × 17 = 153 vertices.
        var rings = Math.Max(2, segments / 2);
        var first = b.VertexCount;
        // Counts down because theta is measured from the top pole: r = rings is the bottom, and
        // Grid needs the rows to rise.
        for (var r = rings; r >= 0; r--)
        {
            var theta = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var n = (Around(s, segments) * MathF.Sin(theta)) + new Vector3(0, MathF.Cos(theta), 0);
                b.Add(n * Half, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }

        b.Grid(first, segments + 1, rings + 1);
        return b;
    }

    public static MeshBuilder Capsule(int segments)
    {
        var b = new MeshBuilder();
        var half = Math.Max(1, segments / 4);
        var first = b.VertexCount;
        var rows = 0;

        // Rows rise from the bottom pole to the top pole; the two equator rows bound the straight part.
        for (var k = 0; k <= (2 * half) + 1; k++)
        {
            var lower = k <= half;
            // With 16 segments half is 4: rows 0 to 4 take theta from pi to pi/2 round the lower
            // centre, and rows 5 to 9 take it from pi/2 to 0 round the upper one. Rows 4 and 5
            // have the same normals one unit apart, and the grid between them forms the straight
            // wall.
            var theta = lower ? MathF.PI - (MathF.PI / 2 * k / half) : MathF.PI / 2 * (1 - ((float)(k - half - 1) / half));
            var centre = new Vector3(0, lower ? -Half : Half, 0);
            for (var s = 0; s <= segments; s++)
            {
                var n = (Around(s, segments) * MathF.Sin(theta)) + new Vector3(0, MathF.Cos(theta), 0);
                var p = centre + (n * Half);
                // V follows height rather than angle: y runs from -1 to 1, so v goes from 1 at the
                // bottom to 0 at the top.
                b.Add(p, n, new Vector2((float)s / segments, 0.5f - (p.Y / 2)));
            }

            rows++;
        }

        b.Grid(first, segments + 1, rows);
        return b;
    }

    public static MeshBuilder Plane()
    {
        var b = new MeshBuilder();
        var n = Vector3.UnitY;
        var bl = b.Add(new Vector3(-Half, 0, Half), n, new Vector2(0, 1));
        var br = b.Add(new Vector3(Half, 0, Half), n, new Vector2(1, 1));
        var tr = b.Add(new Vector3(Half, 0, -Half), n, new Vector2(1, 0));
        var tl = b.Add(new Vector3(-Half, 0, -Half), n, new Vector2(0, 0));
        // The corners wind counter-clockwise seen from above, matching the +Y normal; there are no
        // triangles for the underside.
        b.Quad(bl, br, tr, tl);
        return b;
    }

    public static MeshBuilder Quad()
    {
        var b = new MeshBuilder();
        var n = Vector3.UnitZ;
        var bl = b.Add(new Vector3(-Half, -Half, 0), n, new Vector2(0, 1));
        var br = b.Add(new Vector3(Half, -Half, 0), n, new Vector2(1, 1));
        var tr = b.Add(new Vector3(Half, Half, 0), n, new Vector2(1, 0));
        var tl = b.Add(new Vector3(-Half, Half, 0), n, new Vector2(0, 0));
        b.Quad(bl, br, tr, tl);
        return b;
    }

    // A direction in the ground plane: step 0 faces +Z and the steps turn towards +X, which is to the
    // right for someone looking at the shape from +Z, so rising steps run left to right.
    private static Vector3 Around(float step, int steps)
    {
        // The step is a float so that Cone can ask for directions between two segments.
        var a = MathF.Tau * step / steps;
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }

    /// <summary>
    /// A fan round a centre vertex, with the first rim position repeated at the end to close it.
    /// </summary>
    private static void Cap(MeshBuilder b, int segments, float y, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = b.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        var ring = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var d = Around(s, segments);
            b.Add((d * Half) + new Vector3(0, y, 0), n, new Vector2(0.5f + (d.X * Half), 0.5f - (d.Z * Half)));
        }

        for (var s = 0; s < segments; s++)
        {
            if (up)
            {
                // Rising steps turn from +Z to +X, which is counter-clockwise seen from above, so
                // the lower cap swaps the last two corners to face down.
                b.Triangle(centre, ring + s, ring + s + 1);
            }
            else
            {
                b.Triangle(centre, ring + s + 1, ring + s);
            }
        }
    }

    private static void Face(MeshBuilder b, List<float> coords, Vector3 normal, Vector3 u, Vector3 v, float radius, Vector3 inner)
    {
        var first = b.VertexCount;
        foreach (var cv in coords)
        {
            foreach (var cu in coords)
            {
                var p = (normal * Half) + (u * cu) + (v * cv);
                var n = normal;
                if (radius > 0)
                {
                    // The nearest inner point is at least the radius away from p, so the
                    // normalised difference is never zero. On the flat middle the result is the
                    // face normal and p stays put. With radius 0.1 the corner (0.5, 0.5, 0.5) has
                    // core (0.4, 0.4, 0.4) and moves to about 0.458 on each axis. Neighbouring
                    // faces start from the same edge points, so their rounded edges meet.
                    var core = Vector3.Clamp(p, -inner, inner);
                    n = Vector3.Normalize(p - core);
                    p = core + (n * radius);
                }

                b.Add(p, n, new Vector2(cu + Half, Half - cv));
            }
        }

        b.Grid(first, coords.Count, coords.Count);
    }
}
