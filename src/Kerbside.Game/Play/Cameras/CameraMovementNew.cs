using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Play.Cameras;

/// <summary>An orbit turned by one-finger drags, easing towards the dragged angle; two fingers do not turn it.</summary>
public sealed class CameraMovementNew : Behaviour
{
    public const float DragScale = 0.00001f;

    public Transform? target;
    public Vector3 targetOffset;
    public float distance = 5f;
    public float maxDistance = 20f;
    public float minDistance = 0.6f;
    public float xSpeed = 200f;
    public float ySpeed = 200f;
    public int yMinLimit = -80;
    public int yMaxLimit = 80;
    public int zoomRate = 40;
    public float zoomDampening = 5f;
    public float xDeg;
    public float yDeg;
    public float currentDistance;
    public float desiredDistance;
    public Quaternion currentRotation;
    public Quaternion desiredRotation;
    public Quaternion rotation;
    public Vector3 position;

    // Runs each time the rig is switched on: it starts again from the camera's current pose.
    protected override void OnEnabled() => Init();

    /// <summary>Takes the orbit's centre, distance and angles from where the camera stands now.</summary>
    public void Init()
    {
        if (target == null)
        {
            var go = new GameObject("Cam Target");
            go.Transform.Position = Transform.Position + (Transform.Forward * distance);
            target = go.Transform;
        }

        distance = Vector3.Distance(Transform.Position, target.Position);
        currentDistance = distance;
        desiredDistance = distance;
        position = Transform.Position;
        rotation = Transform.Rotation;
        currentRotation = Transform.Rotation;
        desiredRotation = Transform.Rotation;
        xDeg = AngleBetween(Vector3.UnitX, Transform.Right);
        yDeg = AngleBetween(Vector3.UnitY, Transform.Up);
    }

    // Runs after every frame's updates: turn, then move.
    protected override void OnAfterFrame()
    {
        if (target == null)
        {
            return;
        }

        var dt = Time.Delta;
        var step = Math.Clamp(dt * zoomDampening, 0f, 1f);
        // A drag that began on a control (the vehicle strip, a slider) is that control's, not the orbit's.
        if (GameInput.TouchCount == 1 && !UiModule.For(Runtime.Current).PointerOnUi)
        {
            var touch = GameInput.GetTouch(0);
            if (touch.Phase == TouchPhase.Moved)
            {
                // Screen y runs down; the drag's "up" is the other way.
                var move = new Vector2(touch.Delta.X, -touch.Delta.Y);
                var s = move.Length() / MathF.Max(Time.UnscaledDelta, 0.0001f);
                xDeg += s * (move.X * xSpeed * dt) * DragScale;
                yDeg += s * (move.Y * ySpeed * dt) * -DragScale;
                yDeg = CameraMath.ClampAngle(yDeg, yMinLimit, yMaxLimit);
                desiredRotation = CameraMath.Rotation(yDeg, xDeg);
                currentRotation = Transform.Rotation;
                rotation = Quaternion.Slerp(Transform.Rotation, desiredRotation, step);
                Transform.Rotation = rotation;
            }
            else if (touch.Phase == TouchPhase.Began)
            {
                desiredRotation = Transform.Rotation;
            }
        }

        // q and -q are the same turn, so the test takes the dot product either way round.
        if (MathF.Abs(Quaternion.Dot(Transform.Rotation, desiredRotation)) <= 0.999999f)
        {
            rotation = Quaternion.Slerp(Transform.Rotation, desiredRotation, step);
            Transform.Rotation = rotation;
        }

        var wanted = target.Position - ((Vector3.Transform(-Vector3.UnitZ, rotation) * currentDistance) + targetOffset);
        position = CameraMath.Guard(target.Position, wanted, null);
        Transform.Position = position;
    }

    private static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * Rotations.Rad2Deg;
}
