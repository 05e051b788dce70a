using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Vehicles;

/// <summary>One corner of a vehicle: where its suspension sits, what its tyre is doing, and the mesh that shows it.</summary>
public sealed class VehicleWheel
{
    internal VehicleWheel(int index, Vector3 localTop, bool front, bool left)
    {
        Index = index;
        LocalTop = localTop;
        IsFront = front;
        IsLeft = left;
    }

    public int Index { get; }

    /// <summary>Top of the suspension travel in the vehicle's own space: the wheel centre at full bump.</summary>
    public Vector3 LocalTop { get; internal set; }

    public bool IsFront { get; }

    public bool IsLeft { get; }

    public bool IsDriven { get; internal set; }

    /// <summary>The visible wheel; it steers, rolls and rides the suspension. Optional.</summary>
    public Transform? Mesh { get; internal set; }

    internal Quaternion MeshBaseRotation { get; set; } = Quaternion.Identity;

    public bool IsGrounded { get; internal set; }

    /// <summary>How far the spring is pushed in, 0 at full droop.</summary>
    public float Compression { get; internal set; }

    internal float PreviousCompression { get; set; }

    /// <summary>Load on the tyre, N.</summary>
    public float Load { get; internal set; }

    /// <summary>Spin, rad/s, positive rolling forward.</summary>
    public float Spin { get; internal set; }

    internal float SpinAngle { get; set; }

    /// <summary>Road-wheel angle, radians, positive to the right.</summary>
    public float SteerAngle { get; internal set; }

    public float SlipRatio { get; internal set; }

    public float SlipAngle { get; internal set; }

    /// <summary>Speed of the tread over the ground, m/s; squeal and smoke follow it.</summary>
    public float SlipSpeed { get; internal set; }

    public Vector3 ContactPoint { get; internal set; }

    public Vector3 ContactNormal { get; internal set; } = Vector3.UnitY;

    /// <summary>Grip of the surface under the tyre as a share of normal road grip.</summary>
    public float SurfaceGrip { get; internal set; } = 1f;

    internal float AbsPressure { get; set; } = 1f;

    internal float TractionShare { get; set; } = 1f;

    internal float ExtraBrake { get; set; }

    internal void Reset()
    {
        Spin = 0f;
        SlipRatio = 0f;
        SlipAngle = 0f;
        SlipSpeed = 0f;
        AbsPressure = 1f;
        TractionShare = 1f;
        ExtraBrake = 0f;
    }
}
