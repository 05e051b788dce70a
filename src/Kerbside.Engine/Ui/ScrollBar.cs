using System.Numerics;

namespace Kerbside.Engine.Ui;

/// <summary>
/// A track with a handle whose length shows how much of a list is in view and whose place shows
/// where (<see cref="Value"/>, 0 at the start and 1 at the end). Dragging the handle moves it
/// from where it was grabbed; pressing the track elsewhere brings the handle's middle there.
/// </summary>
public sealed class ScrollBar : Selectable
{
    private float _value;
    private float _size = 0.2f;
    private float _grab;
    private RectTransform? _handle;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Up and down; false for left and right.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>The handle: a child stretched across the track, placed along it by its anchors.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            Show();
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's length as a share of the track, 0.05 to 1.</summary>
    public float HandleSize
    {
        get => _size;
        set
        {
            _size = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.05f, 1f);
            Show();
        }
    }

    public override bool TakesDrag => true;

    public override string? OperationName => OnValueChanged.FirstMethodName;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsInteractableInHierarchy)
        {
            return;
        }

        var at = Along(e.Position);
        var track = Track();
        var start = _value * (1 - _size) * track;
        var length = _size * track;
        _grab = at >= start && at <= start + length ? at - start : length * 0.5f;
        Follow(at);
    }

    protected override void OnDrag(PointerEvent e)
    {
        if (IsInteractableInHierarchy)
        {
            Follow(Along(e.Position));
        }
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    private void Follow(float at)
    {
        var free = Track() * (1 - _size);
        Set(free > 0 ? (at - _grab) / free : 0f, notify: true);
    }

    private float Track()
    {
        var size = RectTransform.Size;
        return Vertical ? size.Y : size.X;
    }

    private float Along(Vector2 canvasPoint)
    {
        var local = RectTransform.CanvasToLocal(canvasPoint);
        return Vertical ? local.Y : local.X;
    }

    private void Set(float value, bool notify)
    {
        var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        var changed = v != _value;
        _value = v;
        Show();
        if (changed && notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void Show()
    {
        if (_handle == null)
        {
            return;
        }

        var from = _value * (1 - _size);
        var to = from + _size;
        _handle.AnchorMin = Vertical ? new Vector2(0, from) : new Vector2(from, 0);
        _handle.AnchorMax = Vertical ? new Vector2(1, to) : new Vector2(to, 1);
        _handle.SizeDelta = Vector2.Zero;
        _handle.AnchoredPosition = Vector2.Zero;
    }
}
