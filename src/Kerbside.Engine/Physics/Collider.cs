using System.Numerics;
using Jitter2.Collision.Shapes;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts, or in overlaps when it is a trigger. A collider belongs to
/// the nearest <see cref="RigidBody"/> on its object or above it; with none, its object is static
/// scenery. Sizes are read, with the object's scale, when the collider joins the world (the next
/// physics step); changing a size or the trigger flag later rebuilds it.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>A trigger reports overlaps instead of pushing back; it can be switched at run time.</summary>
    public virtual bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                Rebuild();
            }
        }
    }

    /// <summary>Offset of the shape's middle from the object's origin, in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Rebuild();
        }
    }

    /// <summary>The body this collider moves with, or null when it is part of the static scenery.</summary>
    public RigidBody? AttachedRigidBody => Body?.Component;

    internal PhysicsBody? Body { get; set; }

    /// <summary>True once the shapes exist in the world (or, for a trigger, in the trigger list).</summary>
    internal bool Built { get; set; }

    /// <summary>The trigger flag as it was when the shapes were made.</summary>
    internal bool BuiltAsTrigger { get; set; }

    /// <summary>The shapes in the body; a trigger keeps its single shape here too, outside the world.</summary>
    internal List<RigidBodyShape> Shapes { get; } = new(1);

    /// <summary>Triangle meshes collide only as scenery; the module refuses them on dynamic bodies.</summary>
    internal virtual bool IsMesh => false;

    /// <summary>The convex shape centred on the collider's own origin, sized with the object's scale.</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale);

    /// <summary>Triangle shapes with their vertices already in the body's frame.</summary>
    internal virtual void CreateMeshShapes(Matrix4x4 toBody, List<RigidBodyShape> into)
    {
    }

    internal override void OnActiveChanged(bool active)
    {
        if (active)
        {
            PhysicsModule.For(GameObject.Runtime).AddCollider(this);
        }
        else
        {
            Body?.Module.RemoveCollider(this);
        }
    }

    internal override void OnDetached() => Body?.Module.RemoveCollider(this);

    /// <summary>Call from a setter whose value shapes the collider.</summary>
    protected void Rebuild() => Body?.Module.RebuildCollider(this);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
