using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Vehicles;

/// <summary>
/// An on-screen pedal or button. While it is held (by a finger, by its keys, or by code through
/// <see cref="Pressed"/>) its value rises to 1; let go, it falls back to 0. The ramp makes a tap
/// a gentle touch of the pedal and a hold a firm one.
/// </summary>
public sealed class TouchButton : UiElement
{
    private bool _held;
    private bool _keyHeld;

    /// <summary>0 to 1.</summary>
    public float Value { get; private set; }

    /// <summary>Seconds from 0 to 1 while held.</summary>
    public float RiseTime { get; set; } = 0.15f;

    /// <summary>Seconds from 1 to 0 once let go.</summary>
    public float FallTime { get; set; } = 0.1f;

    /// <summary>Which keys drive this button; the game picks the role when it places the widget.</summary>
    public WidgetRole Role { get; set; }

    /// <summary>
    /// True while held. Code may set it to hold the button down (the end zone holds the brake); the
    /// next release of a finger on it lets it go.
    /// </summary>
    public bool Pressed
    {
        get => _held || _keyHeld || IsPressed;
        set => _held = value;
    }

    protected override void OnPointerUp(PointerEvent e) => _held = false;

    protected internal override void OnFrame()
    {
        var input = GameObject.Runtime.Input;
        // Keys reach only a widget a finger could use: not one under a group that takes no input.
        _keyHeld = Role != WidgetRole.None && VehicleServices.Current.Keys.IsHeld(input, Role) && IsInteractableInHierarchy;
        var dt = GameObject.Runtime.Clock.UnscaledDelta;
        Value = Pressed
            ? MathF.Min(1f, Value + (dt / MathF.Max(RiseTime, 1e-3f)))
            : MathF.Max(0f, Value - (dt / MathF.Max(FallTime, 1e-3f)));
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        _keyHeld = false;
        Value = 0f;
    }
}
