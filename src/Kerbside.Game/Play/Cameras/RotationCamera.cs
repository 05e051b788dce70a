using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Physics;

namespace Kerbside.Game.Play.Cameras;

/// <summary>
/// An orbit turned by the mouse that steps in front of walls: each wall hit shortens the distance
/// and the shorter distance is kept, though never below <see cref="distanceMin"/>.
/// </summary>
public sealed class RotationCamera : Behaviour
{
    public Transform? target;
    public float distance = 5f;
    public float xSpeed = 120f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float distanceMin = 0.5f;
    public float distanceMax = 15f;
    public RigidBody? rigidbody;
    public float x;
    public float y;

    /// <summary>A body the wall test looks through, such as the car being orbited.</summary>
    public RigidBody? ignore;

    // Runs once before the first frame: the orbit starts from the camera's own angles (a body on the
    // camera is only noted; the rig sets its rotation every frame).
    protected override void OnStart()
    {
        x = CameraMath.Yaw(Transform);
        y = CameraMath.Pitch(Transform);
        rigidbody = GetComponent<RigidBody>();
    }

    // Runs after every frame's updates, once the target has moved.
    protected override void OnAfterFrame()
    {
        if (target == null)
        {
            return;
        }

        x += GameInput.GetAxis("Mouse X") * xSpeed * distance * 0.02f;
        y -= GameInput.GetAxis("Mouse Y") * ySpeed * 0.02f;
        y = CameraMath.ClampAngle(y, yMinLimit, yMaxLimit);
        var r = CameraMath.Rotation(y, x);
        distance = Math.Clamp(distance - (GameInput.GetAxis("Mouse ScrollWheel") * 5f), distanceMin, distanceMax);
        if (Physics.Linecast(target.Position, Transform.Position, ignore, out var hit))
        {
            // Kept for later frames, as the orbit has always done, but never closer than the minimum.
            distance = MathF.Max(distanceMin, distance - hit.Distance);
        }

        Transform.Rotation = r;
        var at = CameraMath.Behind(r, distance, target.Position);
        Transform.Position = CameraMath.Guard(target.Position, at, ignore);
    }
}
