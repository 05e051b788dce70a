using System.Numerics;

namespace Kerbside.Engine.Rendering;

// Between the world and the screen, for placing interface over the world (the progress ring over the
// zone) and for picking. Screen points are window pixels from the top-left, as the pointer reports them.
public sealed partial class Camera
{
    /// <summary>
    /// Where a world point shows: X and Y in window pixels from the top-left, Z its distance in front of
    /// the camera (negative when behind it, where X and Y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var ndc = new Vector2(clip.X / w, clip.Y / w);
        var (x, y, width, height) = PixelViewport();
        return new Vector3(x + ((ndc.X + 1) * 0.5f * width), y + ((1 - ndc.Y) * 0.5f * height), -view.Z);
    }

    /// <summary>The ray from the camera through a screen point: origin and unit direction, in world space.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var (x, y, width, height) = PixelViewport();
        var ndcX = ((screen.X - x) / width * 2) - 1;
        var ndcY = 1 - ((screen.Y - y) / height * 2);
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = Vector3.Normalize(new Vector3((ndcX - LensShift.X) * tan * Aspect, (ndcY - LensShift.Y) * tan, -1));
        return (Transform.Position, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }

    private (float X, float Y, float Width, float Height) PixelViewport()
    {
        var (w, h) = TargetSize();
        return (Viewport.X * w, Viewport.Y * h, Math.Max(1, Viewport.Width * w), Math.Max(1, Viewport.Height * h));
    }

    /// <summary>Pixels of what the camera draws into: its target texture, else the screen.</summary>
    private (float Width, float Height) TargetSize()
    {
        if (TargetTexture != null)
        {
            return (TargetTexture.Width, TargetTexture.Height);
        }

        var screen = GameObject.Runtime.Screen;
        return (screen.Width, screen.Height);
    }
}
