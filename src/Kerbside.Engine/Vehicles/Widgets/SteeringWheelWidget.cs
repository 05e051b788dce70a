using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// An on-screen steering wheel, turned by dragging round its centre. It reads -1 (full left) to 1
/// (full right) and springs back to the middle when let go. The steering keys turn it too.
/// </summary>
public sealed class SteeringWheelWidget : UiElement
{
    private Vector2 _centre;
    private float _lastPointerAngle;
    private bool _aroundCentre;
    private Quaternion _restRotation = Quaternion.Identity;

    /// <summary>Wheel angle in degrees at full lock either way.</summary>
    public float MaxAngle { get; set; } = 270f;

    /// <summary>Degrees per second the wheel turns back to the middle once let go.</summary>
    public float ReturnSpeed { get; set; } = 540f;

    /// <summary>Degrees per second the steering keys turn it.</summary>
    public float KeySpeed { get; set; } = 540f;

    /// <summary>Inside this many canvas units of the centre a drag turns the wheel by its sideways movement.</summary>
    public float DeadRadius { get; set; } = 25f;

    /// <summary>Degrees of turn per canvas unit of sideways drag near the centre.</summary>
    public float DegreesPerUnit { get; set; } = 1.5f;

    /// <summary>The wheel's current angle in degrees, positive turned clockwise (to the right).</summary>
    public float Angle { get; private set; }

    /// <summary>-1 to 1.</summary>
    public float Value => Angle / MaxAngle;

    /// <summary>The image that turns; this widget's own object when unset.</summary>
    public Transform? Rim { get; set; }

    protected internal override void OnCreate() => _restRotation = (Rim ?? Transform).LocalRotation;

    protected override void OnPointerDown(PointerEvent e)
    {
        _centre = CanvasCentre;
        Grab(e.Position);
    }

    protected override void OnDrag(PointerEvent e)
    {
        var offset = e.Position - _centre;
        if (offset.Length() < DeadRadius)
        {
            _aroundCentre = false;
            Turn(e.Delta.X * DegreesPerUnit);
            return;
        }

        var angle = MathF.Atan2(offset.Y, offset.X) * Rotations.Rad2Deg;
        if (!_aroundCentre)
        {
            _aroundCentre = true;
            _lastPointerAngle = angle;
            return;
        }

        // Canvas y grows downwards, so a growing angle is a clockwise turn.
        var delta = angle - _lastPointerAngle;
        delta = MathF.IEEERemainder(delta, 360f);
        _lastPointerAngle = angle;
        Turn(delta);
    }

    protected internal override void OnFrame()
    {
        var dt = GameObject.Runtime.Clock.UnscaledDelta;
        var keys = VehicleServices.Current.Keys;
        var input = GameObject.Runtime.Input;
        var keyDirection = (keys.IsHeld(input, WidgetRole.SteerRight) ? 1f : 0f) - (keys.IsHeld(input, WidgetRole.SteerLeft) ? 1f : 0f);
        if (!IsPressed)
        {
            if (keyDirection != 0f && IsInteractableInHierarchy)
            {
                Turn(keyDirection * KeySpeed * dt);
            }
            else
            {
                var back = ReturnSpeed * dt;
                Angle = MathF.Abs(Angle) <= back ? 0f : Angle - (MathF.Sign(Angle) * back);
            }
        }

        (Rim ?? Transform).LocalRotation = _restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Angle * Rotations.Deg2Rad);
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Angle = 0f;
    }

    private void Grab(Vector2 position)
    {
        var offset = position - _centre;
        _aroundCentre = offset.Length() >= DeadRadius;
        _lastPointerAngle = MathF.Atan2(offset.Y, offset.X) * Rotations.Rad2Deg;
    }

    private void Turn(float degrees) => Angle = Math.Clamp(Angle + degrees, -MaxAngle, MaxAngle);
}
