using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Vehicles;

namespace Kerbside.TestKit;

/// <summary>
/// A proving ground for driving a vehicle and measuring it: a wide flat plain, a 10° ramp off to
/// the west and a low-grip strip to the east. Tests and the figures bench both drive on it.
/// </summary>
public static class VehicleTestScene
{
    public const float RampDegrees = 10f;

    /// <summary>Grip of the low-grip strip, as a share of normal road grip (a wet, painted surface).</summary>
    public const float LowGrip = 0.3f;

    /// <summary>Open flat ground, facing -Z, with 1.5 km ahead.</summary>
    public static readonly Vector3 FlatStart = Vector3.Zero;

    /// <summary>The start of the low-grip strip, facing along it (-Z).</summary>
    public static readonly Vector3 LowGripStart = new(100f, LowGripTop, 0f);

    /// <summary>Where the ramp meets the ground; it rises towards -Z.</summary>
    public static readonly Vector3 RampFoot = new(-100f, 0f, -10f);

    public const float RampLength = 40f;

    private const float LowGripTop = 0.005f;

    public static void Build()
    {
        using (Objects.Build())
        {
            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(3200f, 1f, 3200f);

            var strip = new GameObject("LowGrip");
            strip.Transform.Position = new Vector3(LowGripStart.X, LowGripTop - 0.5f, -200f);
            strip.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 420f);
            strip.AddComponent<VehicleSurface>().Grip = LowGrip;

            var ramp = new GameObject("Ramp");
            var rotation = RampRotation;

            // The slab's top face starts at the foot and climbs; its centre sits half a slab below the top face.
            var lowEdge = Vector3.Transform(new Vector3(0f, 0.5f, RampLength / 2f), rotation);
            ramp.Transform.SetPositionAndRotation(RampFoot - lowEdge, rotation);
            ramp.AddComponent<BoxCollider>().Size = new Vector3(8f, 1f, RampLength);
        }
    }

    /// <summary>Tilt of the ramp: nose up when facing -Z.</summary>
    public static Quaternion RampRotation => Quaternion.CreateFromAxisAngle(Vector3.UnitX, RampDegrees * Rotations.Deg2Rad);

    /// <summary>A point on the ramp's surface, <paramref name="along"/> metres up the slope from the foot.</summary>
    public static Vector3 OnRamp(float along) =>
        RampFoot + Vector3.Transform(new Vector3(0f, 0f, -along), RampRotation);
}
