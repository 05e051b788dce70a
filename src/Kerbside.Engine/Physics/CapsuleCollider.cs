/*
 * Builds an upright capsule from radius and height, asking for a rebuild when either is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kerbside.Engine.Physics;

/// <summary>A capsule standing along the object's Y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Rebuild();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // The larger of the X and Z scales applies, since the cross-section must stay round.
        var radius = MathF.Max(MathF.Abs(_radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), 1e-3f);
        var height = MathF.Abs(_height * scale.Y);
        // CapsuleShape takes the length between the caps: height 2 with radius 0.5 gives 1, and
        // too small a height gives 0, a sphere.
        return new CapsuleShape(radius, MathF.Max(0f, height - (2f * radius)));
    }
}
