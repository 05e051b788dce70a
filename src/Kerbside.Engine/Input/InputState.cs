using System.Numerics;

namespace Kerbside.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);

/// <summary>
/// What the player is doing this frame. Sources (the device reader, the automation driver) write
/// into it in frame step 1; behaviours read it for the rest of the frame.
/// </summary>
public sealed class InputState
{
    private const int MaxTouches = 10;
    private readonly bool[] _down = new bool[(int)Key.Count];
    private readonly bool[] _wasDown = new bool[(int)Key.Count];
    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private Vector2 _lastPointer;
    private bool _pointerSeen;
    private float _horizontal;
    private float _vertical;

    /// <summary>Pointer (mouse) position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    public float ScrollDelta { get; private set; }

    public int TouchCount { get; private set; }

    /// <summary>True where the device has a tilt sensor feeding <see cref="Acceleration"/>; a desktop has none.</summary>
    public bool HasTiltSensor { get; set; }

    /// <summary>Device tilt as gravity in g along the screen's axes; flat and still is (0, 0, -1).</summary>
    public Vector3 Acceleration { get; set; } = new(0, 0, -1);

    public Touch GetTouch(int index) => _touches[index];

    public bool GetKey(Key key) => _down[(int)key];

    public bool GetKeyDown(Key key) => _down[(int)key] && !_wasDown[(int)key];

    public bool GetKeyUp(Key key) => !_down[(int)key] && _wasDown[(int)key];

    /// <summary>
    /// Uses up this frame's press of <paramref name="key"/>: whoever asks later in the frame finds it
    /// held but not gone down, so one press reaches one handler.
    /// </summary>
    public void Consume(Key key) => _wasDown[(int)key] = _down[(int)key];

    public bool AnyKeyDown
    {
        get
        {
            for (var i = 1; i < _down.Length; i++)
            {
                if (_down[i] && !_wasDown[i])
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The five named axes: "Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel".</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => _horizontal,
        "Vertical" => _vertical,
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => -PointerDelta.Y * 0.1f,
        "Mouse ScrollWheel" => ScrollDelta * 0.1f,
        _ => 0f,
    };

    // Sources write with these during frame step 1.

    /// <summary>Marks a key as held this frame. Sources call it every frame the key is down.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            _held[(int)key] = true;
        }
    }

    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (down)
        {
            PointerDown = true;
        }
    }

    public void AddScroll(float delta) => ScrollDelta += delta;

    /// <summary>
    /// A second finger beside the pointer for this frame, at <paramref name="position"/> having moved
    /// by <paramref name="delta"/> (a pinch); it counts only while the pointer is down too.
    /// </summary>
    public void SetSecondTouch(Vector2 position, Vector2 delta)
    {
        _secondTouch = new Touch(1, position, delta, delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary);
        _hasSecondTouch = true;
    }

    internal void BeginFrame()
    {
        Array.Copy(_down, _wasDown, _down.Length);
        Array.Clear(_held);
        ScrollDelta = 0;
        _previousPointerDown = PointerDown;
        PointerDown = false;
    }

    private bool _previousPointerDown;
    private Touch _secondTouch;
    private bool _hasSecondTouch;

    /// <summary>Called by the runtime once every source has written; works out edges and axes.</summary>
    internal void Settle(float delta)
    {
        Array.Copy(_held, _down, _down.Length);
        PointerPressedThisFrame = PointerDown && !_previousPointerDown;
        PointerReleasedThisFrame = !PointerDown && _previousPointerDown;
        PointerDelta = _pointerSeen ? PointerPosition - _lastPointer : Vector2.Zero;
        _lastPointer = PointerPosition;
        _pointerSeen = true;

        // The mouse acts as touch 0.
        if (PointerDown || PointerReleasedThisFrame)
        {
            var phase = PointerPressedThisFrame ? TouchPhase.Began
                : PointerReleasedThisFrame ? TouchPhase.Ended
                : PointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches[0] = new Touch(0, PointerPosition, PointerDelta, phase);
            TouchCount = 1;
            if (_hasSecondTouch && PointerDown)
            {
                _touches[1] = _secondTouch;
                TouchCount = 2;
            }
        }
        else
        {
            TouchCount = 0;
        }

        _hasSecondTouch = false;
        _horizontal = Ease(_horizontal, Direction(Key.Right, Key.D) - Direction(Key.Left, Key.A), delta);
        _vertical = Ease(_vertical, Direction(Key.Up, Key.W) - Direction(Key.Down, Key.S), delta);
    }

    internal void EndFrame()
    {
    }

    private float Direction(Key a, Key b) => _down[(int)a] || _down[(int)b] ? 1f : 0f;

    // Keys ramp the axes over about a third of a second, as a thumb on a stick would.
    private static float Ease(float current, float target, float delta)
    {
        const float rate = 3f;
        if (target == 0 && current * current < 1e-6f)
        {
            return 0;
        }

        if (MathF.Sign(target) != MathF.Sign(current) && current != 0)
        {
            current = 0;
        }

        var step = rate * delta;
        return current < target ? MathF.Min(target, current + step) : MathF.Max(target, current - step);
    }
}
