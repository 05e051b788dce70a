using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Physics;

namespace Kerbside.Game.Play.Cameras;

/// <summary>
/// An orbit around the car driven by two axis values that other elements write (a drag on the open
/// view), or, in follow mode, a camera that takes the pose of <see cref="CarObject"/>.
/// </summary>
public sealed class CameraOrbitEx : Behaviour
{
    public const float AxisRate = 0.018f;

    public Transform? target_Car;
    public float distance = 6f;
    public float height = 5f;
    public float x;
    public float y;
    public float xSpeed = 10f;
    public float ySpeed = 8f;
    public float yMinLi = 10f;
    public float yMaxLi = 85f;
    public bool Touch;
    public float AxisX;
    public float AxisY;
    public Transform? CarObject;
    public Vector3 position;
    public Quaternion rotation;
    public bool guarded = true;

    /// <summary>A body the wall test looks through, such as the car being orbited.</summary>
    public RigidBody? ignore;

    // Runs after every frame's updates, once the car has moved.
    protected override void OnAfterFrame()
    {
        if (target_Car != null)
        {
            if (Touch)
            {
                x += AxisX * xSpeed * AxisRate;
                y -= AxisY * ySpeed * AxisRate;
                y = CameraMath.ClampAngle(y, yMinLi, yMaxLi);
                rotation = CameraMath.Rotation(y, x);
                position = CameraMath.Behind(rotation, distance, target_Car.Position);
                if (guarded)
                {
                    position = CameraMath.Guard(target_Car.Position, position, ignore);
                }

                Transform.Position = position;
                Transform.Rotation = rotation;
                if (CarObject != null)
                {
                    CarObject.Position = position;
                    CarObject.Rotation = rotation;
                }

                Transform.LookAt(target_Car.Position);
            }
            else
            {
                if (CarObject != null)
                {
                    Transform.Position = CarObject.Position;
                    Transform.Rotation = CarObject.Rotation;
                }

                y = CameraMath.ClampAngle(y, yMinLi, yMaxLi);
            }
        }

        var scroll = GameInput.GetAxis("Mouse ScrollWheel");
        if (scroll > 0f)
        {
            distance -= 1f;
        }
        else if (scroll < 0f)
        {
            distance += 1f;
        }

        if (GameInput.GetKeyDown(Key.RightShift))
        {
            xSpeed = 0f;
            ySpeed = 0f;
        }
        else if (GameInput.GetKeyUp(Key.RightShift))
        {
            xSpeed = 250f;
            ySpeed = 120f;
        }
    }
}
