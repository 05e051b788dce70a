using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ui;

public sealed partial class RectTransform
{
    private bool _dirty = true;
    private Transform? _parentTransform;
    private RectTransform? _parent;
    private Canvas? _canvas;
    private Canvas? _ownCanvas;
    private bool _ownCanvasLooked;
    private int _seenTransformVersion = -1;
    private int _seenParentVersion = -1;
    private Vector2 _size;
    private Vector2 _pivotInParent;
    private Matrix3x2 _toCanvas = Matrix3x2.Identity;
    private Matrix3x2 _fromCanvas = Matrix3x2.Identity;
    private UiRect _canvasBounds;

    /// <summary>Bumps whenever this rect's place on the canvas changed; children compare against it.</summary>
    internal int LayoutVersion { get; private set; }

    internal RectTransform? ParentRect
    {
        get
        {
            Refresh();
            return _parent;
        }
    }

    /// <summary>
    /// Brings the rect up to date: the parent first, then this one if the parent, the transform,
    /// the canvas or a setting changed since the last time. Reading any layout property does it, so
    /// layout is right in every host whether or not anything draws.
    /// </summary>
    internal void Refresh() => Refresh(parentFresh: false);

    /// <summary>
    /// The same, for a walk down the tree that has just refreshed the parent: the chain above is
    /// not climbed again for every child.
    /// </summary>
    internal void Refresh(bool parentFresh)
    {
        if (!_ownCanvasLooked)
        {
            _ownCanvas = GameObject.GetComponent<Canvas>();
            _ownCanvasLooked = true;
        }

        int parentVersion;
        if (_ownCanvas != null)
        {
            _ownCanvas.Refresh();
            _canvas = _ownCanvas;
            _parent = null;
            parentVersion = _ownCanvas.Version;
        }
        else
        {
            var pt = Transform.Parent;
            // A parent that gains its rect after this one was first laid out is picked up late.
            if (pt != _parentTransform || (_parent == null && pt != null))
            {
                _parentTransform = pt;
                _parent = pt?.GameObject.GetComponent<RectTransform>();
                _seenParentVersion = -1;
            }

            if (_parent != null)
            {
                if (!parentFresh)
                {
                    _parent.Refresh();
                }

                _canvas = _parent._canvas;
                parentVersion = _parent.LayoutVersion;
            }
            else
            {
                _canvas = null;
                parentVersion = 0;
            }
        }

        var transformVersion = Transform.Version;
        if (!_dirty && parentVersion == _seenParentVersion && transformVersion == _seenTransformVersion)
        {
            return;
        }

        _dirty = false;
        _seenParentVersion = parentVersion;
        _seenTransformVersion = transformVersion;
        Compute();
        LayoutVersion++;
    }

    internal void ForgetCanvasLookup()
    {
        _ownCanvasLooked = false;
        _dirty = true;
    }

    private void Compute()
    {
        if (_ownCanvas != null)
        {
            // The canvas itself covers the whole window; its transform does not move it.
            _size = _ownCanvas.Size;
            _pivotInParent = _size * _pivot;
            _toCanvas = Matrix3x2.Identity;
            _fromCanvas = Matrix3x2.Identity;
            _canvasBounds = new UiRect(0, 0, _size.X, _size.Y);
            return;
        }

        var parentSize = _parent?._size ?? Vector2.Zero;
        var parentToCanvas = _parent?._toCanvas ?? Matrix3x2.Identity;
        var a0 = _anchorMin * parentSize;
        var a1 = _anchorMax * parentSize;
        _size = a1 - a0 + _sizeDelta;
        _pivotInParent = a0 + ((a1 - a0) * _pivot) + _anchoredPosition;

        var t = Transform;
        var offset = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        var scale = new Vector2(t.LocalScale.X, t.LocalScale.Y);
        var angle = ZAngle(t.LocalRotation);
        var local = Matrix3x2.CreateTranslation(-_size * _pivot) * Matrix3x2.CreateScale(scale);
        if (angle != 0)
        {
            // Screen y points down, so a counter-clockwise turn on screen is a negative angle here.
            local *= Matrix3x2.CreateRotation(-angle);
        }

        local *= Matrix3x2.CreateTranslation(_pivotInParent + offset);
        _toCanvas = local * parentToCanvas;
        if (!Matrix3x2.Invert(_toCanvas, out _fromCanvas))
        {
            _fromCanvas = new Matrix3x2(0, 0, 0, 0, float.NaN, float.NaN);
        }

        var p0 = Vector2.Transform(Vector2.Zero, _toCanvas);
        var p1 = Vector2.Transform(new Vector2(_size.X, 0), _toCanvas);
        var p2 = Vector2.Transform(_size, _toCanvas);
        var p3 = Vector2.Transform(new Vector2(0, _size.Y), _toCanvas);
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        _canvasBounds = UiRect.FromMinMax(min, max);
    }

    /// <summary>The turn about z of a rotation, in radians; UI only turns in the screen's plane.</summary>
    private static float ZAngle(Quaternion q)
    {
        if (q.Z == 0)
        {
            return 0;
        }

        return 2f * MathF.Atan2(q.Z, q.W);
    }
}
