using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>
/// What a behaviour learns of a contact: the other object and where and how hard they met. The
/// physics module reuses these records once the handlers of a step have run, so copy out what you
/// want to keep instead of holding on to the record.
/// </summary>
public sealed class Contact(GameObject other, Collider? otherCollider, Vector3 point, Vector3 normal, float relativeSpeed)
{
    /// <summary>The object that owns the other collider (a child of the other body's object, when the collider sits on one).</summary>
    public GameObject GameObject { get; internal set; } = other;

    public Collider? Collider { get; internal set; } = otherCollider;

    public Transform Transform => GameObject.Transform;

    /// <summary>The other collider's body, or null when it is part of the static scenery.</summary>
    public RigidBody? RigidBody => Collider?.AttachedRigidBody;

    public Vector3 Point { get; internal set; } = point;

    /// <summary>Points from the other object towards this one.</summary>
    public Vector3 Normal { get; internal set; } = normal;

    public float RelativeSpeed { get; internal set; } = relativeSpeed;
}
