using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Play.Cameras;

/// <summary>A turntable: it turns steadily, twice as fast while the pointer is held.</summary>
public sealed class CarRotate : Behaviour
{
    public const float SlowSpeed = 20f;
    public const float FastSpeed = 40f;

    public float movespeed = SlowSpeed;
    public bool isActive;

    private bool _wasDown;

    // Runs every physics step, so the turn keeps pace with the simulated time.
    protected override void OnPhysicsStep()
    {
        Transform.Rotate(new System.Numerics.Vector3(0f, movespeed * Time.Delta, 0f));
        var down = GameInput.PointerDown;
        if (down && !_wasDown)
        {
            movespeed = FastSpeed;
        }
        else if (!down && _wasDown)
        {
            movespeed = SlowSpeed;
        }

        _wasDown = down;
    }
}
