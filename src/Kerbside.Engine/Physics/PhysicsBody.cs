using System.Numerics;
using Jitter2.Dynamics;
using Kerbside.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kerbside.Engine.Physics;

/// <summary>
/// One body in the world: the object whose transform it follows, its colliders, and the state that
/// keeps transform and body in step. A body without a <see cref="RigidBody"/> component is static
/// scenery made for an object that has colliders and no body above it.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(PhysicsModule module, GameObject owner, RigidBody? component, JRigidBody body)
    {
        Module = module;
        Owner = owner;
        Component = component;
        Body = body;
        body.Tag = this;
        BeginHandler = OnBegin;
        EndHandler = OnEnd;
        body.BeginCollide += BeginHandler;
        body.EndCollide += EndHandler;
    }

    public PhysicsModule Module { get; }

    public GameObject Owner { get; }

    public RigidBody? Component { get; }

    public JRigidBody Body { get; }

    public List<Collider> Colliders { get; } = new(2);

    /// <summary>Colliders that joined since the last step and still need their shapes.</summary>
    public List<Collider> Pending { get; } = new(2);

    public BodyKind Kind => Component?.Kind ?? BodyKind.Static;

    /// <summary>Set once the first shapes were made; the centre of mass is fixed from then on.</summary>
    public bool Built { get; set; }

    /// <summary>The Jitter body's origin in the object's own axes (metres, unscaled).</summary>
    public Vector3 CenterOfMass { get; set; }

    public bool Removed { get; set; }

    public bool FirstSync { get; set; } = true;

    public int SyncedVersion { get; set; }

    public Transform? SyncedParent { get; set; }

    public int SyncedParentVersion { get; set; }

    public Vector3 Force { get; set; }

    public Vector3 Torque { get; set; }

    public bool InForceList { get; set; }

    public bool InPendingList { get; set; }

    public bool HasMoveTarget { get; set; }

    public Vector3 MoveTargetPosition { get; set; }

    public Quaternion MoveTargetRotation { get; set; }

    /// <summary>Velocity was set by the module to reach a target this step; cleared when no new target comes.</summary>
    public bool Driven { get; set; }

    /// <summary>The transform was the source of this step's motion, so the pose is not written back.</summary>
    public bool TransformLeads { get; set; }

    /// <summary>Steps left during which a dynamic body rides with its moving parent as a kinematic one.</summary>
    public int FollowSteps { get; set; }

    public bool Following { get; set; }

    private Action<Arbiter> BeginHandler { get; }

    private Action<Arbiter> EndHandler { get; }

    public Vector3 ObjectPosition => (Vector3)Body.Position - Vector3.Transform(CenterOfMass, (Quaternion)Body.Orientation);

    public void Detach()
    {
        Body.BeginCollide -= BeginHandler;
        Body.EndCollide -= EndHandler;
        Body.Tag = null;
    }

    // Both bodies of a pair raise the event; the first body's copy stands for the pair.
    private void OnBegin(Arbiter arbiter)
    {
        if (arbiter.Body1 == Body)
        {
            Module.Contacts.Note(arbiter, begin: true);
        }
    }

    private void OnEnd(Arbiter arbiter)
    {
        if (arbiter.Body1 == Body)
        {
            Module.Contacts.Note(arbiter, begin: false);
        }
    }
}
