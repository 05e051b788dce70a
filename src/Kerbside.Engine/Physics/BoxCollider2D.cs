using System.Numerics;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Physics;

/// <summary>A flat rectangle; with no size set on an interface element it covers the element's rect.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; }

    internal override void Extent(out Vector2 half, out float radius)
    {
        radius = 0f;
        if (Size == Vector2.Zero && GameObject.GetComponent<RectTransform>() is { } rect)
        {
            half = rect.CanvasRect.Size * 0.5f;
            return;
        }

        half = Size * PlaneScale * 0.5f;
    }
}
