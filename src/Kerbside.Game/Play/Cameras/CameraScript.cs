using Kerbside.Engine.Core;
using Kerbside.Engine.Input;

namespace Kerbside.Game.Play.Cameras;

/// <summary>Mouse free-look: the mouse turns the object's yaw and pitch.</summary>
public sealed class CameraScript : Behaviour
{
    public float speedH = 2f;
    public float speedV = 2f;
    public float yaw;
    public float pitch;

    /// <summary>The clamp-angle function, kept under the name this class has always offered.</summary>
    public static float ClampAngle(float angle, float min, float max) => CameraMath.ClampAngle(angle, min, max);

    // Runs every frame.
    protected override void OnFrame()
    {
        yaw += speedH * GameInput.GetAxis("Mouse X");
        pitch -= speedV * GameInput.GetAxis("Mouse Y");
        Transform.Rotation = CameraMath.Rotation(pitch, yaw);
    }
}
