using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

/// <summary>
/// Keeps a piece at the top or bottom edge at the share of the window's height it has on a 16:9
/// window. A wider window (21:9) has a shorter canvas, so pieces laid out in canvas units from the
/// top and the bottom take more of its height and crowd what lies between (the menu's car between
/// the title and Play). The piece's far edge is kept where it falls on a 16:9 window: by moving the
/// piece towards its edge, or, when its offset must stay (under the banner's strip), by shrinking
/// it about its anchored edge. Lives on the piece's parent, so a piece built hidden follows too.
/// </summary>
public sealed class HeightShare : Behaviour
{
    // A title shrunk further than this no longer reads as the title.
    private const float SmallestShrink = 0.6f;

    /// <summary>The piece kept in its share.</summary>
    public RectTransform? target;

    /// <summary>Canvas units from the edge the piece is anchored at to its far edge, on a 16:9 window.</summary>
    public float farEdge;

    /// <summary>Shrink about the anchored edge instead of moving towards it.</summary>
    public bool shrink;

    private Vector2 _offset;
    private bool _hasOffset;

    // After every frame, so a window resized meanwhile is followed; setting only on a change keeps
    // the rects below from laying out again for nothing.
    protected override void OnAfterFrame() => Apply();

    internal void Apply()
    {
        if (target?.Canvas is not { } canvas)
        {
            return;
        }

        if (!_hasOffset)
        {
            (_offset, _hasOffset) = (target.AnchoredPosition, true);
        }

        var k = Shortness(canvas);
        if (shrink)
        {
            var near = MathF.Abs(_offset.Y);
            var s = Math.Clamp(((farEdge * k) - near) / MathF.Max(1f, farEdge - near), SmallestShrink, 1f);
            var scale = new Vector3(s, s, 1f);
            if (target.Transform.LocalScale != scale)
            {
                target.Transform.LocalScale = scale;
            }

            return;
        }

        // Canvas rows run downwards: a piece at the bottom moves down, one at the top moves up.
        var shift = farEdge * (1f - k) * (target.AnchorMin.Y >= 0.5f ? 1f : -1f);
        var place = _offset + new Vector2(0f, shift);
        if (target.AnchoredPosition != place)
        {
            target.AnchoredPosition = place;
        }
    }

    /// <summary>
    /// How much shorter the canvas is than a 16:9 window's of the same height, 1 on one no wider
    /// (the interface size the player chose left out: that one should make pieces larger).
    /// </summary>
    public static float Shortness(Canvas canvas)
    {
        var screen = Runtime.Current.Screen;
        var reference = canvas.ReferenceResolution;
        var byHeight = Math.Max(1, screen.Height) / reference.Y;
        return Math.Min(1f, byHeight / Canvas.ScaleFor(screen.Width, screen.Height, reference, canvas.MatchWidthOrHeight));
    }
}
