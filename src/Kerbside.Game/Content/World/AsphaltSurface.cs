using System.Numerics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Content.World;

/// <summary>
/// The asphalt as a fine grid whose corners vary a little in tone: broad worn and patched stretches
/// with a finer mottle over them, so a large lot reads as a real surface rather than one flat colour.
/// Sized like the unit plane (one unit square across X and Z, scaled by its object), so it stands in
/// for it. The tone lives in the vertex colours; <see cref="WorldLook.AsphaltSurface"/> brings the
/// mean back to <see cref="WorldLook.AsphaltColor"/>.
/// </summary>
public static class AsphaltSurface
{
    /// <summary>The mean of the vertex shades, so the material can be lightened back by it.</summary>
    public const float MeanShade = 1f - (BroadDepth / 2f) - (MottleDepth / 2f);

    // Metres between grid corners, and the most corners a side may have (a mesh holds 65535).
    private const float Cell = 1.25f;
    private const int MaxCorners = 250;

    // Metres between the broad stretches, and how much darker the darkest broad stretch and the
    // darkest mottle make the tone.
    private const float BroadSpacing = 9f;
    private const float BroadDepth = 0.1f;
    private const float MottleDepth = 0.06f;

    /// <summary>
    /// A patch <paramref name="width"/> by <paramref name="length"/> metres; the same size and seed
    /// make the same patch, so it is made once and shared: the level built for real after its
    /// rehearsal finds the mesh, and its upload, the rehearsal made.
    /// </summary>
    public static Mesh Build(float width, float length, int seed = 1) =>
        MeshCache.Get(MeshCache.Key("asphalt", width, length, seed), () => Make(width, length, seed));

    private static Mesh Make(float width, float length, int seed)
    {
        var columns = Corners(width);
        var rows = Corners(length);
        var count = columns * rows;
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        var colours = new Color[count];
        for (var r = 0; r < rows; r++)
        {
            var v = r / (float)(rows - 1);
            for (var c = 0; c < columns; c++)
            {
                var u = c / (float)(columns - 1);
                var i = (r * columns) + c;
                vertices[i] = new Vector3(u - 0.5f, 0f, 0.5f - v);
                normals[i] = Vector3.UnitY;
                uvs[i] = new Vector2(u, 1f - v);
                var shade = Shade(u * width, v * length, c, r, seed);
                colours[i] = new Color(shade, shade, shade);
            }
        }

        return new Mesh(vertices, normals, uvs, colours, Triangles(columns, rows)) { Name = "asphalt-surface" };
    }

    private static int Corners(float metres) => Math.Clamp((int)MathF.Ceiling(metres / Cell) + 1, 2, MaxCorners);

    // Broad stretches from smooth value noise in metres; the mottle from each corner's own draw.
    private static float Shade(float x, float z, int column, int row, int seed)
    {
        var broad = SmoothNoise(x / BroadSpacing, z / BroadSpacing, seed);
        var mottle = Hash(column, row, seed + 7919);
        return 1f - (BroadDepth * broad) - (MottleDepth * mottle);
    }

    private static float SmoothNoise(float x, float z, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var z0 = (int)MathF.Floor(z);
        var fx = Ease(x - x0);
        var fz = Ease(z - z0);
        var near = float.Lerp(Hash(x0, z0, seed), Hash(x0 + 1, z0, seed), fx);
        var far = float.Lerp(Hash(x0, z0 + 1, seed), Hash(x0 + 1, z0 + 1, seed), fx);
        return float.Lerp(near, far, fz);
    }

    private static float Ease(float t) => t * t * (3f - (2f * t));

    // A draw in [0, 1] fixed by the lattice point and seed.
    private static float Hash(int x, int z, int seed)
    {
        var h = unchecked((uint)((x * 374761393) + (z * 668265263) + (seed * 1442695041)));
        h = unchecked((h ^ (h >> 13)) * 1274126177u);
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static int[] Triangles(int columns, int rows)
    {
        var indices = new int[(columns - 1) * (rows - 1) * 6];
        var n = 0;
        for (var r = 0; r < rows - 1; r++)
        {
            for (var c = 0; c < columns - 1; c++)
            {
                // Corners counter-clockwise seen from above, as the unit plane's.
                var bl = (r * columns) + c;
                var br = bl + 1;
                var tr = bl + columns + 1;
                var tl = bl + columns;
                indices[n++] = bl;
                indices[n++] = br;
                indices[n++] = tr;
                indices[n++] = bl;
                indices[n++] = tr;
                indices[n++] = tl;
            }
        }

        return indices;
    }
}
