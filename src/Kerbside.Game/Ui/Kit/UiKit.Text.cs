/*
 * Builds the kit's text labels. Heading, Body and Number each hand size, colour and weight to
 * NewText, then add their own traits and a default centred rect. Callers may replace that rect, as
 * the ribbon and the coin counter do. PillButton calls NewText directly and places the label
 * itself.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

public static partial class UiKit
{
    /// <summary>A heading in DejaVu Sans Bold capitals, shrinking to fit its rect.</summary>
    public static Text Heading(GameObject parent, string name, string text, float size = TypeSizes.Heading, Color? colour = null)
    {
        // Capitals are made once, here, independent of the player's culture; words assigned to
        // Value later must arrive already capitalised.
        var label = NewText(parent, name, text.ToUpperInvariant(), size, colour ?? Palette.White, bold: true);
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400, size * 1.3f));
        return label;
    }

    /// <summary>Body text in DejaVu Sans, wrapping inside its rect.</summary>
    public static Text Body(GameObject parent, string name, string text, float size = TypeSizes.Body, Color? colour = null)
    {
        var label = NewText(parent, name, text, size, colour ?? Palette.Navy, bold: false);
        label.Wrap = true;
        // The height follows the font size: the default 34 gives a rect 112.2 tall, leaving room
        // for wrapped lines.
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, size * 3.3f));
        return label;
    }

    /// <summary>A white bold number with a dark outline and steady digit widths (coins, scores, timers).</summary>
    public static Text Number(GameObject parent, string name, string text, float size = TypeSizes.Button)
    {
        var label = NewText(parent, name, text, size, Palette.White, bold: true);
        label.TabularDigits = true;
        label.OutlineSize = 3;
        label.OutlineColor = Palette.Ink.WithAlpha(0.9f);
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, size * 1.3f));
        return label;
    }

    private static Text NewText(GameObject parent, string name, string text, float size, Color colour, bool bold)
    {
        var label = Child(parent, name).AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Color = colour;
        label.ShrinkToFit = true;
        // Caps the shrinking at 19.5, or at the label's own size if smaller, so the minimum never
        // exceeds FontSize: 44 may shrink to 19.5, while 12 stays 12.
        label.MinFontSize = MathF.Min(size, TypeSizes.Small * 0.75f);
        return label;
    }
}
