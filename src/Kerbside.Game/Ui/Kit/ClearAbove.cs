using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

/// <summary>
/// Keeps a piece hung from the top of the canvas clear of what stands along the bottom: where its
/// bottom edge would come within <see cref="bottomClear"/> canvas units of the canvas's bottom (a
/// short canvas, as a 21:9 window has), it is shrunk about its top edge until it fits. Lives on the
/// piece's parent, so a piece built hidden follows too.
/// </summary>
public sealed class ClearAbove : Behaviour
{
    // Smaller than this and its buttons are too small to press.
    private const float SmallestShrink = 0.5f;

    /// <summary>The piece kept clear.</summary>
    public RectTransform? target;

    /// <summary>Canvas units above the canvas's bottom edge that the piece stays out of.</summary>
    public float bottomClear;

    // After every frame, so a window resized meanwhile is followed; setting only on a change keeps
    // the rects below from laying out again for nothing.
    protected override void OnAfterFrame() => Apply();

    internal void Apply()
    {
        if (target?.Canvas is not { } canvas)
        {
            return;
        }

        var top = MathF.Abs(target.AnchoredPosition.Y);
        var height = MathF.Max(1f, target.SizeDelta.Y);
        var s = Math.Clamp((canvas.Size.Y - bottomClear - top) / height, SmallestShrink, 1f);
        var scale = new Vector3(s, s, 1f);
        if (target.Transform.LocalScale != scale)
        {
            target.Transform.LocalScale = scale;
        }
    }
}
