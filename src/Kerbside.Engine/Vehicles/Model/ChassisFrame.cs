/*
 * Copies a body's pose and motion in the constructor, so later changes to the transform or body
 * don't reach a frame already taken.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;

namespace Kerbside.Engine.Vehicles.Model;

/// <summary>The body's pose and motion at the start of a physics step, read once.</summary>
internal readonly struct ChassisFrame
{
    public ChassisFrame(Transform transform, RigidBody body)
    {
        Rotation = transform.Rotation;
        Matrix = transform.LocalToWorld;
        // Local forward is -Z: an unrotated body faces (0, 0, -1).
        Forward = Vector3.Transform(-Vector3.UnitZ, Rotation);
        Right = Vector3.Transform(Vector3.UnitX, Rotation);
        Up = Vector3.Transform(Vector3.UnitY, Rotation);
        Velocity = body.Velocity;
        AngularVelocity = body.AngularVelocity;
    }

    public Quaternion Rotation { get; }

    public Matrix4x4 Matrix { get; }

    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Velocity { get; }

    public Vector3 AngularVelocity { get; }

    /// <summary>
    /// For points, not directions: the matrix's translation is added, so (0, 0, 0) maps to that
    /// translation.
    /// </summary>
    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, Matrix);
}
