using System.Numerics;

namespace Kerbside.Game.Play.Autopilot;

/// <summary>
/// How far each point of a rectangle of ground lies from the nearest obstacle: obstacles are
/// painted into a fine grid, then an exact distance transform gives every cell its distance.
/// Points off the grid read as inside an obstacle.
/// </summary>
public sealed class ClearanceMap
{
    public const float Cell = 0.1f;

    private readonly bool[] _blocked;
    private float[] _distance = [];

    public ClearanceMap(float minX, float minZ, float maxX, float maxZ)
    {
        MinX = minX;
        MinZ = minZ;
        Columns = (int)MathF.Ceiling((maxX - minX) / Cell) + 1;
        Rows = (int)MathF.Ceiling((maxZ - minZ) / Cell) + 1;
        _blocked = new bool[Columns * Rows];
    }

    public float MinX { get; }

    public float MinZ { get; }

    public int Columns { get; }

    public int Rows { get; }

    public float MaxX => MinX + ((Columns - 1) * Cell);

    public float MaxZ => MinZ + ((Rows - 1) * Cell);

    /// <summary>Marks a rectangle (centre, half sizes along its own axes, yaw turning its x axis) as solid.</summary>
    public void AddBox(Vector2 centre, Vector2 half, float yaw)
    {
        var (sin, cos) = MathF.SinCos(yaw);

        // The box's axes on the ground: x turns with yaw like the level's objects do.
        var ax = new Vector2(cos, -sin);
        var az = new Vector2(sin, cos);
        var reach = half.Length() + Cell;
        var c0 = Math.Max(0, (int)((centre.X - reach - MinX) / Cell));
        var c1 = Math.Min(Columns - 1, (int)((centre.X + reach - MinX) / Cell) + 1);
        var r0 = Math.Max(0, (int)((centre.Y - reach - MinZ) / Cell));
        var r1 = Math.Min(Rows - 1, (int)((centre.Y + reach - MinZ) / Cell) + 1);
        var pad = Cell * 0.5f;
        for (var r = r0; r <= r1; r++)
        {
            for (var c = c0; c <= c1; c++)
            {
                var d = new Vector2(MinX + (c * Cell), MinZ + (r * Cell)) - centre;
                if (MathF.Abs(Vector2.Dot(d, ax)) <= half.X + pad && MathF.Abs(Vector2.Dot(d, az)) <= half.Y + pad)
                {
                    _blocked[(r * Columns) + c] = true;
                }
            }
        }
    }

    /// <summary>Works out every cell's distance; call once all obstacles are in.</summary>
    public void Seal()
    {
        var n = Columns * Rows;
        var squared = new double[n];
        const double far = 1e12;
        for (var i = 0; i < n; i++)
        {
            squared[i] = _blocked[i] ? 0 : far;
        }

        var line = new double[Math.Max(Columns, Rows)];
        var result = new double[line.Length];
        var v = new int[line.Length];
        var z = new double[line.Length + 1];
        for (var c = 0; c < Columns; c++)
        {
            for (var r = 0; r < Rows; r++)
            {
                line[r] = squared[(r * Columns) + c];
            }

            Transform1D(line, Rows, result, v, z);
            for (var r = 0; r < Rows; r++)
            {
                squared[(r * Columns) + c] = result[r];
            }
        }

        for (var r = 0; r < Rows; r++)
        {
            Array.Copy(squared, r * Columns, line, 0, Columns);
            Transform1D(line, Columns, result, v, z);
            Array.Copy(result, 0, squared, r * Columns, Columns);
        }

        _distance = new float[n];
        for (var i = 0; i < n; i++)
        {
            _distance[i] = (float)Math.Sqrt(squared[i]) * Cell;
        }
    }

    /// <summary>Metres from the point to the nearest obstacle; 0 inside one or off the map.</summary>
    public float At(float x, float z)
    {
        var c = (int)(((x - MinX) / Cell) + 0.5f);
        var r = (int)(((z - MinZ) / Cell) + 0.5f);
        if ((uint)c >= (uint)Columns || (uint)r >= (uint)Rows)
        {
            return 0f;
        }

        return _distance[(r * Columns) + c];
    }

    /// <summary>The lower envelope of parabolas: squared distances along one line, in cells.</summary>
    private static void Transform1D(double[] f, int n, double[] d, int[] v, double[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Meet(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Meet(f, q, v[k]);
            }

            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }

        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
            {
                k++;
            }

            double dq = q - v[k];
            d[q] = (dq * dq) + f[v[k]];
        }
    }

    private static double Meet(double[] f, int q, int p) => ((f[q] + ((double)q * q)) - (f[p] + ((double)p * p))) / (2.0 * (q - p));
}
