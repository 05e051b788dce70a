using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Ads;

/// <summary>
/// A <see cref="NoticePicture"/> made for one picture size: the painted card once it is ready, and
/// the backdrop around it drawn as four rectangles, so the whole screen never has to be held as
/// pixels. Drawn stretched over the window as the whole picture would be.
/// </summary>
public sealed class PaintedNotice
{
    private volatile Texture? _card;

    public PaintedNotice(NoticePicture picture, int width, int height)
    {
        Picture = picture;
        Width = width;
        Height = height;
        Area = picture.CardArea(width, height);
    }

    public NoticePicture Picture { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Where the card sits in the picture.</summary>
    public PictureArea Area { get; }

    /// <summary>The painted card, null until <see cref="SetCard"/>.</summary>
    public Texture? Card => _card;

    /// <summary>Hands over the card once painted (any thread); until then nothing is drawn.</summary>
    public void SetCard(Texture card)
    {
        if (card.Width != Area.Width || card.Height != Area.Height)
        {
            throw new ArgumentException("The card does not match its area.", nameof(card));
        }

        _card = card;
    }

    /// <summary>Draws the picture over the window's overlay, stretched to the size given.</summary>
    public void Draw(float screenWidth, float screenHeight)
    {
        var card = _card;
        if (card == null)
        {
            return;
        }

        var sx = screenWidth / Width;
        var sy = screenHeight / Height;
        var left = Area.X * sx;
        var top = Area.Y * sy;
        var right = (Area.X + Area.Width) * sx;
        var bottom = (Area.Y + Area.Height) * sy;
        Overlay.Tint = Picture.Backdrop;
        Overlay.DrawRect(0, 0, screenWidth, top);
        Overlay.DrawRect(0, bottom, screenWidth, screenHeight - bottom);
        Overlay.DrawRect(0, top, left, bottom - top);
        Overlay.DrawRect(right, top, screenWidth - right, bottom - top);
        Overlay.Tint = Color.White;
        Overlay.DrawTexture(card, left, top, right - left, bottom - top);
    }
}
