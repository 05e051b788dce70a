using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Play.Cameras;

/// <summary>Two fingers zoom by the field of view; apart zooms in. The mouse wheel does the same on the desktop.</summary>
public sealed class PinchToZoom : Behaviour
{
    /// <summary>Field of view per notch of the mouse wheel, in degrees.</summary>
    public const float WheelStep = 3f;

    public Camera? MyCam;
    public float zoomSpeed = 0.01f;
    public float minzoom = 40f;
    public float maxZoom = 80f;

    // Runs after every frame's updates.
    protected override void OnAfterFrame()
    {
        if (MyCam == null)
        {
            return;
        }

        if (GameInput.TouchCount == 2)
        {
            var a = GameInput.GetTouch(0);
            var b = GameInput.GetTouch(1);
            var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            var now = Vector2.Distance(a.Position, b.Position);
            MyCam.FieldOfView = Math.Clamp(MyCam.FieldOfView + ((before - now) * zoomSpeed), minzoom, maxZoom);
            return;
        }

        var wheel = GameInput.GetAxis("Mouse ScrollWheel");
        if (wheel != 0f)
        {
            MyCam.FieldOfView = Math.Clamp(MyCam.FieldOfView - (wheel * 10f * WheelStep), minzoom, maxZoom);
        }
    }
}
