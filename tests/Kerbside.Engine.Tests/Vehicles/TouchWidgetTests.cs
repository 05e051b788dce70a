/*
 * Checks the on-screen driving controls: buttons, steering wheel and joystick, worked by pointer
 * or by keys. Pointer events are handed straight to the widgets, with no canvas or hit testing,
 * while keys go through a KeyFeeder module that presses its Held set in each frame's input step.
 * Most values move over time, so tests step the runtime between an action and its assertion, and
 * the ranges allow for frame size.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Engine.Tests.Vehicles;

public sealed class TouchWidgetTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    private readonly KeyFeeder _keys;

    /// <summary>
    /// Field initialisers run before this body, so the runtime already exists when the feeder is
    /// added to it.
    /// </summary>
    public TouchWidgetTests() => _keys = _runtime.Runtime.AddModule(new KeyFeeder(_runtime.Runtime));

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The movement part is zero, so widgets driven through this helper have to work from positions
    /// alone.
    /// </summary>
    private static PointerEvent At(float x, float y) => new(0, new Vector2(x, y), Vector2.Zero);

    [Fact]
    public void TouchButton_ValueRisesWhileHeld_AndFallsAfterRelease()
    {
        var button = new GameObject("gas").AddComponent<TouchButton>();
        button.PointerDown(At(0, 0));
        _runtime.StepSeconds(0.05f);
        Assert.True(button.Pressed);
        // The value ramps instead of jumping: partway after 0.05 seconds, and exactly 1 by 0.25.
        // Release ramps it down the same way, reaching exactly 0.
        Assert.InRange(button.Value, 0.1f, 0.6f);

        _runtime.StepSeconds(0.2f);
        Assert.Equal(1f, button.Value);

        button.PointerUp(At(0, 0), click: false);
        _runtime.StepSeconds(0.05f);
        Assert.False(button.Pressed);
        Assert.InRange(button.Value, 0.2f, 0.8f);
        _runtime.StepSeconds(0.1f);
        Assert.Equal(0f, button.Value);
    }

    [Fact]
    public void TouchButton_PressedSetByCode_HoldsUntilAFingerLetsGo()
    {
        var brake = new GameObject("brake").AddComponent<TouchButton>();
        // With no finger involved, nothing ends the press on its own, even after half a second. A
        // later touch takes over, and its release clears the flag.
        brake.Pressed = true;
        _runtime.StepSeconds(0.5f);
        Assert.True(brake.Pressed);
        Assert.Equal(1f, brake.Value);

        brake.PointerDown(At(0, 0));
        brake.PointerUp(At(0, 0), click: false);
        _runtime.StepSeconds(0.5f);
        Assert.False(brake.Pressed);
        Assert.Equal(0f, brake.Value);
    }

    [Theory]
    [InlineData(WidgetRole.Gas, Key.Up)]
    [InlineData(WidgetRole.Gas, Key.W)]
    [InlineData(WidgetRole.Brake, Key.S)]
    [InlineData(WidgetRole.SteerLeft, Key.A)]
    [InlineData(WidgetRole.SteerRight, Key.Right)]
    [InlineData(WidgetRole.Handbrake, Key.Space)]
    [InlineData(WidgetRole.Boost, Key.LeftShift)]
    public void TouchButton_KeysOfItsRole_HoldIt(WidgetRole role, Key key)
    {
        var button = new GameObject("b").AddComponent<TouchButton>();
        button.Role = role;
        var other = new GameObject("other").AddComponent<TouchButton>();
        // The second button always gets a different role from the first, so it shows that the key
        // reaches only its own role.
        other.Role = role == WidgetRole.Gas ? WidgetRole.Brake : WidgetRole.Gas;
        _keys.Held.Add(key);
        _runtime.StepSeconds(0.3f);
        Assert.True(button.Pressed);
        Assert.Equal(1f, button.Value);
        Assert.Equal(0f, other.Value);

        // The feeder stops pressing the key from the next frame, and 0.3 seconds is enough for the
        // value to run down to 0.
        _keys.Held.Clear();
        _runtime.StepSeconds(0.3f);
        Assert.Equal(0f, button.Value);
    }

    [Fact]
    public void Widgets_UnderAGroupThatTakesNoInput_IgnoreTheirKeys()
    {
        var hud = new GameObject("hud");
        var group = hud.AddComponent<CanvasGroup>();
        var gas = new GameObject("gas", hud.Transform).AddComponent<TouchButton>();
        gas.Role = WidgetRole.Gas;
        var wheel = new GameObject("wheel", hud.Transform).AddComponent<SteeringWheelWidget>();
        var stick = new GameObject("stick", hud.Transform).AddComponent<JoystickWidget>();
        // The flag sits on the parent's group, so each of the three widgets has to look up the
        // tree before listening to keys.
        group.Interactable = false;
        _keys.Held.Add(Key.Up);
        _keys.Held.Add(Key.Left);
        _runtime.StepSeconds(0.5f);
        Assert.False(gas.Pressed);
        Assert.Equal(0f, gas.Value);
        Assert.Equal(0f, wheel.Value);
        Assert.Equal(Vector2.Zero, stick.Value);

        // The keys have been held throughout, so the widgets must respond to held keys and not
        // wait for a new press.
        group.Interactable = true;
        _runtime.StepSeconds(1f);
        Assert.Equal(1f, gas.Value);
        Assert.Equal(-1f, wheel.Value);
        Assert.True(stick.Value.Y > 0f);
    }

    [Fact]
    public void WidgetKeys_Rebound_MoveTheRoleToTheNewKey()
    {
        var horn = new GameObject("horn").AddComponent<TouchButton>();
        horn.Role = WidgetRole.Horn;
        // Binding replaces the role's key, so holding H alone does nothing, while J works within a
        // single frame.
        WidgetKeys.Bind(WidgetRole.Horn, Key.J);
        _keys.Held.Add(Key.H);
        _runtime.StepSeconds(0.1f);
        Assert.False(horn.Pressed);

        _keys.Held.Add(Key.J);
        _runtime.Step();
        Assert.True(horn.Pressed);
    }

    [Fact]
    public void SteeringWheel_QuarterTurnDraggedClockwise_ReadsAQuarterOfItsLock_ThenSpringsBack()
    {
        var wheel = new GameObject("steeringWheel").AddComponent<SteeringWheelWidget>();
        wheel.MaxAngle = 180f;
        wheel.PointerDown(At(100, 0));

        // A quarter turn clockwise on screen (canvas y grows downwards), in small steps.
        for (var i = 1; i <= 9; i++)
        {
            var a = i * 10f * MathF.PI / 180f;
            // Nine steps of 10 degrees at a radius of 100 add up to 90, and 90 / 180 of the
            // maximum angle reads 0.5. Positive sine moves down the screen, which makes the turn
            // clockwise.
            wheel.PointerDrag(At(100 * MathF.Cos(a), 100 * MathF.Sin(a)));
        }

        // Time passes while the pointer is still down, so this also shows that the wheel does not
        // spring back until released.
        _runtime.StepSeconds(0.1f);
        Assert.Equal(0.5f, wheel.Value, 2);

        wheel.PointerUp(At(0, 100), click: false);
        _runtime.StepSeconds(1f);
        Assert.Equal(0f, wheel.Value);
    }

    [Fact]
    public void SteeringWheel_DraggedPastFullLock_StopsAtOne_AndFromTheCentreTurnsBySidewaysDrag()
    {
        var wheel = new GameObject("steeringWheel").AddComponent<SteeringWheelWidget>();
        wheel.PointerDown(At(0, 0));
        // So near the centre an angle means little, so the sideways movement steers instead. The
        // pointer sits to the right of centre while the movement is -400, so a reading of -1 can
        // only come from the movement, capped at full lock.
        wheel.PointerDrag(new PointerEvent(0, new Vector2(5, 0), new Vector2(-400, 0)));
        Assert.Equal(-1f, wheel.Value);

        wheel.PointerUp(At(0, 0), click: false);
        _runtime.StepSeconds(1f);
        Assert.Equal(0f, wheel.Value);
    }

    [Fact]
    public void SteeringWheel_SteeringKeys_TurnItWhileHeld()
    {
        var wheel = new GameObject("steeringWheel").AddComponent<SteeringWheelWidget>();
        _keys.Held.Add(Key.Left);
        // One second is long enough to reach full lock, and after the keys clear, another second
        // brings the wheel back to exactly 0.
        _runtime.StepSeconds(1f);
        Assert.Equal(-1f, wheel.Value);
        _keys.Held.Clear();
        _runtime.StepSeconds(1f);
        Assert.Equal(0f, wheel.Value);
    }

    [Fact]
    public void Joystick_DraggedUpAndRight_ReadsWithinTheUnitCircle_AndRecentres()
    {
        var stick = new GameObject("joystick").AddComponent<JoystickWidget>();
        stick.Radius = 100f;
        stick.PointerDown(At(500, 500));
        // The offset is measured from where the finger went down: 50 right of 500 over a radius of
        // 100 gives 0.5.
        stick.PointerDrag(At(550, 500));
        Assert.Equal(new Vector2(0.5f, 0f), stick.Value);

        // Canvas y grows downwards, so dragging up reads positive.
        stick.PointerDrag(At(800, 200));
        // The offset is (300, -300), far beyond the radius, so it is cut to length 1 with its
        // direction kept. Each axis then reads about 0.707, hence the 0.7 bound.
        Assert.Equal(1f, stick.Value.Length(), 3);
        Assert.True(stick.Horizontal > 0.7f && stick.Vertical > 0.7f);

        stick.PointerUp(At(800, 200), click: false);
        _runtime.StepSeconds(0.5f);
        Assert.Equal(Vector2.Zero, stick.Value);
    }
}
