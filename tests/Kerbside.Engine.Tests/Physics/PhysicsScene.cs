/*
 * Sets up small physics worlds for tests and records what happens in them. PhysicsScene hands its
 * step length to the base class as the frame length and offers builders for grounds and boxes. The
 * builders pass no runtime to the objects they make, so tests construct the scene before calling
 * them. PhysicsLog turns the engine's hooks into strings that tests count or compare in order.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;

namespace Kerbside.Engine.Tests.Physics;

/// <summary>A runtime stepped one physics step per frame, with builders for the usual bodies.</summary>
public sealed class PhysicsScene() : TestRuntime(new RuntimeOptions(), PhysicsStep)
{
    /// <summary>
    /// In seconds, so 50 steps make one second; expected speeds in the tests are worked out from
    /// this value.
    /// </summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>A static box whose top face is at y = 0.</summary>
    public GameObject Ground(float size = 40f)
    {
        var go = new GameObject("Ground");
        go.Transform.Position = new Vector3(0f, -0.5f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return go;
    }

    /// <summary>A flat two-triangle ground at y = 0, facing up.</summary>
    public GameObject MeshGround(float half = 20f)
    {
        var go = new GameObject("MeshGround");
        var mesh = go.AddComponent<MeshCollider>();
        Vector3[] v = [new(-half, 0, -half), new(-half, 0, half), new(half, 0, half), new(half, 0, -half)];
        // The corner order makes both triangles face +Y: the edges from corner 0 to 1 and from 0
        // to 2 have an upward cross product. Reversing it would turn the ground over.
        mesh.SetTriangles(v, [0, 1, 2, 0, 2, 3]);
        return go;
    }

    public GameObject Box(string name, Vector3 position, Vector3 size, BodyKind? kind = BodyKind.Dynamic)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        // A null kind adds no rigid body, which leaves the collider as fixed scenery.
        if (kind is { } k)
        {
            go.AddComponent<RigidBody>().Kind = k;
        }

        return go;
    }
}

/// <summary>Writes every contact and trigger event it gets as "kind:other".</summary>
public sealed class PhysicsLog : Behaviour
{
    public List<string> Events { get; } = [];

    public Action<Contact>? OnBegin { get; set; }

    public int Count(string entry) => Events.Count(e => e == entry);

    protected internal override void OnContactBegin(Contact contact)
    {
        // Recorded before the callback, so the entry exists even if the callback destroys this
        // object.
        Events.Add($"begin:{contact.GameObject.Name}");
        OnBegin?.Invoke(contact);
    }

    protected internal override void OnContactEnd(Contact contact) => Events.Add($"end:{contact.GameObject.Name}");

    protected internal override void OnTriggerEnter(Collider other) => Events.Add($"enter:{other.Name}");

    protected internal override void OnTriggerStay(Collider other) => Events.Add($"stay:{other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Events.Add($"exit:{other.Name}");
}
