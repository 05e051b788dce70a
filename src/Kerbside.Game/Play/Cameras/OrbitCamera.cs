using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Play.Cameras;

/// <summary>
/// Swings the main camera around an object by dragging in the middle of the screen; the turn rate
/// is the product of the drag's horizontal and vertical offsets.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    public GameObject? ship;
    public float CameraZOffset = 10f;
    public float CameraYOffset = 2f;
    public bool FirstClick;
    public Vector3 MouseStart;
    public float CameraAngle = 180f;

    // Runs after every frame's updates, once the object has moved.
    protected override void OnAfterFrame()
    {
        if (ship == null)
        {
            return;
        }

        var pointer = GameInput.PointerPosition;
        if (ScreenBand.OneTouchInMiddle())
        {
            if (FirstClick)
            {
                MouseStart = new Vector3(pointer, 0f);
                FirstClick = false;
            }

            CameraAngle += Time.Delta * ((pointer.X - MouseStart.X) * (pointer.Y - MouseStart.Y));
        }
        else
        {
            FirstClick = true;
        }

        var forward = ship.Transform.Forward;
        forward.Y = 0f;
        forward = forward.Length() > 1e-5f ? Vector3.Normalize(forward) : Vector3.Zero;
        var direction = Vector3.Transform(forward, CameraMath.Rotation(0f, CameraAngle));
        var main = Camera.Main;
        if (main == null)
        {
            return;
        }

        var at = ship.Transform.Position + (direction * CameraZOffset) + new Vector3(0f, CameraYOffset, 0f);
        main.Transform.Position = at;
        main.Transform.LookAt(ship.Transform.Position);
        var own = GetComponent<Camera>();
        if (own != null && own != main)
        {
            main.FieldOfView = own.FieldOfView;
            main.Near = own.Near;
            main.Far = own.Far;
        }
    }
}
