/*
 * Paints a text in up to ten passes over one layout and one atlas: the shadow, eight shifted
 * copies for the outline, then the face. The order matters, because later passes cover earlier
 * ones. Each pass places its lines by the alignment within the rect, then walks a pen along the
 * characters, emitting a quad per visible glyph.
 */
using System.Numerics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ui;

/// <summary>Draws a laid-out text glyph by glyph from the atlas that matches its size on screen.</summary>
internal static class TextPainter
{
    /// <summary>
    /// Diagonals use 0.7071 so that every direction has length 1 and the outline is equally thick
    /// all round.
    /// </summary>
    private static readonly Vector2[] _outlineDirections =
    [
        new(1, 0), new(0.7071f, 0.7071f), new(0, 1), new(-0.7071f, 0.7071f),
        new(-1, 0), new(-0.7071f, -0.7071f), new(0, -1), new(0.7071f, -0.7071f),
    ];

    public static void Draw(Text text, UiPainter painter, float alpha)
    {
        var colour = text.StateColor(text.Color);
        colour = colour.WithAlpha(colour.A * alpha);
        // Leaving here also skips the layout and atlas lookups below.
        if (colour.A <= 0.002f || text.Shown.Length == 0)
        {
            return;
        }

        var layout = text.Lines;
        var size = text.ShownFontSize;
        var face = text.Face;

        // Upscaled elements (a popup growing past full size) pick a larger atlas; shrinking ones keep theirs.
        var atlas = face.Atlas(size * painter.Scale * MathF.Max(1f, MathF.Min(painter.LocalScale, 2f)));
        if (text.ShadowOffset != Vector2.Zero)
        {
            var sc = text.ShadowColor;
            // Multiplying by the face's final opacity makes the shadow fade with the text: 0.5
            // under a face at 0.4 draws at 0.2.
            DrawLines(text, layout, face, atlas, size, painter, text.ShadowOffset, sc.WithAlpha(sc.A * colour.A));
        }

        if (text.OutlineSize > 0)
        {
            var oc = text.OutlineColor;
            oc = oc.WithAlpha(oc.A * colour.A);
            foreach (var d in _outlineDirections)
            {
                DrawLines(text, layout, face, atlas, size, painter, d * text.OutlineSize, oc);
            }
        }

        DrawLines(text, layout, face, atlas, size, painter, Vector2.Zero, colour);
    }

    private static void DrawLines(Text text, TextLayout layout, FontFace face, FontAtlas atlas, float size, UiPainter painter, Vector2 offset, Color colour)
    {
        var rect = text.RectTransform.Size;
        var lineHeight = size * text.LineSpacing;
        var lines = layout.Lines;
        var blockHeight = lines.Count * lineHeight;
        // The alignment's numeric value encodes a 3 by 3 grid, row by row: 5 gives column 2
        // (right) and row 1 (middle). Reordering that enum would break this.
        var align = (int)text.Alignment;
        var column = align % 3;
        var row = align / 3;
        var y = row switch
        {
            0 => 0f,
            1 => (rect.Y - blockHeight) * 0.5f,
            _ => rect.Y - blockHeight,
        };

        // The line box is taller than the glyphs by the extra spacing; keep glyphs centred in it.
        y += (lineHeight - size) * 0.5f;
        // Converts atlas measurements to canvas units: at size 20 from an atlas of size 40, k is
        // 0.5 and a box 30 wide is drawn 15 wide.
        var k = size / atlas.Size;
        var tex = atlas.TextureId;
        var value = text.Shown;
        var tabular = text.TabularDigits;
        foreach (var line in lines)
        {
            var x = column switch
            {
                0 => 0f,
                1 => (rect.X - line.Width) * 0.5f,
                _ => rect.X - line.Width,
            };
            // The offset joins after alignment, so shadow and outline copies keep the face's line
            // positions and merely shift.
            x += offset.X;
            var top = y + offset.Y;
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                // Line ranges index the shown string, so the layout must have been built from that
                // same string.
                var cp = value[i];
                var idx = face.IndexOf(cp);
                var box = atlas.Boxes[idx];
                var adv = TextLayout.Advance(face, cp, size, tabular);
                if (box.Width > 0 && cp != ' ')
                {
                    // Tabular digits sit centred in their widened cell.
                    var shift = tabular && cp is >= '0' and <= '9' ? (adv - face.Advance(cp, size)) * 0.5f : 0f;
                    // A digit 8 wide in a cell of 12 shifts right by 2; the pen itself is not
                    // shifted.
                    var dest = new UiRect(x + shift + (box.X * k), top + (box.Y * k), box.Width * k, box.Height * k);
                    painter.SnappedQuad(tex, dest, atlas.Uvs[idx], colour);
                }

                // The pen advances even when no quad was drawn, which is how spaces leave their
                // gap.
                x += adv;
            }

            y += lineHeight;
        }
    }
}
