using System.Numerics;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Ui;

public sealed partial class ScrollList
{
    /// <summary>Below this speed (units per second) free running stops.</summary>
    private const float RestSpeed = 2f;

    /// <summary>Dragged past an end, the content moves this share of the pointer's way at first.</summary>
    private const float Resistance = 0.5f;

    protected override void OnPointerDown(PointerEvent e)
    {
        if (_content == null)
        {
            return;
        }

        _dragging = true;
        _velocity = 0;
        _pressOffset = Offset;
        _pressPointer = e.Position;
    }

    protected override void OnDrag(PointerEvent e)
    {
        if (!_dragging || _content == null)
        {
            return;
        }

        var travelled = Along(_pressPointer - e.Position);
        var wanted = _pressOffset + travelled;
        var before = Offset;
        SetOffset(Rubber(wanted));

        // Speed follows the recent drag, smoothed so one uneven frame does not fling the list.
        var dt = Time.UnscaledDelta;
        if (dt > 0)
        {
            var speed = (Offset - before) / dt;
            _velocity = (_velocity * 0.4f) + (speed * 0.6f);
        }

        _movedThisFrame = true;
    }

    protected override void OnPointerUp(PointerEvent e) => _dragging = false;

    protected override void OnScroll(PointerEvent e, float amount)
    {
        if (_content == null)
        {
            return;
        }

        // The wheel turned away from the player scrolls back towards the start, as in every list.
        ScrollTo(Offset - (amount * WheelStep));
    }

    protected internal override void OnFrame()
    {
        if (_content == null)
        {
            return;
        }

        var dt = Time.UnscaledDelta;
        if (dt <= 0)
        {
            return;
        }

        if (_dragging)
        {
            // A finger that holds still stops the list from flying on when it lets go.
            if (!_movedThisFrame)
            {
                _velocity *= MathF.Pow(0.001f, dt);
            }

            _movedThisFrame = false;
            return;
        }

        var offset = Offset;
        var max = MaxOffset;
        if (offset < 0 || offset > max)
        {
            // Out of bounds: spring back to the nearest end, and let the spring end the fling.
            var target = offset < 0 ? 0 : max;
            var next = target + ((offset - target) * MathF.Exp(-dt / MathF.Max(0.01f, SpringTime)));
            if (MathF.Abs(next - target) < 0.5f)
            {
                next = target;
            }

            _velocity = 0;
            SetOffset(next);
            return;
        }

        if (MathF.Abs(_velocity) < RestSpeed)
        {
            _velocity = 0;
            return;
        }

        _velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
        var moved = offset + (_velocity * dt);
        SetOffset(moved);
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        _dragging = false;
        _velocity = 0;
    }

    /// <summary>Beyond either end the content follows the finger less and less.</summary>
    private float Rubber(float wanted)
    {
        var max = MaxOffset;
        var view = MathF.Max(1, Vertical ? RectTransform.Size.Y : RectTransform.Size.X);
        if (wanted < 0)
        {
            return -Stretch(-wanted, view);
        }

        return wanted > max ? max + Stretch(wanted - max, view) : wanted;
    }

    private static float Stretch(float over, float view) => (1 - (1 / ((over * Resistance / view) + 1))) * view;

    private float Along(Vector2 v) => Vertical ? v.Y : v.X;

    private void SetOffset(float offset)
    {
        if (_content == null)
        {
            return;
        }

        var p = _content.AnchoredPosition;
        var now = Vertical ? -p.Y : -p.X;
        if (now == offset)
        {
            return;
        }

        _content.AnchoredPosition = Vertical ? new Vector2(p.X, -offset) : new Vector2(-offset, p.Y);
        SyncBar();
        OnScrolled.Invoke(offset);
    }

    private void SyncBar()
    {
        if (_bar == null || _content == null)
        {
            return;
        }

        var view = Vertical ? RectTransform.Size.Y : RectTransform.Size.X;
        var length = Vertical ? _content.Size.Y : _content.Size.X;
        _bar.HandleSize = length > 0 ? Math.Clamp(view / length, 0.05f, 1f) : 1f;
        _bar.SetValueWithoutNotify(NormalizedPosition);
    }

    private void FollowBar(float value)
    {
        _velocity = 0;
        SetOffset(Math.Clamp(value, 0, 1) * MaxOffset);
    }
}
