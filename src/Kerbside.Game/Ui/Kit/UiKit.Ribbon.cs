using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

public static partial class UiKit
{
    public const float RibbonHeight = 120;

    /// <summary>
    /// A coloured banner with a white heading ("LEVEL COMPLETE" on green, "LEVEL FAILED" on coral);
    /// place it by the band's rect, change the words through the title.
    /// </summary>
    public static RibbonParts Ribbon(GameObject parent, string name, string text, Color colour, float width = 900)
    {
        var band = NewImage(parent, name, Shapes.Ribbon(RibbonHeight), colour);
        band.RaycastTarget = false;
        band.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, RibbonHeight));

        var heading = Heading(band.GameObject, "Title", text, TypeSizes.Heading * 0.85f);
        heading.ShadowOffset = new Vector2(0, 3);
        heading.ShadowColor = Palette.Ink.WithAlpha(0.35f);

        // The text sits on the band, which is the upper part of the sprite; the tails hang below it.
        heading.RectTransform.Stretch(RibbonHeight * 0.75f, 0, RibbonHeight * 0.75f, RibbonHeight * 0.2f);
        return new RibbonParts(band, heading);
    }
}

/// <summary>A ribbon's banner image and its heading.</summary>
public readonly record struct RibbonParts(Image Band, Text Title);
