using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;

namespace Kerbside.Game.Play.Cameras;

/// <summary>A smoothed follow camera that keeps its starting offset and can swing round with the mouse.</summary>
public sealed class PlayerFollow : Behaviour
{
    public Transform? PlayerTransform;
    public Vector3 _cameraOffset;
    public float SmoothFactor = 0.5f;
    public bool LookAtPlayer;
    public bool RotateAroundPlayer = true;
    public float RotationsSpeed = 5f;

    // Runs once before the first frame: the offset is where the scene put the camera.
    protected override void OnStart()
    {
        if (PlayerTransform != null)
        {
            _cameraOffset = Transform.Position - PlayerTransform.Position;
        }
    }

    // Runs after every frame's updates, once the followed object has moved.
    protected override void OnAfterFrame()
    {
        if (PlayerTransform == null)
        {
            return;
        }

        if (RotateAroundPlayer)
        {
            _cameraOffset = CameraMath.TurnClockwise(_cameraOffset, GameInput.GetAxis("Mouse X") * RotationsSpeed);
        }

        Transform.Position = Slerp(Transform.Position, PlayerTransform.Position + _cameraOffset, SmoothFactor);
        if (LookAtPlayer || RotateAroundPlayer)
        {
            Transform.LookAt(PlayerTransform.Position);
        }
    }

    // Spherical interpolation of positions: the direction turns on the arc and the length blends.
    private static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-5f || lb < 1e-5f)
        {
            return Vector3.Lerp(a, b, t);
        }

        var da = a / la;
        var db = b / lb;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(da, db), -1f, 1f));
        if (angle < 1e-4f)
        {
            return Vector3.Lerp(a, b, t);
        }

        var sin = MathF.Sin(angle);
        var dir = (da * (MathF.Sin((1f - t) * angle) / sin)) + (db * (MathF.Sin(t * angle) / sin));
        return dir * (la + ((lb - la) * t));
    }
}
