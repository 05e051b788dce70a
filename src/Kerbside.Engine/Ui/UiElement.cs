using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ui;

/// <summary>Where a pointer is and what it did, in canvas units (1920x1080 reference).</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta);

/// <summary>
/// Something on screen that the pointer can reach: a button, a pedal, a slider. The automation
/// driver presses and releases elements through these hooks, as a finger would. Every element
/// lives on an object with a <see cref="Ui.RectTransform"/> (one is added if missing). The pointer
/// finds an element through a raycast target (an image or text) on its object or below it.
/// </summary>
public abstract class UiElement : Behaviour
{
    private RectTransform? _rect;

    /// <summary>False greys the element out and makes it ignore the pointer.</summary>
    public virtual bool Interactable { get; set; } = true;

    /// <summary>Shown on screen: active in the hierarchy, enabled, and not on a canvas that is hidden.</summary>
    public virtual bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return false;
            }

            var canvas = RectTransform.Canvas;
            return canvas == null || canvas.IsActiveAndEnabled;
        }
    }

    /// <summary>Centre of the element in canvas units; drags start here.</summary>
    public virtual Vector2 CanvasCentre => RectTransform.CanvasCentre;

    public bool IsPressed { get; private set; }

    /// <summary>True while the pointer rests over this element.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>The operation a click calls, by name (a button's handler); automation may click by it.</summary>
    public virtual string? OperationName => null;

    public RectTransform RectTransform => _rect ??= RectTransform.Require(GameObject);

    /// <summary>False for pictures and labels: they catch the pointer but pass it on to the control they belong to.</summary>
    public virtual bool HandlesPointer => true;

    /// <summary>True for elements that follow a dragging pointer themselves (sliders, scroll lists, sticks).</summary>
    public virtual bool TakesDrag => false;

    /// <summary>True for elements that the mouse wheel moves.</summary>
    public virtual bool TakesScroll => false;

    /// <summary>Interactable, and not inside a group that switched interaction off.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!Interactable)
            {
                return false;
            }

            for (var t = Transform; t != null; t = t.Parent)
            {
                var rt = t.GameObject.GetComponent<RectTransform>();
                if (rt?.Group is { Interactable: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void PointerDown(PointerEvent e)
    {
        IsPressed = true;
        OnPointerDown(e);
    }

    public void PointerUp(PointerEvent e, bool click)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        OnPointerUp(e);
        if (click && Interactable && IsVisible)
        {
            OnClick(e);
        }
    }

    public void PointerDrag(PointerEvent e) => OnDrag(e);

    public void PointerEnter(PointerEvent e)
    {
        if (IsHovered)
        {
            return;
        }

        IsHovered = true;
        OnPointerEnter(e);
    }

    public void PointerExit(PointerEvent e)
    {
        if (!IsHovered)
        {
            return;
        }

        IsHovered = false;
        OnPointerExit(e);
    }

    /// <summary>The mouse wheel turned over the element; positive is away from the player.</summary>
    public void Scroll(PointerEvent e, float amount) => OnScroll(e, amount);

    protected virtual void OnPointerDown(PointerEvent e)
    {
    }

    protected virtual void OnPointerUp(PointerEvent e)
    {
    }

    protected virtual void OnClick(PointerEvent e)
    {
    }

    protected virtual void OnDrag(PointerEvent e)
    {
    }

    protected virtual void OnPointerEnter(PointerEvent e)
    {
    }

    protected virtual void OnPointerExit(PointerEvent e)
    {
    }

    protected virtual void OnScroll(PointerEvent e, float amount)
    {
    }

    protected internal override void OnDisabled()
    {
        // An element hidden mid-press lets go, so nothing stays held down.
        if (IsPressed)
        {
            PointerUp(new PointerEvent(0, CanvasCentre, Vector2.Zero), click: false);
        }

        if (IsHovered)
        {
            PointerExit(new PointerEvent(0, CanvasCentre, Vector2.Zero));
        }
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        RectTransform.Elements.Add(this);
        if (this is Graphic g)
        {
            RectTransform.Graphics.Add(g);
        }

        if (this is Selectable s)
        {
            RectTransform.Selectables.Add(s);
        }
    }

    internal override void OnDetached()
    {
        var rt = _rect;
        if (rt != null)
        {
            rt.Elements.Remove(this);
            if (this is Graphic g)
            {
                rt.Graphics.Remove(g);
            }

            if (this is Selectable s)
            {
                rt.Selectables.Remove(s);
            }
        }

        base.OnDetached();
    }
}
