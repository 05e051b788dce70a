/*
 * Keeps a copy of the given points and makes one scaled point cloud shape of them; points that
 * span no volume give a warning and no shape instead of an exception.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>The convex hull of a set of points in the object's space (a wedge, a kerb stone, a car body).</summary>
public sealed class ConvexCollider : Collider
{
    private Vector3[] _points = [];

    public IReadOnlyList<Vector3> Points => _points;

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        _points = points.ToArray();
        Rebuild();
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        // Also catches a collider whose points were never set.
        if (_points.Length < 4)
        {
            Log.Warning($"{this}: a convex collider needs at least four points that span a volume; it is left out.");
            return null;
        }

        var scaled = new JVector[_points.Length];
        for (var i = 0; i < _points.Length; i++)
        {
            // Scaled per axis: (1, 2, 3) at scale (2, 1, 1) becomes (2, 2, 3).
            scaled[i] = _points[i] * scale;
        }

        // Four or more points can still lie in one plane.
        try
        {
            return new PointCloudShape(scaled);
        }
        catch (ArgumentException)
        {
            Log.Warning($"{this}: the points of a convex collider span no volume; it is left out.");
            return null;
        }
    }
}
