using System.Numerics;

namespace Kerbside.Engine.Ui;

/// <summary>
/// A horizontal slider: pressing or dragging along its rect sets the value between
/// <see cref="MinValue"/> and <see cref="MaxValue"/>. The fill image's fill amount and the handle's
/// place follow the value. <see cref="OnValueChanged"/> is raised once per change, by the pointer or
/// by code, and not when the value stays the same. With <see cref="WholeNumbers"/> the value snaps
/// to whole numbers (a level picker, a count).
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _whole;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Filled from the left up to the value (its fill method is set to horizontal).</summary>
    public Image? FillImage { get; set; }

    /// <summary>Moved along the slider to the value: its anchors are set to the value's fraction.</summary>
    public RectTransform? Handle { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: false);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: false);
        }
    }

    /// <summary>Rounds every value to a whole number.</summary>
    public bool WholeNumbers
    {
        get => _whole;
        set
        {
            _whole = value;
            Set(_value, notify: false);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    public override string? OperationName => OnValueChanged.FirstMethodName;

    public override bool TakesDrag => true;

    /// <summary>Sets the value without raising the event (a screen showing a stored value).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        Follow(e.Position);
    }

    protected override void OnDrag(PointerEvent e) => Follow(e.Position);

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    private void Follow(Vector2 canvasPoint)
    {
        if (!IsInteractableInHierarchy)
        {
            return;
        }

        var width = RectTransform.Size.X;
        var t = width > 0 ? Math.Clamp(RectTransform.CanvasToLocal(canvasPoint).X / width, 0f, 1f) : 0f;
        Set(_min + ((_max - _min) * t), notify: true);
    }

    private void Set(float value, bool notify)
    {
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (_whole && MathF.Ceiling(lo) <= MathF.Floor(hi))
        {
            v = Math.Clamp(MathF.Round(v), MathF.Ceiling(lo), MathF.Floor(hi));
        }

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
        var t = NormalizedValue;
        if (FillImage != null)
        {
            FillImage.FillMethod = FillMethod.Horizontal;
            FillImage.FillAmount = t;
        }

        if (Handle != null)
        {
            Handle.AnchorMin = new Vector2(t, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(t, Handle.AnchorMax.Y);
        }
    }
}
