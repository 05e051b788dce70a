using System.Numerics;

namespace Kerbside.Engine.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>Moves each wheel mesh to where its suspension holds it, turned by the steering and its spin.</summary>
    private void PlaceWheelMeshes(float dt)
    {
        var t = _tuning;
        foreach (var w in _wheels)
        {
            w.SpinAngle = (w.SpinAngle + (w.Spin * dt)) % (2f * MathF.PI);
            if (w.Mesh == null || w.Mesh.IsDestroyed)
            {
                continue;
            }

            var drop = t.SuspensionTravel - w.Compression;
            w.Mesh.LocalPosition = w.LocalTop - new Vector3(0f, drop, 0f);

            // Rolling forward turns the top of the wheel towards -Z: a negative turn about X.
            // Steering right is a negative turn about Y.
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -w.SpinAngle);
            var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -w.SteerAngle);
            w.Mesh.LocalRotation = steer * spin * w.MeshBaseRotation;
        }
    }
}
