/*
 * Checks the card that NoticePicture paints. The picture holds the card's area rather than the
 * whole screen, so points chosen in screen coordinates have the area's X and Y subtracted before
 * they are sampled. CardArea and Paint must therefore be given the same screen size.
 */
using Kerbside.Engine.Ads;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Tests.Ads;

public sealed class NoticePictureTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Card_IsPaintedAlone_InTheMiddleOfTheDimmedScreen_WithItsText(int width, int height)
    {
        var card = new NoticePicture { Heading = "Loading advert…", Message = "Your video starts in a moment" };

        var area = card.CardArea(width, height);
        var picture = card.Paint(width, height);

        // Only the card's part is painted; it sits in the middle and leaves dimmed screen all round.
        Assert.Equal((area.Width, area.Height), (picture.Width, picture.Height));
        Assert.InRange(area.X, 1, width / 4);
        Assert.InRange(area.Y, 1, height / 3);
        // Doubling avoids halves, and a difference of 1 allows for odd leftovers: a card 501 wide
        // at x = 389 on a 1280 screen gives 778 + 501 = 1279.
        Assert.True(Math.Abs((area.X * 2) + area.Width - width) <= 1 && Math.Abs((area.Y * 2) + area.Height - height) <= 1, $"card off centre: {area}");
        Assert.Equal(card.Backdrop.A8, picture.GetPixel(0, 0).A8);
        // At 1280 by 720 this is screen point (480, 216), up and left of the centre, where the
        // plain card colour is expected.
        var middle = picture.GetPixel(width / 2 - (width / 8) - area.X, height / 2 - (height / 5) - area.Y);
        Assert.Equal(card.Card.R8, middle.R8);
        Assert.Equal(255, middle.A8);
        // The ink count depends on real glyph shapes, so it is skipped when the bold font is a
        // fallback.
        if (!Fonts.Bold.IsFallback)
        {
            Assert.True(InkIn(picture, card.Ink, height / 2 - area.Y, height / 2 + (height / 10) - area.Y) > 200, "expected the heading's glyphs across the card");
        }
    }

    [Fact]
    public void Card_RefusesASizeTooSmallToHoldIt()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new NoticePicture { Heading = "x" }.Paint(8, 8));
    }

    /// <summary>Pixels close to the ink colour between two rows.</summary>
    private static int InkIn(Texture picture, Color ink, int fromRow, int toRow)
    {
        var count = 0;
        for (var y = fromRow; y < toRow; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var c = picture.GetPixel(x, y);
                if (Math.Abs(c.R - ink.R) < 0.08f && Math.Abs(c.G - ink.G) < 0.08f && Math.Abs(c.B - ink.B) < 0.08f)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
