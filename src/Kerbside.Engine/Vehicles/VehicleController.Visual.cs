using System.Numerics;

namespace Kerbside.Engine.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>
    /// Where the vehicle is now, between physics steps: its last pose carried forward by its
    /// velocity over the time physics has yet to simulate. Cameras follow this so the view does not
    /// judder when frames come faster than physics steps.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) VisualPose()
    {
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        if (_body == null)
        {
            return (pos, rot);
        }

        var ahead = (float)GameObject.Runtime.Clock.PhysicsBacklog;
        if (ahead <= 0f || ExternallyControlled && VehicleServices.Current.IsReplaying)
        {
            return (pos, rot);
        }

        pos += _body.Velocity * ahead;
        var w = _body.AngularVelocity;
        var angle = w.Length() * ahead;
        if (angle > 1e-6f)
        {
            rot = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * rot);
        }

        return (pos, rot);
    }
}
