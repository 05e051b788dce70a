using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Ads;

/// <summary>
/// A full-screen picture an app puts up while an advert is pending: the screen dimmed, and a card in
/// the middle with a sign and a line of text (a second, smaller line is optional). The card is
/// painted on the CPU once, at the size the picture will mostly be drawn at, so it keeps its shape
/// when the picture is stretched over the window; the dimmed rest is drawn as plain rectangles
/// (<see cref="PaintedNotice"/>).
/// </summary>
public sealed record NoticePicture
{
    public required string Heading { get; init; }

    public string Message { get; init; } = "";

    public NoticeIcon Icon { get; init; }

    public Color Backdrop { get; init; } = new(0.063f, 0.125f, 0.227f, 0.86f);

    public Color Card { get; init; } = Color.FromHex("#F7F8FB");

    public Color Rim { get; init; } = Color.FromHex("#D5DAE5");

    public Color Ink { get; init; } = Color.FromHex("#1C3560");

    public Color Accent { get; init; } = Color.FromHex("#7B5CFF");

    /// <summary>
    /// Where the card lies in a picture of the size, in its pixels; everything outside it is the
    /// plain backdrop, so only this part needs painting and keeping.
    /// </summary>
    public PictureArea CardArea(int width, int height)
    {
        var (half, rim, _) = Layout(width, height);
        var reach = half + new Vector2(rim + 2);
        var x0 = Math.Max(0, (int)MathF.Floor((width / 2f) - reach.X));
        var y0 = Math.Max(0, (int)MathF.Floor((height / 2f) - reach.Y));
        var x1 = Math.Min(width, (int)MathF.Ceiling((width / 2f) + reach.X));
        var y1 = Math.Min(height, (int)MathF.Ceiling((height / 2f) + reach.Y));
        return new PictureArea(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Paints the card's part of the picture (<see cref="CardArea"/>), the backdrop behind its round
    /// corners included; text needs the system font, and without one the card carries its sign alone.
    /// </summary>
    public Texture Paint(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 16);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 16);

        // Painting takes a good part of a second; the same card at the same size with the same fonts
        // comes out the same, so it is kept.
        var key = string.Create(CultureInfo.InvariantCulture, $"notice-card:{width}x{height}:{Heading}\n{Message}\n{Icon}:{Backdrop}:{Card}:{Rim}:{Ink}:{Accent}:{Fonts.Regular.Path}:{Fonts.Bold.Path}");
        return ArtCache.Picture(key, Heading, () => PaintNow(width, height));
    }

    private static (Vector2 Half, float Rim, float Unit) Layout(int width, int height)
    {
        var unit = height / 1080f;
        var cardW = Math.Min(width * 0.86f, 1100 * unit);
        var cardH = 460 * unit;
        return (new Vector2(cardW / 2, cardH / 2), Math.Max(2f, 4 * unit), unit);
    }

    private Texture PaintNow(int width, int height)
    {
        var area = CardArea(width, height);
        var canvas = new Raster(area.Width, area.Height);
        canvas.FillAll(Backdrop);

        // The canvas is the card's part of the whole picture: the picture's middle, moved by its corner.
        var (half, rim, unit) = Layout(width, height);
        var cardH = half.Y * 2;
        var centre = new Vector2((width / 2f) - area.X, (height / 2f) - area.Y);
        var radius = 28 * unit;
        canvas.Fill(centre - half - new Vector2(rim), centre + half + new Vector2(rim), p => Sdf.RoundedBox(p, centre, half + new Vector2(rim), radius + rim), Rim);
        canvas.Fill(centre - half, centre + half, p => Sdf.RoundedBox(p, centre, half, radius), Card);

        // A card with one line sits its sign and line lower, so the pair stays in the middle.
        var lift = Message.Length > 0 ? 0f : cardH * 0.07f;
        var iconCentre = new Vector2(centre.X, centre.Y - (cardH * 0.22f) + lift);
        PaintIcon(canvas, iconCentre, 70 * unit);

        var room = (half.X * 2) - (80 * unit);
        var headingSize = 60 * unit;
        var headingY = centre.Y + (cardH * 0.06f) + lift;
        NoticeText.Draw(canvas, Heading, Fonts.Bold, headingSize, centre.X, headingY, room, Ink);
        if (Message.Length > 0)
        {
            NoticeText.Draw(canvas, Message, Fonts.Regular, 36 * unit, centre.X, headingY + (headingSize * 1.35f), room, Ink.WithAlpha(0.75f));
        }

        return canvas.ToTexture(Heading);
    }

    private void PaintIcon(Raster canvas, Vector2 c, float r)
    {
        var box = new Vector2(r + 4);
        if (Icon == NoticeIcon.Loading)
        {
            var thickness = r * 0.26f;
            canvas.Fill(c - box, c + box, p => Sdf.Ring(p, c, r - (thickness / 2), thickness), Accent.WithAlpha(0.22f));
            canvas.Fill(c - box, c + box, p => Sdf.Arc(p, c, r - (thickness / 2), thickness, -MathF.PI / 2, MathF.PI / 3), Accent);
            return;
        }

        // A video camera, crossed out.
        var body = new Vector2(r * 0.55f, r * 0.42f);
        var bodyCentre = c - new Vector2(r * 0.22f, 0);
        canvas.Fill(c - box, c + box, p => Sdf.RoundedBox(p, bodyCentre, body, r * 0.12f), Accent);
        Vector2[] lens =
        [
            new(c.X + (r * 0.38f), c.Y - (r * 0.12f)),
            new(c.X + (r * 0.85f), c.Y - (r * 0.42f)),
            new(c.X + (r * 0.85f), c.Y + (r * 0.42f)),
            new(c.X + (r * 0.38f), c.Y + (r * 0.12f)),
        ];
        canvas.Fill(c - box, c + box, p => Sdf.Polygon(p, lens), Accent);
        var a = c + new Vector2(-r * 0.8f, -r * 0.8f);
        var b = c + new Vector2(r * 0.8f, r * 0.8f);
        canvas.Fill(c - box, c + box, p => Sdf.Segment(p, a, b, r * 0.3f), Card);
        canvas.Fill(c - box, c + box, p => Sdf.Segment(p, a, b, r * 0.14f), Color.FromHex("#FF5A5F"));
    }
}
