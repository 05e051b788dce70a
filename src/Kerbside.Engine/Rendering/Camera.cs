using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// A perspective view of the world along its transform's forward (-Z), Y up. Enabled cameras draw
/// in rising <see cref="Depth"/>; a camera with a <see cref="TargetTexture"/> draws into it (the
/// rear mirror) before any camera draws on screen.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 500f;

    /// <summary>The background, and the colour distant things fade into.</summary>
    public Color ClearColor { get; set; } = new(0.80f, 0.87f, 0.93f);

    /// <summary>When set, the background is this colour high up, fading to <see cref="ClearColor"/> at the horizon.</summary>
    public Color? SkyColor { get; set; }

    /// <summary>Fog starts this many metres away and hides everything at <see cref="FogEnd"/>; 0 turns it off.</summary>
    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 320f;

    /// <summary>Cameras draw in rising depth; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Draws into this texture instead of the screen; the interface can show it as an image.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Part of the screen (or target) drawn into, in fractions from the top-left corner.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>The first enabled camera tagged <see cref="MainCameraTag"/>, else the first enabled camera that draws on screen.</summary>
    public static Camera? Main => RenderWorld.Of(Runtime.Current).MainCamera();

    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect
    {
        get
        {
            var (w, h) = TargetSize();
            w *= Viewport.Width;
            h *= Viewport.Height;
            return h <= 0 ? 1 : w / h;
        }
    }

    /// <summary>World to camera space: the camera at the origin looking down -Z. Scale is ignored.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>
    /// Moves the picture off the camera's axis, as a shift lens does, in halves of the view: (1, 0)
    /// puts what lies on the axis at the right edge. Framing with it keeps verticals upright where
    /// turning the camera would lean them.
    /// </summary>
    public Vector2 LensShift { get; set; }

    public Matrix4x4 ProjectionMatrix => Perspective(FieldOfView, Aspect, Near, Far, LensShift);

    /// <summary>
    /// A right-handed perspective projection to OpenGL's clip space, depth from -1 (near) to 1 (far),
    /// in System.Numerics' row-vector layout, its centre moved by <paramref name="shift"/> halves of the view.
    /// </summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far, Vector2 shift = default)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            -shift.X, -shift.Y, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    internal override void OnActiveChanged(bool active) => RenderWorld.Of(GameObject.Runtime).SetListed(this, active);

    internal override void OnDetached() => RenderWorld.Of(GameObject.Runtime).SetListed(this, false);
}
