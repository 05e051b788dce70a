using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Physics;

/// <summary>What a behaviour learns of a contact: the other object and where and how hard they met.</summary>
public sealed class Contact(GameObject other, Collider? otherCollider, Vector3 point, Vector3 normal, float relativeSpeed)
{
    public GameObject GameObject { get; } = other;

    public Collider? Collider { get; } = otherCollider;

    public Transform Transform => GameObject.Transform;

    public Vector3 Point { get; } = point;

    /// <summary>Points from the other object towards this one.</summary>
    public Vector3 Normal { get; } = normal;

    public float RelativeSpeed { get; } = relativeSpeed;
}
