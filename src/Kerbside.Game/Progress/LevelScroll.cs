using System.Numerics;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Progress;

/// <summary>
/// The level grid's window: its content moves up and down under a drag or the mouse wheel and
/// stays within its ends. A swipe that starts on a level button scrolls too (the toolkit hands it over).
/// </summary>
public sealed class LevelScroll : UiElement
{
    /// <summary>Canvas units a notch of the wheel moves.</summary>
    public const float WheelStep = 120f;

    public RectTransform? Content;

    public override bool TakesDrag => true;

    public override bool TakesScroll => true;

    /// <summary>How far the content can move up: its height beyond the window's.</summary>
    public float Range => Content == null ? 0 : MathF.Max(0, Content.SizeDelta.Y - RectTransform.Size.Y);

    /// <summary>Moves the content by that many canvas units (positive moves it down), within its ends.</summary>
    public void ScrollBy(float dy)
    {
        if (Content == null)
        {
            return;
        }

        var p = Content.AnchoredPosition;
        var range = Range;

        // A grid shorter than its window stands in the window's middle.
        var y = range > 0 ? Math.Clamp(p.Y + dy, -range, 0) : (RectTransform.Size.Y - Content.SizeDelta.Y) * 0.5f;
        if (y != p.Y)
        {
            Content.AnchoredPosition = new Vector2(p.X, y);
        }
    }

    /// <summary>Keeps the grid within its ends when the window changes size.</summary>
    protected override void OnAfterFrame() => ScrollBy(0);

    protected override void OnDrag(PointerEvent e) => ScrollBy(e.Delta.Y);

    protected override void OnScroll(PointerEvent e, float amount) => ScrollBy(amount * WheelStep);
}
