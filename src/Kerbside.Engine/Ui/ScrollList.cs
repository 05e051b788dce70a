using System.Numerics;

namespace Kerbside.Engine.Ui;

/// <summary>
/// A viewport onto content larger than itself, scrolled along one axis by dragging (with inertia
/// after the finger lets go), by the mouse wheel or by a scroll bar. Dragged past either end the
/// content gives way with resistance and springs back once released. The viewport clips its
/// children for drawing and for the pointer, in every host. The object needs a raycast target (an
/// image, clear if need be) so that drags on empty parts of the list reach it; presses that start
/// on a button inside the list and travel become drags of the list.
/// </summary>
public sealed partial class ScrollList : UiElement
{
    private RectTransform? _content;
    private ScrollBar? _bar;
    private float _velocity;
    private float _pressOffset;
    private Vector2 _pressPointer;
    private bool _dragging;
    private bool _movedThisFrame;
    private bool _vertical = true;

    /// <summary>Scrolls up and down; false scrolls left and right.</summary>
    public bool Vertical
    {
        get => _vertical;
        set
        {
            if (_vertical == value)
            {
                return;
            }

            _vertical = value;
            Content = _content;
        }
    }

    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 90;

    /// <summary>Share of the speed kept after one second of free running.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Roughly how long, in seconds, the content takes to spring back inside its bounds.</summary>
    public float SpringTime { get; set; } = 0.1f;

    /// <summary>Raised whenever the scroll offset changes.</summary>
    public UiEvent<float> OnScrolled { get; } = new();

    /// <summary>
    /// What scrolls: a child of this object. Setting it pins the content to the viewport's top
    /// (left, when horizontal) and stretches it across; size it along the scroll axis.
    /// </summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            _velocity = 0;
            RectTransform.ClipsChildren = true;
            if (value != null)
            {
                value.AnchorMin = Vector2.Zero;
                value.AnchorMax = Vertical ? new Vector2(1, 0) : new Vector2(0, 1);
                value.Pivot = Vector2.Zero;
                value.AnchoredPosition = Vector2.Zero;
                var size = value.SizeDelta;
                value.SizeDelta = Vertical ? new Vector2(0, size.Y) : new Vector2(size.X, 0);
            }

            SyncBar();
        }
    }

    /// <summary>A bar that shows where the list is and moves it when dragged.</summary>
    public ScrollBar? ScrollBar
    {
        get => _bar;
        set
        {
            _bar?.OnValueChanged.RemoveListener(FollowBar);
            _bar = value;
            _bar?.OnValueChanged.AddListener(FollowBar);
            SyncBar();
        }
    }

    /// <summary>How far the content is scrolled from its start, in canvas units (may overshoot while dragged).</summary>
    public float Offset
    {
        get
        {
            if (_content == null)
            {
                return 0;
            }

            var p = _content.AnchoredPosition;
            return -(Vertical ? p.Y : p.X);
        }
    }

    /// <summary>The furthest the content can scroll: its length beyond the viewport's.</summary>
    public float MaxOffset
    {
        get
        {
            if (_content == null)
            {
                return 0;
            }

            var view = RectTransform.Size;
            var size = _content.Size;
            return MathF.Max(0, Vertical ? size.Y - view.Y : size.X - view.X);
        }
    }

    /// <summary>0 at the start, 1 at the end.</summary>
    public float NormalizedPosition
    {
        get
        {
            var max = MaxOffset;
            return max > 0 ? Math.Clamp(Offset / max, 0f, 1f) : 0f;
        }
        set => ScrollTo(value * MaxOffset);
    }

    /// <summary>Current free-running speed in canvas units per second (positive scrolls on).</summary>
    public float Velocity => _velocity;

    public override bool TakesDrag => true;

    public override bool TakesScroll => true;

    /// <summary>Jumps to an offset, kept within bounds; stops any inertia.</summary>
    public void ScrollTo(float offset)
    {
        _velocity = 0;
        SetOffset(Math.Clamp(offset, 0, MaxOffset));
    }

    /// <summary>Sets the list running freely at a speed (canvas units per second, positive scrolls on), as a swipe would.</summary>
    public void Fling(float speed)
    {
        if (!_dragging && float.IsFinite(speed))
        {
            _velocity = speed;
        }
    }

    /// <summary>Scrolls just enough that a rect inside the content (in content space) is fully in view.</summary>
    public void ScrollIntoView(UiRect inContent)
    {
        var view = Vertical ? RectTransform.Size.Y : RectTransform.Size.X;
        var start = Vertical ? inContent.Y : inContent.X;
        var end = Vertical ? inContent.Bottom : inContent.Right;
        var offset = Offset;
        if (start < offset)
        {
            offset = start;
        }
        else if (end > offset + view)
        {
            offset = end - view;
        }

        ScrollTo(offset);
    }
}
