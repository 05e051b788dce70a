using System.Numerics;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// An on-screen stick: drag the knob away from where the finger went down; it reads -1 to 1 on each
/// axis (x right, y up) and springs back to the middle when let go. Arrows and WASD push it too.
/// </summary>
public sealed class JoystickWidget : UiElement
{
    private Vector2 _start;
    private Vector2 _drag;
    private Vector3 _knobRest;

    /// <summary>Canvas units of drag for a full deflection.</summary>
    public float Radius { get; set; } = 120f;

    /// <summary>Full deflections per second the stick springs back, or the keys push it.</summary>
    public float ReturnSpeed { get; set; } = 6f;

    public Vector2 Value { get; private set; }

    public float Horizontal => Value.X;

    public float Vertical => Value.Y;

    /// <summary>The knob image that follows the finger; optional.</summary>
    public Kerbside.Engine.Core.Transform? Knob { get; set; }

    protected internal override void OnCreate() => _knobRest = Knob?.LocalPosition ?? Vector3.Zero;

    protected override void OnPointerDown(PointerEvent e)
    {
        _start = e.Position;
        _drag = Vector2.Zero;
    }

    protected override void OnDrag(PointerEvent e)
    {
        _drag = e.Position - _start;
        var v = new Vector2(_drag.X, -_drag.Y) / Radius;
        Value = v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }

    protected internal override void OnFrame()
    {
        if (!IsPressed)
        {
            var keys = VehicleServices.Current.Keys;
            var input = GameObject.Runtime.Input;
            var target = new Vector2(
                (keys.IsHeld(input, WidgetRole.SteerRight) ? 1f : 0f) - (keys.IsHeld(input, WidgetRole.SteerLeft) ? 1f : 0f),
                (keys.IsHeld(input, WidgetRole.Gas) ? 1f : 0f) - (keys.IsHeld(input, WidgetRole.Brake) ? 1f : 0f));
            if (target != Vector2.Zero && !IsInteractableInHierarchy)
            {
                target = Vector2.Zero;
            }

            var step = ReturnSpeed * GameObject.Runtime.Clock.UnscaledDelta;
            Value = new Vector2(Towards(Value.X, target.X, step), Towards(Value.Y, target.Y, step));
        }

        if (Knob != null)
        {
            Knob.LocalPosition = _knobRest + new Vector3(Value.X * Radius, Value.Y * Radius, 0f);
        }
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Value = Vector2.Zero;
    }

    private static float Towards(float current, float target, float step) =>
        MathF.Abs(target - current) <= step ? target : current + (MathF.Sign(target - current) * step);
}
