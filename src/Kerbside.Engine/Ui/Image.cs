using System.Numerics;

namespace Kerbside.Engine.Ui;

/// <summary>
/// A sprite, or a plain rectangle of colour, tinted by <see cref="Graphic.Color"/>. A sprite with a
/// border draws nine-sliced. With a fill method the image shows only <see cref="FillAmount"/> of
/// itself (progress bars, the radial ring over the parking zone).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while a control's state swaps it (pressed look).</summary>
    internal Sprite? OverrideSprite { get; set; }

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of the image shows, kept within 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts; see <see cref="Ui.FillMethod"/> for what each value means.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Fits the sprite inside the rect without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws a bordered sprite nine-sliced; false stretches it whole.</summary>
    public bool Sliced { get; set; } = true;

    /// <summary>Sizes the rect to the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } s)
        {
            RectTransform.SizeDelta = s.Size + ((RectTransform.AnchorMin - RectTransform.AnchorMax) * (RectTransform.ParentRect?.Size ?? Vector2.Zero));
        }
    }

    /// <summary>The part of the rect the picture covers, in the rect's own space.</summary>
    internal UiRect DrawRect()
    {
        var size = RectTransform.Size;
        var sprite = ActiveSprite;
        if (!PreserveAspect || sprite == null || sprite.Region.Height <= 0 || size.Y <= 0)
        {
            return new UiRect(0, 0, size.X, size.Y);
        }

        var aspect = sprite.Region.Width / sprite.Region.Height;
        var w = size.X;
        var h = w / aspect;
        if (h > size.Y)
        {
            h = size.Y;
            w = h * aspect;
        }

        return new UiRect((size.X - w) * 0.5f, (size.Y - h) * 0.5f, w, h);
    }

    internal override void Draw(UiPainter painter, float alpha)
    {
        var c = StateColor(Color);
        c = c.WithAlpha(c.A * alpha);
        if (c.A <= 0.002f || (FillMethod != FillMethod.None && _fillAmount <= 0))
        {
            return;
        }

        var rect = DrawRect();
        var sprite = ActiveSprite;
        switch (FillMethod)
        {
            case FillMethod.Radial360 when _fillAmount < 1f:
                painter.Radial(sprite, rect, c, _fillAmount, FillOrigin, FillClockwise);
                break;
            case FillMethod.Horizontal when _fillAmount < 1f:
                var w = rect.Width * _fillAmount;
                var hx = FillOrigin == 1 ? new UiRect(rect.Right - w, rect.Y, w, rect.Height) : rect with { Width = w };
                painter.Sprite(sprite, rect, c, Sliced, hx);
                break;
            case FillMethod.Vertical when _fillAmount < 1f:
                var h = rect.Height * _fillAmount;
                var vy = FillOrigin == 1 ? rect with { Height = h } : new UiRect(rect.X, rect.Bottom - h, rect.Width, h);
                painter.Sprite(sprite, rect, c, Sliced, vy);
                break;
            default:
                painter.Sprite(sprite, rect, c, Sliced, rect);
                break;
        }
    }
}
