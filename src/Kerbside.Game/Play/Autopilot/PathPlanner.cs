/*
 * Searches for a drivable route from a start pose to a parking goal and returns it as forward and
 * reverse legs. Plan first floods a coarse grid outward from the goal, then uses those distances
 * to rank poses in a priority queue. Drive tests each short arc against the clearance map, and Key
 * decides which poses compete for the same slot. Once a pose taken from the queue stands in the
 * goal, Trace follows parent indexes back to the start and drives the arcs again. The node list is
 * shared by Plan and Trace and cleared for each search, so one instance can run only one Plan at a
 * time.
 */
using System.Numerics;

namespace Kerbside.Game.Play.Autopilot;

/// <summary>
/// Hybrid A* over the car's turning circle: from each pose the search drives short arcs at five
/// steering settings, forward and in reverse, keeps the poses whose body stays the margin clear of
/// every obstacle, and stops at the first that stands parked in the goal. Poses are told apart by
/// a grid of cells and heading slots; the estimate to go is the shortest way round the obstacles
/// for the car's middle, found once by a flood from the goal.
/// </summary>
public sealed class PathPlanner(ClearanceMap map, CarShape car)
{
    private const float Step = 0.75f;
    /// <summary>
    /// Clearance is tested every 0.75 / 3 = 0.25 m; raising Step alone widens the untested gaps.
    /// </summary>
    private const int SubSteps = 3;
    private const float CellSize = 0.3f;
    private const int Headings = 72;
    private const float ReverseCost = 1.5f;
    private const float GearChangeCost = 4f;
    private const float SteerChangeCost = 0.3f;

    /// <summary>Clearance below margin + this costs extra, which keeps the way in the middle of lanes.</summary>
    private const float Comfort = 0.6f;

    /// <summary>
    /// Weights the estimate above the cost already paid, so the search heads for the goal sooner
    /// but may return a plan that isn't the cheapest.
    /// </summary>
    private const float Greed = 1.4f;
    private const int MaxExpanded = 250_000;

    /// <summary>
    /// Fractions of the car's greatest curvature; positive turns left.
    /// </summary>
    private static readonly float[] _steps = [-1f, -0.5f, 0f, 0.5f, 1f];

    /// <summary>
    /// Only appended to during a search, because the queue and each node's Parent refer to entries
    /// by index.
    /// </summary>
    private readonly List<Node> _nodes = [];

    /// <summary>The plan, or null when no way within <paramref name="margin"/> was found.</summary>
    public PlannedPath? Plan(Pose start, ParkingGoal goal, float margin)
    {
        var toGo = new GoalFlood(map, goal, car.Width / 2f);
        _nodes.Clear();
        var best = new Dictionary<long, float>();
        var open = new PriorityQueue<int, float>();
        // Parent -1 ends the walk back in Trace, and direction 0 spares the first arc the gear
        // change cost.
        _nodes.Add(new Node(start, 0f, -1, 0, 0f));
        open.Enqueue(0, Greed * toGo.At(car.Centre(start)));
        var expanded = 0;
        while (open.TryDequeue(out var index, out _) && expanded < MaxExpanded)
        {
            var node = _nodes[index];
            var key = Key(node.Pose);
            // The queue can't re-rank an entry, so a cheaper arrival in the same slot adds a
            // second one; the dearer entry is dropped here. The small tolerance lets through the
            // entry that set the best cost.
            if (best.TryGetValue(key, out var seen) && seen < node.Cost - 1e-4f)
            {
                continue;
            }

            expanded++;
            if (goal.Reached(car.Centre(node.Pose), node.Pose.Yaw))
            {
                return Trace(index, margin, expanded);
            }

            foreach (var dir in (ReadOnlySpan<int>)[1, -1])
            {
                foreach (var s in _steps)
                {
                    var curvature = s * car.MaxCurvature;
                    if (!Drive(node.Pose, dir, curvature, margin, out var end, out var least))
                    {
                        continue;
                    }

                    var cost = node.Cost + (Step * (dir < 0 ? ReverseCost : 1f));
                    if (node.Direction != 0 && node.Direction != dir)
                    {
                        cost += GearChangeCost;
                    }

                    // Swinging from full left to full right changes curvature by twice the maximum
                    // and adds 0.6.
                    cost += SteerChangeCost * MathF.Abs(curvature - node.Curvature) / car.MaxCurvature;
                    // Drive guarantees least is at least margin, so this runs from 1.5 at the
                    // margin to 0 at margin + 0.6; halfway it adds 0.75.
                    cost += Step * 2f * MathF.Max(0f, margin + Comfort - least) / Comfort;
                    var k = Key(end);
                    if (best.TryGetValue(k, out var old) && old <= cost)
                    {
                        continue;
                    }

                    best[k] = cost;
                    _nodes.Add(new Node(end, cost, index, dir, curvature));
                    open.Enqueue(_nodes.Count - 1, cost + (Greed * toGo.At(car.Centre(end))));
                }
            }
        }

        return null;
    }

    /// <summary>
    /// On false, end and least cover only the part driven before the blocked pose and must not be
    /// used.
    /// </summary>
    private bool Drive(Pose from, int dir, float curvature, float margin, out Pose end, out float least)
    {
        least = float.MaxValue;
        end = from;
        for (var i = 1; i <= SubSteps; i++)
        {
            // Each pose is computed from the arc's start, not from the previous one, so rounding
            // doesn't build up.
            var p = from.Advance(dir * Step * i / SubSteps, curvature);
            var c = car.Clearance(map, p);
            if (c < margin)
            {
                return false;
            }

            least = MathF.Min(least, c);
            end = p;
        }

        return true;
    }

    private PlannedPath Trace(int index, float margin, int expanded)
    {
        var chain = new List<Node>();
        for (var i = index; i >= 0; i = _nodes[i].Parent)
        {
            chain.Add(_nodes[i]);
        }

        chain.Reverse();
        var legs = new List<PathLeg>();
        var poses = new List<Pose> { chain[0].Pose };
        // A start already in the goal has no arc, so it gives one forward leg with a single pose.
        var direction = chain.Count > 1 ? chain[1].Direction : 1;
        for (var n = 1; n < chain.Count; n++)
        {
            var node = chain[n];
            if (node.Direction != direction)
            {
                legs.Add(new PathLeg(direction < 0, poses));
                // The new leg repeats the pose where the gear changes, so the legs join; it needs
                // its own list because the finished leg keeps the old one.
                poses = [poses[^1]];
                direction = node.Direction;
            }

            var from = chain[n - 1].Pose;
            for (var i = 1; i <= SubSteps; i++)
            {
                // Must stay the same formula as in Drive, so that the poses handed out are the
                // ones tested for clearance.
                poses.Add(from.Advance(node.Direction * Step * i / SubSteps, node.Curvature));
            }
        }

        legs.Add(new PathLeg(direction < 0, poses));
        return new PlannedPath(legs, margin, expanded);
    }

    private static long Key(Pose p)
    {
        // The offset keeps cell numbers positive down to -30,000 m, so that x, z and heading pack
        // into one number without overlapping.
        var x = (long)MathF.Floor(p.X / CellSize) + 100_000;
        var z = (long)MathF.Floor(p.Z / CellSize) + 100_000;
        var turn = p.Yaw / MathF.Tau;
        // Wraps any yaw into 72 slots of 5 degrees: -1 rad is -0.159 turns, becomes 0.841 and
        // lands in slot 60. The remainder catches a tiny negative yaw that rounds up to a whole
        // turn.
        var h = (long)MathF.Floor((turn - MathF.Floor(turn)) * Headings) % Headings;
        return (((x * 1_000_000) + z) * Headings) + h;
    }

    /// <summary>
    /// Cost is what was paid from the start, without the estimate; Direction and Curvature describe
    /// the arc that led into Pose.
    /// </summary>
    private readonly record struct Node(Pose Pose, float Cost, int Parent, int Direction, float Curvature);

    /// <summary>
    /// Metres to the goal for the car's middle, round the obstacles: a flood over a coarse grid,
    /// through cells where the body's half width fits (narrower cells cost five times as much).
    /// </summary>
    private sealed class GoalFlood
    {
        private const float Coarse = 0.25f;
        private readonly float[] _cost;
        private readonly int _cols;
        private readonly int _rows;
        private readonly float _x0;
        private readonly float _z0;

        /// <summary>
        /// Runs Dijkstra's algorithm from all grid points inside the goal at once, ignoring heading
        /// and turning circle.
        /// </summary>
        public GoalFlood(ClearanceMap map, ParkingGoal goal, float halfWidth)
        {
            _x0 = map.MinX;
            _z0 = map.MinZ;
            _cols = (int)((map.MaxX - map.MinX) / Coarse) + 1;
            _rows = (int)((map.MaxZ - map.MinZ) / Coarse) + 1;
            _cost = new float[_cols * _rows];
            Array.Fill(_cost, float.MaxValue);
            var weight = new float[_cost.Length];
            var open = new PriorityQueue<int, float>();
            for (var r = 0; r < _rows; r++)
            {
                for (var c = 0; c < _cols; c++)
                {
                    var p = new Vector2(_x0 + (c * Coarse), _z0 + (r * Coarse));
                    var i = (r * _cols) + c;
                    // Narrow cells are dear, not closed, so a car standing in one still gets a
                    // finite estimate.
                    weight[i] = map.At(p.X, p.Y) >= halfWidth ? 1f : 5f;
                    if (goal.Contains(p))
                    {
                        _cost[i] = 0f;
                        open.Enqueue(i, 0f);
                    }
                }
            }

            ReadOnlySpan<(int Dc, int Dr, float Len)> moves =
            [
                (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
                (1, 1, 1.4142f), (1, -1, 1.4142f), (-1, 1, 1.4142f), (-1, -1, 1.4142f),
            ];
            while (open.TryDequeue(out var i, out var d))
            {
                if (d > _cost[i])
                {
                    continue;
                }

                var (c0, r0) = (i % _cols, i / _cols);
                foreach (var (dc, dr, len) in moves)
                {
                    var (c, r) = (c0 + dc, r0 + dr);
                    // A negative index turns into a huge unsigned one, so one comparison checks
                    // both ends.
                    if ((uint)c >= (uint)_cols || (uint)r >= (uint)_rows)
                    {
                        continue;
                    }

                    var j = (r * _cols) + c;
                    // The cell being entered sets the price: a straight move costs 0.25 into a
                    // clear cell and 1.25 into a narrow one.
                    var nd = d + (len * Coarse * weight[j]);
                    if (nd < _cost[j])
                    {
                        _cost[j] = nd;
                        open.Enqueue(j, nd);
                    }
                }
            }
        }

        public float At(Vector2 p)
        {
            // Adding a half picks the nearest grid point, and clamping gives points off the map
            // the value at its edge.
            var c = Math.Clamp((int)(((p.X - _x0) / Coarse) + 0.5f), 0, _cols - 1);
            var r = Math.Clamp((int)(((p.Y - _z0) / Coarse) + 0.5f), 0, _rows - 1);
            return _cost[(r * _cols) + c];
        }
    }
}
