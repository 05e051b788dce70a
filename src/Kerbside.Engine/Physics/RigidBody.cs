using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>
/// Makes an object and the colliders on it and below it one simulated body. After each physics step
/// a dynamic body writes its pose to the transform; moving the transform from code teleports the
/// body (a kinematic body is swept there over the next step instead, carrying what rests on it).
/// A dynamic body whose parent moves rides with the parent as a kinematic body until the parent
/// has stood still for a few steps or the body is unparented, then it carries on with the parent's
/// velocity.
/// </summary>
public sealed partial class RigidBody : Component
{
    private BodyKind _kind = BodyKind.Dynamic;
    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3? _centerOfMass;
    private float _friction = 0.6f;
    private float _restitution;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _useCcd;
    private bool _useGravity = true;

    internal PhysicsBody? Body { get; set; }

    public BodyKind Kind
    {
        get => _kind;
        set
        {
            if (_kind != value)
            {
                _kind = value;
                Body?.Module.ApplyKind(Body);
            }
        }
    }

    /// <summary>Kilograms; the inertia follows from the colliders' shapes scaled to this mass.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Log.Warning($"{this}: mass {value} is not a positive number; it stays {_mass}.");
                return;
            }

            _mass = value;
            Body?.Module.UpdateMass(Body);
        }
    }

    /// <summary>
    /// The point the body turns about, in the object's own axes. Unless set, it is the middle of the
    /// colliders' volume when the body first joins the world.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => Body != null && Body.Built ? Body.CenterOfMass : _centerOfMass ?? Vector3.Zero;
        set
        {
            _centerOfMass = value;
            Body?.Module.ResetCenterOfMass(Body);
        }
    }

    internal Vector3? ExplicitCenterOfMass => _centerOfMass;

    /// <summary>The simulated body when it can move; a static one keeps no velocity.</summary>
    private Jitter2.Dynamics.RigidBody? MovingBody =>
        Body != null && Body.Body.MotionType != Jitter2.Dynamics.MotionType.Static ? Body.Body : null;

    public Vector3 WorldCenterOfMass => Body != null ? Body.Body.Position : Transform.TransformPoint(CenterOfMass);

    public Vector3 Velocity
    {
        get => Body != null ? Body.Body.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (MovingBody is { } moving)
            {
                moving.Velocity = value;
            }
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.Body.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (MovingBody is { } moving)
            {
                moving.AngularVelocity = value;
            }
        }
    }

    /// <summary>Grip against other surfaces: 0 slides freely; the default 0.6 holds a box on a 30° slope.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0f, value);
            Body?.Module.ApplyMaterial(Body);
        }
    }

    /// <summary>Bounciness from 0 (none) to 1.</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            _restitution = Math.Clamp(value, 0f, 1f);
            Body?.Module.ApplyMaterial(Body);
        }
    }

    /// <summary>Share of linear velocity lost per second (0 keeps it).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = MathF.Max(0f, value);
            Body?.Module.ApplyMaterial(Body);
        }
    }

    /// <summary>Share of angular velocity lost per second.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = MathF.Max(0f, value);
            Body?.Module.ApplyMaterial(Body);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Body?.Module.ApplyMaterial(Body);
        }
    }

    /// <summary>Sweeps the body between steps so that a fast one cannot pass through a thin wall.</summary>
    public bool UseCcd
    {
        get => _useCcd;
        set
        {
            _useCcd = value;
            Body?.Module.ApplyMaterial(Body);
        }
    }

    /// <summary>True while the body rests and is left out of the simulation until something wakes it.</summary>
    public bool IsSleeping => Body != null && _kind != BodyKind.Static && !Body.Body.IsActive;

    internal override void OnActiveChanged(bool active)
    {
        if (active)
        {
            PhysicsModule.For(GameObject.Runtime).AddRigidBody(this);
        }
        else
        {
            Body?.Module.RemoveRigidBody(this);
        }
    }

    internal override void OnDetached() => Body?.Module.RemoveRigidBody(this);

    /// <summary>Remembers the motion of a body that leaves the world, for when it comes back.</summary>
    internal void KeepMotion(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    internal Vector3 StoredVelocity => _velocity;

    internal Vector3 StoredAngularVelocity => _angularVelocity;
}
