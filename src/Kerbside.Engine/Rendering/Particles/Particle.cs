/*
 * Holds what Spawn sets, Simulate advances in place and WriteMesh reads; Age reaching Life ends
 * the particle.
 */
using System.Numerics;

namespace Kerbside.Engine.Rendering;

/// <summary>One live particle, in world space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 Axis;
    public float Spin;
    public float Angle;
    public float Age;
    public float Life;
    public Color Color;
}
