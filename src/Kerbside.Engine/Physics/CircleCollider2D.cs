/*
 * Reports a disc's scaled radius and bounding half-size, using the larger PlaneScale axis so the
 * disc stays round.
 */
using System.Numerics;

namespace Kerbside.Engine.Physics;

/// <summary>A flat disc.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override void Extent(out Vector2 half, out float radius)
    {
        var s = PlaneScale;
        radius = MathF.Max(1e-6f, Radius * MathF.Max(s.X, s.Y));
        half = new Vector2(radius);
    }
}
