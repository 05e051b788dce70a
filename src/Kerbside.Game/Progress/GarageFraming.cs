using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Progress;

/// <summary>
/// Keeps the garage camera on the turntable with the table at a fixed fraction of the screen's
/// width, whatever the window's shape, so the controls anchored beside and under the car stay there.
/// </summary>
public sealed class GarageFraming : Behaviour
{
    /// <summary>Where across the screen the table stands, 0 at the left edge to 1 at the right.</summary>
    public float Fraction = 0.63f;

    public Vector3 Target = new(0, 0.8f, 0);

    /// <summary>The view's height in degrees on a 16:9 screen; a narrower screen sees as far across and a little more of the height.</summary>
    public float FieldOfView = 34f;

    public const float ReferenceAspect = 16f / 9f;

    /// <summary>A lens whose field of view, when set, is the view's height (a zoom writes to it).</summary>
    public Camera? lens;

    private Camera? _camera;

    protected override void OnStart() => _camera = GetComponent<Camera>();

    protected override void OnAfterFrame()
    {
        if (_camera == null)
        {
            return;
        }

        if (lens != null)
        {
            FieldOfView = lens.FieldOfView;
        }

        var aspect = MathF.Max(_camera.Aspect, 0.1f);
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f) * MathF.Max(1f, ReferenceAspect / aspect);
        _camera.FieldOfView = 2f * MathF.Atan(tanHalf) * 180f / MathF.PI;

        Transform.LookAt(Target);
        var halfWidth = MathF.Tan(_camera.FieldOfView * 0.5f * MathF.PI / 180f) * _camera.Aspect;
        var yaw = MathF.Atan((Fraction - 0.5f) * 2f * halfWidth);

        // A turn to the left moves what the camera looks at towards the right of the screen.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Transform.Rotation;
    }
}
