using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ui;

/// <summary>Where a pointer is and what it did, in canvas units (1920x1080 reference).</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta);

/// <summary>
/// Something on screen that the pointer can reach: a button, a pedal, a slider. The automation
/// driver presses and releases elements through these hooks, as a finger would.
/// </summary>
public abstract class UiElement : Behaviour
{
    /// <summary>False greys the element out and makes it ignore the pointer.</summary>
    public virtual bool Interactable { get; set; } = true;

    /// <summary>Shown on screen: active in the hierarchy and not hidden by its canvas.</summary>
    public virtual bool IsVisible => IsActiveAndEnabled;

    /// <summary>Centre of the element in canvas units; drags start here.</summary>
    public virtual Vector2 CanvasCentre => Vector2.Zero;

    public bool IsPressed { get; private set; }

    /// <summary>The operation a click calls, by name (a button's handler); automation may click by it.</summary>
    public virtual string? OperationName => null;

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

    protected internal override void OnDisabled()
    {
        // An element hidden mid-press lets go, so nothing stays held down.
        if (IsPressed)
        {
            PointerUp(new PointerEvent(0, CanvasCentre, Vector2.Zero), click: false);
        }
    }
}
