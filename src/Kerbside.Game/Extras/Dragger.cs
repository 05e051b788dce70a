using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Extras;

/// <summary>
/// A tool on the drawing pad: pressed (through its collider), it follows the pointer across the
/// pad's plane and switches the pad's stamping on; let go, it switches it off.
/// </summary>
public sealed class Dragger : Behaviour
{
    public float startPosX;
    public float startPosY;
    public Scratch? scratch;
    public bool pressed;

    private bool _wasDown;

    /// <summary>Runs every frame: a press that lands on this object grabs it; the grab follows until the pointer lifts.</summary>
    protected override void OnFrame()
    {
        var down = GameInput.PointerDown;
        var pressedNow = down && !_wasDown;
        _wasDown = down;
        if (pressedNow && PointerWorld(out var at, out var hitSelf) && hitSelf)
        {
            var own = Transform.LocalPosition;
            startPosX = at.X - own.X;
            startPosY = at.Y - own.Y;
            pressed = true;
            SetDrawing(true);
        }
        else if (pressed && !down)
        {
            pressed = false;
            SetDrawing(false);
        }

        if (pressed && PointerWorld(out var p, out _))
        {
            Transform.LocalPosition = new Vector3(p.X - startPosX, p.Y - startPosY, 0);
        }
    }

    private void SetDrawing(bool on)
    {
        if (scratch != null)
        {
            scratch.canDraw = on;
        }
    }

    /// <summary>The pointer on the pad's plane (z = 0) through the main camera, and whether it rests on this object.</summary>
    private bool PointerWorld(out Vector3 at, out bool onSelf)
    {
        at = default;
        onSelf = false;
        if (Camera.Main is not { } camera)
        {
            return false;
        }

        var (origin, direction) = camera.ScreenPointToRay(GameInput.PointerPosition);
        if (Physics.Raycast(origin, direction, 200f, out var hit))
        {
            onSelf = hit.Collider.GameObject == GameObject;
        }

        var t = MathF.Abs(direction.Z) < 1e-6f ? 0f : -origin.Z / direction.Z;
        at = origin + (direction * t);
        return true;
    }
}
