using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Progress;

/// <summary>
/// Keeps the garage camera on the turntable with the table and its car centred in the part of the
/// screen the panels leave free, and as large as that part allows, whatever the window's shape.
/// The free part is a rect of the garage's canvas; the controls beside and under the car are
/// placed round the same rect, so they never land on the table.
/// </summary>
public sealed class GarageFraming : Behaviour
{
    /// <summary>The free part of the screen; the whole screen without one. The first active one of the list counts.</summary>
    public List<RectTransform> Spaces = [];

    /// <summary>A rect of the same canvas kept on the free part followed now, for what stands round the car.</summary>
    public RectTransform? Follower;

    public Vector3 Target = new(0, 0.8f, 0);

    /// <summary>The turntable's radius, and the round the cars take on it (its radius and their top), in metres.</summary>
    public float TableRadius = 3.4f;

    public float CarRadius = 2.3f;

    public float CarTop = 2.1f;

    /// <summary>The height of the cars' ends, as a share of <see cref="CarTop"/>, and how far their roof reaches out, as a share of <see cref="CarRadius"/>.</summary>
    public float ShoulderHeight = 0.62f;

    public float RoofReach = 0.72f;

    /// <summary>Someone standing beside the table (the driver); kept in the picture while shown.</summary>
    public Transform? Companion;

    /// <summary>The lens the zoom writes to; its field of view over <see cref="RestFieldOfView"/> scales the fitted view.</summary>
    public Camera? lens;

    public const float RestFieldOfView = 34f;

    /// <summary>The room left round the table inside the free part, as a share of its size.</summary>
    private const float Breathing = 1.06f;

    /// <summary>How quickly the view follows a change of the free part (a panel opening), per second.</summary>
    public float Follow = 8f;

    // Twenty-four directions round the table, every 15 degrees.
    private static readonly Vector3[] _round = [.. Enumerable.Range(0, 24).Select(i => new Vector3(MathF.Sin(i * MathF.PI / 12f), 0, MathF.Cos(i * MathF.PI / 12f)))];

    private Camera? _camera;
    private Vector4 _space;
    private bool _placed;

    /// <summary>The free part as fractions of the screen now followed: left, top, right, bottom (0 at the top).</summary>
    public Vector4 Space => _space;

    /// <summary>Runs once before the first frame: the camera this frames through.</summary>
    protected override void OnStart() => _camera = GetComponent<Camera>();

    /// <summary>Runs after every frame's updates, after the orbit has placed the camera: aims and widens the view.</summary>
    protected override void OnAfterFrame()
    {
        if (_camera == null)
        {
            return;
        }

        var wanted = Wanted();
        var blend = _placed ? 1f - MathF.Exp(-Follow * Time.UnscaledDelta) : 1f;
        _space = Vector4.Lerp(_space, wanted, blend);
        _placed = true;

        // The table's rim and the cars' round seen from where the orbit put the camera, as
        // tangents across and up from its axis: the view is made just wide enough for them to fit
        // the free part, and its picture shifted so they sit in the middle of it.
        var (left, right, low, high) = Extents();
        var aspect = MathF.Max(_camera.Aspect, 0.1f);
        var x0 = (2f * _space.X) - 1f;
        var x1 = (2f * MathF.Max(_space.Z, _space.X + 0.05f)) - 1f;
        var y0 = 1f - (2f * MathF.Max(_space.W, _space.Y + 0.05f));
        var y1 = 1f - (2f * _space.Y);
        var fitted = MathF.Max((right - left) * Breathing / (aspect * (x1 - x0)), (high - low) * Breathing / (y1 - y0));
        var tanHalf = Math.Clamp(fitted * Zoom(), 0.05f, 10f);
        _camera.FieldOfView = 2f * MathF.Atan(tanHalf) * 180f / MathF.PI;
        _camera.LensShift = new Vector2(
            ((x0 + x1) * 0.5f) - ((left + right) * 0.5f / (tanHalf * aspect)),
            ((y0 + y1) * 0.5f) - ((low + high) * 0.5f / tanHalf));
        Hug((right - left) * Breathing / (tanHalf * aspect) * 0.5f);
    }

    /// <summary>
    /// Keeps the follower on the table's own width (a share of the screen) inside the free part,
    /// so what stands beside the car (the arrows) stays by the table when the free part is wider
    /// than the table needs, as on a wide screen.
    /// </summary>
    private void Hug(float width)
    {
        if (Follower == null)
        {
            return;
        }

        var middle = (_space.X + _space.Z) * 0.5f;
        var half = Math.Clamp(width, 0.01f, _space.Z - _space.X) * 0.5f;
        Follower.AnchorMin = new Vector2(middle - half, _space.Y);
        Follower.AnchorMax = new Vector2(middle + half, _space.W);
        Follower.SizeDelta = Vector2.Zero;
        Follower.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The tangents, from the camera's axis, of the leftmost, rightmost, lowest and highest points of the table and the cars' round.</summary>
    private (float Left, float Right, float Low, float High) Extents()
    {
        var toCamera = Quaternion.Conjugate(Transform.Rotation);
        float left = float.MaxValue, right = float.MinValue, low = float.MaxValue, high = float.MinValue;
        var centre = Target with { Y = 0 };
        foreach (var round in _round)
        {
            for (var ring = 0; ring < 4; ring++)
            {
                // A car is tall only in its middle: its ends (bonnet, boot) stand lower than its
                // roof, so the round narrows towards the top instead of a tall drum.
                var point = ring switch
                {
                    0 => centre + (round * TableRadius),
                    1 => centre + (round * TableRadius) + new Vector3(0, 0.2f, 0),
                    2 => centre + (round * CarRadius) + new Vector3(0, CarTop * ShoulderHeight, 0),
                    _ => centre + (round * CarRadius * RoofReach) + new Vector3(0, CarTop, 0),
                };
                Take(point);
            }
        }

        if (Companion != null && Companion.GameObject.ActiveInHierarchy)
        {
            for (var i = 0; i < 8; i++)
            {
                Take(Companion.Position + new Vector3(i % 2 == 0 ? -0.45f : 0.45f, i / 4 == 0 ? 0f : 2f, (i / 2) % 2 == 0 ? -0.45f : 0.45f));
            }
        }

        return (left, right, low, high);

        void Take(Vector3 point)
        {
            var p = Vector3.Transform(point - Transform.Position, toCamera);
            var depth = MathF.Max(0.1f, -p.Z);
            left = MathF.Min(left, p.X / depth);
            right = MathF.Max(right, p.X / depth);
            low = MathF.Min(low, p.Y / depth);
            high = MathF.Max(high, p.Y / depth);
        }
    }

    private float Zoom()
    {
        if (lens == null)
        {
            return 1f;
        }

        var rest = MathF.Tan(RestFieldOfView * 0.5f * MathF.PI / 180f);
        return MathF.Tan(Math.Clamp(lens.FieldOfView, 1f, 170f) * 0.5f * MathF.PI / 180f) / rest;
    }

    private Vector4 Wanted()
    {
        var screen = Runtime.Current.Screen;
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            return new Vector4(0, 0, 1, 1);
        }

        foreach (var space in Spaces)
        {
            if (space.GameObject.ActiveInHierarchy)
            {
                var r = space.ScreenRect;
                return new Vector4(r.X / screen.Width, r.Y / screen.Height, (r.X + r.Width) / screen.Width, (r.Y + r.Height) / screen.Height);
            }
        }

        return new Vector4(0, 0, 1, 1);
    }
}
