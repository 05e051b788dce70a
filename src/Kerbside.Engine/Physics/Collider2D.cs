using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Physics;

/// <summary>
/// A flat shape for sprites and interface elements. It never pushes: it only reports overlaps with
/// other flat shapes when one of the two is a trigger, through the behaviours' 2D trigger hooks.
/// On an element with a rect it lives on the canvas (canvas units); otherwise in the world's x-y plane.
/// </summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Shift of the shape's middle from the rect's centre (or the object's position).</summary>
    public Vector2 Offset { get; set; }

    internal int Id { get; set; }

    /// <summary>The shape's middle, on the canvas for an element and in the x-y plane otherwise.</summary>
    internal Vector2 Centre
    {
        get
        {
            var rect = GameObject.GetComponent<RectTransform>();
            if (rect != null)
            {
                return rect.CanvasRect.Centre + Offset;
            }

            var p = Transform.Position;
            return new Vector2(p.X, p.Y) + Offset;
        }
    }

    internal Vector2 PlaneScale
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>The shape as a box of half-extents, or a circle when the radius is above 0.</summary>
    internal abstract void Extent(out Vector2 half, out float radius);

    internal override void OnActiveChanged(bool active)
    {
        if (active)
        {
            Physics2DModule.For(GameObject.Runtime).Add(this);
        }
        else
        {
            Physics2DModule.Find(GameObject.Runtime)?.Remove(this);
        }
    }

    internal override void OnDetached() => Physics2DModule.Find(GameObject.Runtime)?.Remove(this);
}
