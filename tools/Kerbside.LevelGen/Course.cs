using System.Text;

namespace Kerbside.LevelGen;

/// <summary>How a stretch of lane is edged. Every edge counts as a hit.</summary>
public enum Edge
{
    Wall,
    Kerb,
    Barrier,
    Cones,
    Bollards,
}

/// <summary>
/// A level laid out as a course: a lane that runs from the start along -z, stretch by stretch,
/// moving sideways and narrowing or widening between stretches, edged on both sides, with things
/// placed in it, and an end piece holding the zone. Distances along the course (s) grow the way
/// the car drives; x is across. The file's coordinates are made once the course is complete, with
/// the ground centred on it.
/// </summary>
public sealed partial class Course(Random rng)
{
    /// <summary>Behind the start: the lane is closed this far back.</summary>
    private const float StartBack = -4f;

    private readonly List<Knot> _knots = [];
    private readonly List<Placed> _objects = [];

    public Random Rng { get; } = rng;

    public float S => _knots[^1].S;

    public float Centre => _knots[^1].Centre;

    public float Width => _knots[^1].Width;

    public (float X, float S) Start { get; private set; }

    public ZoneSpot? Zone { get; set; }

    public void Add(Placed p) => _objects.Add(p);

    public void Begin(float centre, float width, Edge edge)
    {
        _knots.Add(new Knot(StartBack, centre, width, edge));
        Across(centre - (width / 2f), centre + (width / 2f), StartBack, Edge.Wall);
        Start = (centre, 3f);
    }

    /// <summary>The lane goes on straight for <paramref name="length"/> metres.</summary>
    public void Straight(float length, Edge? edge = null) => To(Centre, Width, length, edge);

    /// <summary>The lane moves to a new middle and width over <paramref name="length"/> metres.</summary>
    public void To(float centre, float width, float length, Edge? edge = null)
    {
        var last = _knots[^1];
        if (edge is { } e && e != last.Edge)
        {
            _knots[^1] = last with { Edge = e };
        }

        _knots.Add(new Knot(last.S + length, centre, width, edge ?? last.Edge));
    }

    /// <summary>A wall (or other edge) straight across the course at <paramref name="s"/>, from x0 to x1.</summary>
    public void Across(float x0, float x1, float s, Edge edge) => Line(x0, s, x1, s, edge);

    /// <summary>An edge from (x0, s0) to (x1, s1).</summary>
    public void Line(float x0, float s0, float x1, float s1, Edge edge)
    {
        var dx = x1 - x0;
        var ds = s1 - s0;
        var length = MathF.Sqrt((dx * dx) + (ds * ds));
        if (length < 0.2f)
        {
            return;
        }

        var yaw = MathF.Atan2(ds, dx) * 180f / MathF.PI;
        yaw = yaw > 90.01f ? yaw - 180f : yaw < -89.99f ? yaw + 180f : yaw;
        switch (edge)
        {
            case Edge.Wall:
                Add(new Placed("wall", (x0 + x1) / 2f, (s0 + s1) / 2f, yaw).With("length", length + 0.3f).With("height", 1.1f + (0.1f * Rng.Next(4))));
                break;
            case Edge.Kerb:
                Add(new Placed("kerb", (x0 + x1) / 2f, (s0 + s1) / 2f, yaw).With("length", length + 0.3f));
                break;
            case Edge.Barrier:
            {
                var n = (int)MathF.Ceiling(length / 3f);
                for (var i = 0; i < n; i++)
                {
                    var t = (i + 0.5f) / n;
                    Add(new Placed("barrier", x0 + (dx * t), s0 + (ds * t), yaw).With("length", (length / n) + 0.05f));
                }

                break;
            }

            default:
            {
                var spacing = edge == Edge.Cones ? 1.7f : 1.5f;
                var n = (int)MathF.Ceiling(length / spacing);
                for (var i = 0; i <= n; i++)
                {
                    var t = (float)i / n;
                    Add(new Placed(edge == Edge.Cones ? "cone" : "bollard", x0 + (dx * t), s0 + (ds * t)));
                }

                break;
            }
        }
    }

    /// <summary>
    /// Puts up the lane's edges from the start to the last stretch. <paramref name="openSide"/>
    /// (-1 left, 1 right, 0 none) leaves that side open from <paramref name="openFrom"/> on, for an
    /// end piece that widens there.
    /// </summary>
    public void EdgeLane(int openSide = 0, float openFrom = float.MaxValue)
    {
        for (var i = 0; i + 1 < _knots.Count; i++)
        {
            var a = _knots[i];
            var b = _knots[i + 1];
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                if (side == openSide && b.S > openFrom + 0.01f)
                {
                    continue;
                }

                Line(a.Centre + (side * a.Width / 2f), a.S, b.Centre + (side * b.Width / 2f), b.S, a.Edge);
            }
        }
    }

    /// <summary>Straight stretches of the lane, for scenery beside them: (s0, s1, centre, width).</summary>
    public IEnumerable<(float S0, float S1, float Centre, float Width)> Straights()
    {
        for (var i = 0; i + 1 < _knots.Count; i++)
        {
            var a = _knots[i];
            var b = _knots[i + 1];
            if (MathF.Abs(a.Centre - b.Centre) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && b.S - a.S > 4f)
            {
                yield return (a.S, b.S, a.Centre, a.Width);
            }
        }
    }

    /// <summary>The level file: ground round everything, the start, the zone and the objects.</summary>
    public string Json(string name, float back)
    {
        var zone = Zone ?? throw new InvalidOperationException("a course needs a zone");
        var xs = _objects.Select(o => o.X).Append(zone.X).Append(Start.X).ToList();
        var minX = xs.Min() - 6f;
        var maxX = xs.Max() + 6f;
        var dx = -MathF.Round((minX + maxX) / 2f, 1);
        var width = MathF.Ceiling(maxX - minX);
        var first = StartBack - 4f;
        var last = back + 4f;
        var length = MathF.Ceiling(last - first);
        var zTop = (length / 2f) + first;

        var b = new StringBuilder();
        b.Append("{\n");
        b.Append("  \"name\": \"").Append(name).Append("\",\n");
        b.Append("  \"ground\": {\"width\": ").Append(Placed.Num(width)).Append(", \"length\": ").Append(Placed.Num(length)).Append("},\n");
        b.Append("  \"start\": {\"x\": ").Append(Placed.Num(Start.X + dx)).Append(", \"z\": ").Append(Placed.Num(zTop - Start.S)).Append(", \"yaw\": 0},\n");
        b.Append("  \"endZone\": {\"x\": ").Append(Placed.Num(zone.X + dx)).Append(", \"z\": ").Append(Placed.Num(zTop - zone.S)).Append(", \"yaw\": ").Append(Placed.Num(zone.Yaw))
            .Append(", \"width\": ").Append(Placed.Num(zone.Width)).Append(", \"length\": ").Append(Placed.Num(zone.Length));
        if (zone.Y > 0f)
        {
            b.Append(", \"y\": ").Append(Placed.Num(zone.Y));
        }

        b.Append("},\n");
        b.Append("  \"objects\": [\n");
        for (var i = 0; i < _objects.Count; i++)
        {
            b.Append("    ").Append(_objects[i].Json(dx, zTop)).Append(i + 1 < _objects.Count ? ",\n" : "\n");
        }

        b.Append("  ]\n}\n");
        return b.ToString();
    }

    private readonly record struct Knot(float S, float Centre, float Width, Edge Edge);
}

/// <summary>Where the zone lies, in course terms.</summary>
public sealed record ZoneSpot(float X, float S, float Yaw, float Width, float Length, float Y = 0f);
