/*
 * Polls raylib once a frame and writes what it finds into the runtime's InputState, which keeps it
 * as held keys until Settle works out presses, releases and axes. Keyboard, mouse and gamepad are
 * read one after another, and since each can only press a key and not lift it, their results
 * combine whatever the order. Steering takes a second path: the stick's lean, or failing that the
 * keyboard's, goes through WindowTilt and comes out as Acceleration. WindowTilt carries its roll
 * from frame to frame, so the tilt depends on being updated once per frame.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Raylib_cs;

namespace Kerbside.Engine.Hosts;

/// <summary>
/// Frame step 1 in the window: the window's size, the keyboard, the mouse (which the input state
/// turns into touch 0), the first gamepad, and a stand-in for tilting the device.
/// </summary>
internal sealed class WindowInput(Runtime runtime) : RuntimeModule
{
    private const float StickDeadZone = 0.35f;
    /// <summary>
    /// A share of the trigger's full travel, which spans 2 units: 0.2 puts the threshold at -1 +
    /// 0.4 = -0.6.
    /// </summary>
    private const float TriggerDeadZone = 0.2f;

    private static readonly (KeyboardKey From, Key To)[] _keys = BuildKeyMap();
    private static readonly (GamepadButton From, Key To)[] _padButtons =
    [
        (GamepadButton.RightFaceDown, Key.PadA), (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX), (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.LeftTrigger1, Key.PadLeftBumper), (GamepadButton.RightTrigger1, Key.PadRightBumper),
        (GamepadButton.MiddleLeft, Key.PadBack), (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.LeftThumb, Key.PadLeftStick), (GamepadButton.RightThumb, Key.PadRightStick),
    ];

    private readonly WindowTilt _tilt = new();

    public override void ReadInput()
    {
        var screen = runtime.Screen;
        // The frame is drawn at this size, so at least 1 keeps a zero width or height from
        // reaching the drawing code.
        screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        screen.Height = Math.Max(1, Raylib.GetScreenHeight());
        screen.HasWindow = true;

        var input = runtime.Input;
        foreach (var (from, to) in _keys)
        {
            // Only held keys are written; a key not reported in a frame counts as up, because
            // InputState clears its held set in BeginFrame.
            if (Raylib.IsKeyDown(from))
            {
                input.SetKey(to, true);
            }
        }

        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetKey(Key.MouseRight, Raylib.IsMouseButtonDown(MouseButton.Right));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.AddScroll(wheel);
        }

        // This also presses the pad's keys into the input state; the returned lean serves the tilt
        // alone.
        var steer = ReadGamepad(input);
        if (steer == 0)
        {
            // Asks the keyboard directly, as GetKey still answers for the previous frame until
            // Settle. Left and right together cancel to 0.
            steer = (Down(KeyboardKey.Right) || Down(KeyboardKey.D) ? 1f : 0f) - (Down(KeyboardKey.Left) || Down(KeyboardKey.A) ? 1f : 0f);
        }

        // The roll eases towards the lean: a frame of 1/60 s covers about 12% of the remaining
        // way.
        input.Acceleration = _tilt.Update(steer, runtime.Clock.UnscaledDelta);
    }

    private static bool Down(KeyboardKey key) => Raylib.IsKeyDown(key);

    // The stick and the d-pad press the arrow keys, the triggers are gas (up) and brake (down), and the
    // face buttons confirm, go back and pull the handbrake. Returns the stick's sideways lean.
    private static float ReadGamepad(InputState input)
    {
        const int pad = 0;
        if (!Raylib.IsGamepadAvailable(pad))
        {
            return 0;
        }

        var x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        // Pushing the stick up gives negative values, hence Up below tests for less than the
        // negative dead zone.
        var y = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        Press(input, Key.Left, x < -StickDeadZone || Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft));
        Press(input, Key.Right, x > StickDeadZone || Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight));
        Press(input, Key.Up, y < -StickDeadZone || Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp)
            || Trigger(pad, GamepadAxis.RightTrigger));
        Press(input, Key.Down, y > StickDeadZone || Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown)
            || Trigger(pad, GamepadAxis.LeftTrigger));
        Press(input, Key.Enter, Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown));
        Press(input, Key.Escape, Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceRight) || Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleRight));
        Press(input, Key.Space, Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceLeft));
        // These come on top of the keys above, so RightFaceDown presses both Enter and PadA.
        foreach (var (button, key) in _padButtons)
        {
            Press(input, key, Raylib.IsGamepadButtonDown(pad, button));
        }

        // Tilt starts at half the dead zone, 0.175: a lean of 0.25 tilts the device but presses no
        // arrow key.
        return MathF.Abs(x) > StickDeadZone * 0.5f ? Math.Clamp(x, -1, 1) : 0;
    }

    // Triggers rest at -1 on most pads and travel to 1.
    private static bool Trigger(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis) > -1 + (2 * TriggerDeadZone);

    private static void Press(InputState input, Key key, bool down)
    {
        if (down)
        {
            input.SetKey(key, true);
        }
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        for (var i = 0; i < 26; i++)
        {
            // Pairs by offset, so the letters must be consecutive and in the same order in both
            // enums; the digits and function keys below rely on the same.
            map.Add((KeyboardKey.A + i, Key.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        }

        for (var i = 0; i < 12; i++)
        {
            map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }

        map.Add((KeyboardKey.Space, Key.Space));
        map.Add((KeyboardKey.Enter, Key.Enter));
        // Two physical keys may share one target; it stays held while either is down.
        map.Add((KeyboardKey.KpEnter, Key.Enter));
        map.Add((KeyboardKey.Escape, Key.Escape));
        map.Add((KeyboardKey.Tab, Key.Tab));
        map.Add((KeyboardKey.Backspace, Key.Backspace));
        map.Add((KeyboardKey.Left, Key.Left));
        map.Add((KeyboardKey.Right, Key.Right));
        map.Add((KeyboardKey.Up, Key.Up));
        map.Add((KeyboardKey.Down, Key.Down));
        map.Add((KeyboardKey.LeftShift, Key.LeftShift));
        map.Add((KeyboardKey.RightShift, Key.RightShift));
        map.Add((KeyboardKey.LeftControl, Key.LeftControl));
        map.Add((KeyboardKey.RightControl, Key.RightControl));
        map.Add((KeyboardKey.LeftAlt, Key.LeftAlt));
        map.Add((KeyboardKey.RightAlt, Key.RightAlt));
        return [.. map];
    }
}
