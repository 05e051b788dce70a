using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

/// <summary>
/// A dark chip behind a line of text that stands over the 3D world, so it reads on bright ground
/// too: shown while the text is shown and says something, as wide as what it says, and placed
/// where the text is. Lives on the text's parent, built before the text so it draws under it.
/// </summary>
public sealed class ChipBacking : Behaviour
{
    /// <summary>Canvas units the chip reaches past the text's words at each side, and above and below its rect.</summary>
    public static readonly Vector2 Padding = new(24f, 6f);

    public Text? text;
    public Image? chip;

    // After every frame, so the chip follows what the frame's updates wrote; set only on a change.
    protected override void OnAfterFrame() => Follow();

    internal void Follow()
    {
        if (text == null || chip == null)
        {
            return;
        }

        var shown = text.GameObject.ActiveSelf && text.Value.Length > 0;
        chip.GameObject.SetActive(shown);

        if (!shown)
        {
            return;
        }

        var rect = text.RectTransform;
        var words = MathF.Min(text.PreferredWidth * text.ShownFontSize / MathF.Max(1f, text.FontSize), rect.SizeDelta.X);
        var size = new Vector2(words, rect.SizeDelta.Y) + (2 * Padding);
        // The same anchor and pivot as the text, moved so the chip's middle is the text's.
        var place = rect.AnchoredPosition + new Vector2((rect.Pivot.X - 0.5f) * 2f * Padding.X, (rect.Pivot.Y - 0.5f) * 2f * Padding.Y);
        var back = chip.RectTransform;
        if (back.AnchorMin != rect.AnchorMin || back.Pivot != rect.Pivot || back.AnchoredPosition != place || back.SizeDelta != size)
        {
            back.Place(rect.AnchorMin, place, size);
            back.Pivot = rect.Pivot;
            back.AnchoredPosition = place;
        }
    }
}
