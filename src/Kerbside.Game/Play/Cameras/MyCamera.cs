using Kerbside.Engine.Core;
using Kerbside.Engine.Input;

namespace Kerbside.Game.Play.Cameras;

/// <summary>Drag in the middle of the screen to orbit a target.</summary>
public sealed class MyCamera : Behaviour
{
    public Transform? target;
    public float speed = 5f;
    public float minFOV = 35f;
    public float maxFOV = 100f;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    // Runs after every frame's updates, while a finger drags in the middle band.
    protected override void OnAfterFrame()
    {
        if (target == null || !ScreenBand.OneTouchInMiddle())
        {
            return;
        }

        CameraMath.RotateAround(Transform, target.Position, Transform.Up, GameInput.GetAxis("Mouse X") * speed);
        CameraMath.RotateAround(Transform, target.Position, Transform.Right, GameInput.GetAxis("Mouse Y") * speed);
    }
}
