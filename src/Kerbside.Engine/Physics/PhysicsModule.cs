using System.Numerics;
using Jitter2;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>
/// The physics world of one runtime. It comes into being with the first body or collider, so a
/// scene without physics pays nothing. Each 0.02 s physics step runs as <see cref="WorldStepsPerStep"/>
/// single-threaded world steps (deterministic from run to run); then poses go back to the
/// transforms and contact and trigger events are delivered, after every body has moved.
/// </summary>
public sealed partial class PhysicsModule : RuntimeModule
{
    /// <summary>The library wants steps of at most 1/60 s; two per physics step keep stacks and kerbs calm.</summary>
    public const int WorldStepsPerStep = 2;

    /// <summary>Length of one world step, for the per-step damping factors.</summary>
    internal const float WorldStepSeconds = 0.02f / WorldStepsPerStep;

    private readonly Runtime _runtime;
    private readonly List<PhysicsBody> _bodies = new(128);
    private readonly List<PhysicsBody> _movers = new(32);
    private readonly List<PhysicsBody> _pendingBuild = new(32);
    private readonly List<PhysicsBody> _forced = new(8);
    private readonly Dictionary<GameObject, PhysicsBody> _sceneryBodies = new(64);
    private readonly Dictionary<ulong, Collider> _shapeOwners = new(256);
    private readonly PhysicsEvents _events = new();
    private readonly ContactTracker _contacts;
    private readonly TriggerTracker _triggers;

    private PhysicsModule(Runtime runtime)
    {
        _runtime = runtime;
        World = new World
        {
            Gravity = new Vector3(0f, -9.81f, 0f),
            AllowDeactivation = true,

            // The extra face-clipped points cost most of a step's narrow phase; cars ride on rays and
            // loose bodies still settle on the ordinary manifold; the vehicle figures do not move.
            EnableAuxiliaryContactPoints = false,
        };
        _rayFilter = AcceptRayCandidate;
        _contacts = new ContactTracker(_shapeOwners, _events);
        _triggers = new TriggerTracker(World, _shapeOwners, _events);
    }

    internal World World { get; }

    /// <summary>Where the bodies' contact callbacks note what the library reports.</summary>
    internal ContactTracker Contacts => _contacts;

    public Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Slots of the broad phase's pair table (see <see cref="PairTable"/>).</summary>
    internal int PairSlots => World.DynamicTree.HashSetInfo.TotalSize;

    /// <summary>Number of bodies in the world, scenery included.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>The runtime's module, added the first time something asks for it.</summary>
    public static PhysicsModule For(Runtime runtime) => runtime.GetModule<PhysicsModule>() ?? runtime.AddModule(new PhysicsModule(runtime));

    /// <summary>The runtime's module if physics is in use.</summary>
    public static PhysicsModule? Find(Runtime runtime) => runtime.GetModule<PhysicsModule>();

    public override void PhysicsStep(float step)
    {
        PairTable.Shrink(World);
        BuildPending();
        SyncFromTransforms(step);
        var h = step / WorldStepsPerStep;
        for (var i = 0; i < WorldStepsPerStep; i++)
        {
            ApplyForces(h);
            World.Step(h, multiThread: false);
        }

        ClearForces();
        WriteBackToTransforms();
        _contacts.Process();
        _triggers.Query();
        _events.Deliver();
    }

    public override void Shutdown()
    {
        foreach (var body in _bodies)
        {
            body.Detach();
        }

        _bodies.Clear();
        _movers.Clear();
        World.Dispose();
    }
}
