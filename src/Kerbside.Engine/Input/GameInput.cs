using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Input;

/// <summary>The current runtime's input, for behaviours.</summary>
public static class GameInput
{
    private static InputState State => Runtime.Current.Input;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>Uses up this frame's press of <paramref name="key"/>; see <see cref="InputState.Consume"/>.</summary>
    public static void Consume(Key key) => State.Consume(key);

    public static float GetAxis(string name) => State.GetAxis(name);

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool PointerDown => State.PointerDown;

    public static Vector3 Acceleration => State.Acceleration;

    /// <summary>True where the device can be tilted to steer.</summary>
    public static bool HasTiltSensor => State.HasTiltSensor;
}
