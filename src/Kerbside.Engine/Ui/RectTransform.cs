using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ui;

/// <summary>
/// Where a UI object sits inside its parent's rect. Canvas space has its origin at the top-left
/// and y growing downwards, so an anchor or pivot of (0, 0) is the top-left corner and (1, 1) the
/// bottom-right. The anchors mark a region of the parent; <see cref="SizeDelta"/> is how much
/// larger than that region the rect is, and <see cref="AnchoredPosition"/> is the pivot's offset
/// from the anchors' reference point. The object's own transform adds on top: its local position
/// (x, y) offsets the rect, its local scale scales it about the pivot and its rotation about z turns
/// it (positive is counter-clockwise on screen), so tweens of the transform move UI too.
/// </summary>
public sealed partial class RectTransform : Component
{
    private readonly List<UiElement> _elements = new(2);
    private readonly List<Graphic> _graphics = new(1);
    private readonly List<Selectable> _selectables = new(1);
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;
    private bool _clipsChildren;
    private float _stateAlpha = 1f;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>Children draw and take the pointer only inside this rect (scroll list viewports).</summary>
    public bool ClipsChildren
    {
        get => _clipsChildren;
        set => _clipsChildren = value;
    }

    /// <summary>The rect's own size in canvas units, before the transform's scale.</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _size;
        }
    }

    /// <summary>Maps the rect's own space ((0, 0) top-left to <see cref="Size"/>) to canvas units.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            Refresh();
            return _toCanvas;
        }
    }

    /// <summary>Bounds of the rect in canvas units (axis-aligned, around any rotation).</summary>
    public UiRect CanvasRect
    {
        get
        {
            Refresh();
            return _canvasBounds;
        }
    }

    /// <summary>Bounds of the rect in window pixels.</summary>
    public UiRect ScreenRect
    {
        get
        {
            var r = CanvasRect;
            var s = Canvas?.Scale ?? 1f;
            return new UiRect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
        }
    }

    /// <summary>The pivot's place on the canvas. Setting it moves the rect there whatever its anchors.</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            Refresh();
            return Vector2.Transform(_size * _pivot, _toCanvas);
        }
        set
        {
            Refresh();
            var parentToCanvas = _parent?._toCanvas ?? Matrix3x2.Identity;
            if (!Matrix3x2.Invert(parentToCanvas, out var canvasToParent))
            {
                return;
            }

            var inParent = Vector2.Transform(value, canvasToParent);
            AnchoredPosition += inParent - _pivotInParent;
        }
    }

    /// <summary>Centre of the rect on the canvas.</summary>
    public Vector2 CanvasCentre
    {
        get
        {
            Refresh();
            return Vector2.Transform(_size * 0.5f, _toCanvas);
        }
    }

    /// <summary>The canvas this rect lays out on, or null while it is not under one.</summary>
    public Canvas? Canvas
    {
        get
        {
            Refresh();
            return _canvas;
        }
    }

    /// <summary>The UI elements on this object, in the order they were added.</summary>
    internal List<UiElement> Elements => _elements;

    internal List<Graphic> Graphics => _graphics;

    internal List<Selectable> Selectables => _selectables;

    internal CanvasGroup? Group { get; set; }

    /// <summary>Opacity a control puts on itself and everything below it (a disabled button fades).</summary>
    internal float StateAlpha
    {
        get => _stateAlpha;
        set => _stateAlpha = value;
    }

    /// <summary>The object's rect, found without the generic lookup, for walks that visit every element each frame.</summary>
    internal static RectTransform? Of(GameObject go)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectTransform rt && !rt.IsDestroyed)
            {
                return rt;
            }
        }

        return null;
    }

    /// <summary>The rect of the object, adding one if it has none yet.</summary>
    public static RectTransform Require(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Anchors and pivot at one point of the parent (0..1 each way), at an offset, with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (left, top, right, bottom).</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    /// <summary>True when the canvas point lies on the rect (rotation and scale included).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        Refresh();
        if (!_canvasBounds.Contains(canvasPoint))
        {
            return false;
        }

        var local = Vector2.Transform(canvasPoint, _fromCanvas);
        return local.X >= 0 && local.Y >= 0 && local.X <= _size.X && local.Y <= _size.Y;
    }

    /// <summary>A canvas point in the rect's own space ((0, 0) its top-left corner).</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        Refresh();
        return Vector2.Transform(canvasPoint, _fromCanvas);
    }

    public Vector2 LocalToCanvasPoint(Vector2 local)
    {
        Refresh();
        return Vector2.Transform(local, _toCanvas);
    }

    /// <summary>Marks the layout stale; setters call it, and so may code that changes what a rect depends on.</summary>
    public void MarkDirty() => _dirty = true;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        _dirty = true;
    }
}
