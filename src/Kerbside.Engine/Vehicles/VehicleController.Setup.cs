/*
 * Turns the tuning into body mass, corner spring and damper rates and four wheels. The static sag
 * must come before the wheels, since it sets their top height and starting compression, and the
 * meshes are placed last from both.
 */
using System.Numerics;
using Kerbside.Engine.Physics;

namespace Kerbside.Engine.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>Spring rate of one corner, N/m, from the tuning's ride frequency.</summary>
    internal float SpringRate { get; private set; }

    internal float DamperRate { get; private set; }

    /// <summary>Where the wheel centre sits below its top point at rest, m.</summary>
    internal float StaticSag { get; private set; }

    /// <summary>The vehicle's own space has its origin on the ground, midway between the axles; forward is -Z.</summary>
    private void Configure()
    {
        var t = _tuning;
        _configured = true;
        _body = GetComponent<RigidBody>() ?? GameObject.AddComponent<RigidBody>();
        _body.Kind = BodyKind.Dynamic;
        _body.Mass = t.Mass;
        _body.CenterOfMass = new Vector3(0f, t.GroundClearance + t.CenterOfMassHeight, 0f);

        var omega = 2f * MathF.PI * t.SuspensionFrequency;
        var cornerMass = t.Mass / 4f;
        SpringRate = cornerMass * omega * omega;
        DamperRate = 2f * t.SuspensionDamping * MathF.Sqrt(SpringRate * cornerMass);
        // Sag under a corner's own weight is g / omega², whatever the mass: at 1.5 Hz, 9.81 /
        // 9.42² is about 0.11 m. The cap leaves soft springs a fifth of their travel.
        StaticSag = MathF.Min(Gravity / (omega * omega), t.SuspensionTravel * 0.8f);

        var topY = t.WheelRadius + t.SuspensionTravel - StaticSag;
        var halfTrack = t.Track / 2f;
        var halfBase = t.Wheelbase / 2f;
        for (var i = 0; i < 4; i++)
        {
            var front = i < 2;
            // Order: front left, front right, rear left, rear right.
            var left = i % 2 == 0;
            var top = new Vector3(left ? -halfTrack : halfTrack, topY, front ? -halfBase : halfBase);
            var wheel = _wheels[i] ?? new VehicleWheel(i, top, front, left);
            wheel.LocalTop = top;
            wheel.IsDriven = t.Drive == DriveLayout.All || (front == (t.Drive == DriveLayout.Front));
            wheel.Compression = StaticSag;
            wheel.PreviousCompression = StaticSag;
            var mesh = i < WheelMeshes.Length ? WheelMeshes[i] : null;
            // Read the base rotation only from a new mesh: one already placed carries steering and
            // spin, which would be added again.
            if (mesh != wheel.Mesh)
            {
                wheel.Mesh = mesh;
                wheel.MeshBaseRotation = mesh?.LocalRotation ?? Quaternion.Identity;
            }

            _wheels[i] = wheel;
        }

        PlaceWheelMeshes(0f);
    }
}
