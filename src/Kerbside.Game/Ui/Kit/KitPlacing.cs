using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

/// <summary>
/// The placing calls of the kit's pieces. Each returns the piece, so a piece is built, placed,
/// sized and bound in one line; placing keeps the piece's size, and the pivot follows the anchor.
/// </summary>
public static class KitPlacing
{
    /// <summary>Anchored at <paramref name="anchor"/> of the parent, its pivot at the offset from it.</summary>
    public static T At<T>(this T element, Vector2 anchor, float x, float y)
        where T : Component
    {
        Place(Rect(element), anchor, x, y);
        return element;
    }

    public static T At<T>(this T element, Slot slot)
        where T : Component => element.At(slot.Anchor, slot.Position.X, slot.Position.Y);

    public static GameObject At(this GameObject go, Vector2 anchor, float x, float y)
    {
        Place(RectTransform.Require(go), anchor, x, y);
        return go;
    }

    /// <summary>Moved to (<paramref name="x"/>, <paramref name="y"/>) from wherever it is anchored.</summary>
    public static T Offset<T>(this T element, float x, float y)
        where T : Component
    {
        Rect(element).AnchoredPosition = new Vector2(x, y);
        return element;
    }

    /// <summary>Resized; a kit button lays its label and icon out again.</summary>
    public static T Size<T>(this T element, float width, float height)
        where T : Component
    {
        Rect(element).SizeDelta = new Vector2(width, height);
        (element as KitButton)?.Arrange();
        return element;
    }

    public static T Size<T>(this T element, Vector2 size)
        where T : Component => element.Size(size.X, size.Y);

    public static GameObject Size(this GameObject go, float width, float height)
    {
        RectTransform.Require(go).SizeDelta = new Vector2(width, height);
        return go;
    }

    /// <summary>Resized across only.</summary>
    public static T Width<T>(this T element, float width)
        where T : Component => element.Size(width, Rect(element).SizeDelta.Y);

    /// <summary>Filling the parent, inset by the margins (left, top, right, bottom).</summary>
    public static T Fill<T>(this T element, float left = 0, float top = 0, float right = 0, float bottom = 0)
        where T : Component
    {
        Rect(element).Stretch(left, top, right, bottom);
        return element;
    }

    /// <summary>
    /// Stretched along the parent's bottom edge between the side margins, its own bottom edge
    /// <paramref name="bottom"/> above the parent's; keeps its height.
    /// </summary>
    public static T AlongBottom<T>(this T element, float left, float right, float bottom)
        where T : Component
    {
        var r = Rect(element);
        var height = r.SizeDelta.Y;
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = Vector2.One;
        r.Pivot = new Vector2(0.5f, 1);
        r.SizeDelta = new Vector2(-(left + right), height);
        r.AnchoredPosition = new Vector2((left - right) * 0.5f, -bottom);
        return element;
    }

    /// <summary>The point of the piece that sits on its place, when it is not the anchor.</summary>
    public static T Pivot<T>(this T element, float x, float y)
        where T : Component
    {
        Rect(element).Pivot = new Vector2(x, y);
        return element;
    }

    public static GameObject Pivot(this GameObject go, float x, float y)
    {
        RectTransform.Require(go).Pivot = new Vector2(x, y);
        return go;
    }

    public static T Named<T>(this T component, string name)
        where T : Component
    {
        component.GameObject.Name = name;
        return component;
    }

    /// <summary>
    /// Calls <paramref name="click"/> when pressed. A button not yet named takes the name of the
    /// operation, so bind method groups: automation clicks a button by its operation's name.
    /// </summary>
    public static T OnClick<T>(this T button, Action click)
        where T : Button
    {
        if (button.GameObject.Name == Kit.Unnamed)
        {
            button.GameObject.Name = click.Method.Name;
        }

        button.OnClick.AddListener(click);
        return button;
    }

    /// <summary>
    /// Keeps the piece's far edge, <paramref name="farEdge"/> canvas units from the edge it is
    /// anchored at on a 16:9 window, at the same share of the window's height on a wider one:
    /// moved towards its edge, or with <paramref name="shrink"/> shrunk about it (see <see cref="HeightShare"/>).
    /// </summary>
    public static T KeepHeightShare<T>(this T element, float farEdge, bool shrink = false)
        where T : Component
    {
        var rect = Rect(element);
        var holder = rect.Transform.Parent?.GameObject ?? rect.GameObject;
        var share = holder.AddComponent<HeightShare>();
        (share.target, share.farEdge, share.shrink) = (rect, farEdge, shrink);
        share.Apply();
        return element;
    }

    /// <summary>
    /// For a piece hung from the top: shrinks it about its top edge wherever its bottom edge would
    /// come within <paramref name="bottomClear"/> canvas units of the canvas's bottom (see <see cref="ClearAbove"/>).
    /// </summary>
    public static T KeepClearAbove<T>(this T element, float bottomClear)
        where T : Component
    {
        var rect = Rect(element);
        var holder = rect.Transform.Parent?.GameObject ?? rect.GameObject;
        var clear = holder.AddComponent<ClearAbove>();
        (clear.target, clear.bottomClear) = (rect, bottomClear);
        clear.Apply();
        return element;
    }

    private static RectTransform Rect(Component piece) => piece as RectTransform ?? RectTransform.Require(piece.GameObject);

    private static void Place(RectTransform rect, Vector2 anchor, float x, float y) => rect.Place(anchor, new Vector2(x, y), rect.SizeDelta);
}
