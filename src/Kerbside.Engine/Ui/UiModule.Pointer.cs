using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ui;

public sealed partial class UiModule
{
    /// <summary>A press that travels this far (canvas units) on a control that does not drag hands over to the scroll list around it.</summary>
    public const float DragThreshold = 14f;

    private UiElement? _hovered;
    private UiElement? _pressed;
    private bool _pressStartedOnUi;
    private Vector2 _pressOrigin;
    private bool _pointerKnown;

    /// <summary>The topmost raycast target under a point in window pixels, or null.</summary>
    public Graphic? RaycastGraphic(Vector2 screenPixels)
    {
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            var canvas = _canvases[c];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var p = canvas.ScreenToCanvas(screenPixels);
            var list = TargetsOf(canvas);
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var t = list[i];
                if (t.Clip.Contains(p) && t.Graphic.RectTransform.ContainsCanvasPoint(p))
                {
                    return t.Graphic;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The control that a press at a point in window pixels reaches: the first element that handles
    /// the pointer on the topmost hit graphic's object or above it. It may be one that is not
    /// interactable; it still stops the press from reaching what lies underneath.
    /// </summary>
    public UiElement? Raycast(Vector2 screenPixels)
    {
        var g = RaycastGraphic(screenPixels);
        return g == null ? null : HandlerOf(g, static e => e.HandlesPointer);
    }

    private static UiElement? HandlerOf(UiElement from, Func<UiElement, bool> wants)
    {
        for (var t = from.Transform; t != null; t = t.Parent)
        {
            var rt = t.GameObject.GetComponent<RectTransform>();
            if (rt == null)
            {
                return null;
            }

            var elements = rt.Elements;
            for (var i = 0; i < elements.Count; i++)
            {
                var e = elements[i];
                if (e.IsActiveAndEnabled && wants(e))
                {
                    return e;
                }
            }
        }

        return null;
    }

    private void Route()
    {
        var input = _runtime.Input;
        var screen = input.PointerPosition;

        // Until a real pointer has shown up (never, headless) nothing is hovered.
        if (!_pointerKnown)
        {
            if (!input.PointerDown && input.PointerDelta == Vector2.Zero && screen == Vector2.Zero)
            {
                return;
            }

            _pointerKnown = true;
        }

        if (_pressed != null && (!_pressed.Alive() || !_pressed.IsActiveAndEnabled || !_pressed.IsPressed))
        {
            _pressed = null;
        }

        if (_hovered != null && (!_hovered.Alive() || !_hovered.IsActiveAndEnabled))
        {
            _hovered = null;
        }

        var scale = FirstScale();
        var e = new PointerEvent(0, screen / scale, input.PointerDelta / scale);
        var graphic = RaycastGraphic(screen);
        var handler = graphic == null ? null : HandlerOf(graphic, static x => x.HandlesPointer);
        var usable = handler != null && handler.IsInteractableInHierarchy ? handler : null;

        // While something is held, only it can be hovered (a finger that slid off lets the look go).
        var hover = _pressed == null || usable == _pressed ? usable : null;
        if (hover != _hovered)
        {
            _hovered?.PointerExit(e);
            _hovered = hover;
            _hovered?.PointerEnter(e);
        }

        if (input.PointerPressedThisFrame)
        {
            _pressStartedOnUi = graphic != null;
            _pressed = usable;
            _pressOrigin = e.Position;
            usable?.PointerDown(e);
        }
        else if (input.PointerDown && _pressed != null && input.PointerDelta != Vector2.Zero)
        {
            if (!_pressed.TakesDrag && Vector2.Distance(e.Position, _pressOrigin) > DragThreshold)
            {
                var dragger = HandlerOf(_pressed, static x => x.TakesDrag && x.IsInteractableInHierarchy);
                if (dragger != null)
                {
                    // A swipe that began on a button inside a list scrolls the list instead of clicking.
                    _pressed.PointerUp(e, click: false);
                    _pressed = dragger;
                    dragger.PointerDown(e with { Position = _pressOrigin, Delta = Vector2.Zero });
                }
            }

            _pressed.PointerDrag(e);
        }

        if (input.PointerReleasedThisFrame && _pressed != null)
        {
            var pressed = _pressed;
            _pressed = null;
            pressed.PointerUp(e, click: usable == pressed);
        }

        if (input.ScrollDelta != 0 && graphic != null)
        {
            var scroller = HandlerOf(graphic, static x => x.TakesScroll && x.IsInteractableInHierarchy);
            scroller?.Scroll(e, input.ScrollDelta);
        }
    }

    private float FirstScale()
    {
        foreach (var c in _canvases)
        {
            if (c.IsActiveAndEnabled)
            {
                return c.Scale;
            }
        }

        return _canvases.Count > 0 ? _canvases[0].Scale : 1f;
    }
}
