using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Play.Cameras;

/// <summary>
/// A walking figure moved relative to the main camera: it turns towards where it is told to go and
/// walks forward, falls under gravity and stands on whatever is under it. <see cref="AxisX"/> and
/// <see cref="AxisY"/>, when set, stand in for the "Horizontal" and "Vertical" axes (a scripted walk).
/// </summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>Height above its feet from which the figure looks for the ground.</summary>
    public const float FootProbe = 0.4f;

    public Animator? _animator;
    public Transform? _characterController;
    public float Speed = 5f;
    public float RotationSpeed = 240f;
    public float Gravity = 20f;
    public Vector3 _moveDir;
    public float? AxisX;
    public float? AxisY;

    /// <summary>Whether the figure stood on the ground in the last frame.</summary>
    public bool IsGrounded { get; private set; }

    // Runs once before the first frame.
    protected override void OnStart()
    {
        _animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        _characterController = Transform;
    }

    // Runs every frame: the walk follows the axes and the camera.
    protected override void OnFrame()
    {
        var dt = Time.Delta;
        var cam = Camera.Main;
        var forward = cam != null ? cam.Transform.Forward : -Vector3.UnitZ;
        forward.Y = 0f;
        forward = forward.Length() > 1e-5f ? Vector3.Normalize(forward) : Vector3.Zero;
        var right = cam != null ? cam.Transform.Right : Vector3.UnitX;
        var move = (AxisY ?? GameInput.GetAxis("Vertical")) * forward + ((AxisX ?? GameInput.GetAxis("Horizontal")) * right);
        if (move.Length() > 1f)
        {
            move = Vector3.Normalize(move);
        }

        // In the figure's own frame: +x to its right, +z ahead (its forward is -Z).
        var local = Vector3.Transform(move, Quaternion.Inverse(Transform.Rotation));
        var turn = MathF.Atan2(local.X, -local.Z);
        Transform.Rotate(new Vector3(0f, -dt * RotationSpeed * turn, 0f));

        IsGrounded = Grounded(out var groundY);
        if (IsGrounded)
        {
            _animator?.SetBool("run", local.Length() > 0f);
            _moveDir = Transform.Forward * local.Length() * Speed;
        }

        _moveDir.Y -= Gravity * dt;
        var next = Transform.Position + (_moveDir * dt);
        if (IsGrounded && next.Y < groundY)
        {
            next.Y = groundY;
            _moveDir.Y = 0f;
        }

        Transform.Position = next;
    }

    private bool Grounded(out float groundY)
    {
        var feet = Transform.Position;
        if (Physics.Raycast(feet + new Vector3(0f, FootProbe, 0f), -Vector3.UnitY, FootProbe + 0.05f, GetComponent<RigidBody>(), out var hit))
        {
            groundY = hit.Point.Y;
            return true;
        }

        groundY = 0f;
        return false;
    }
}
