using Kerbside.Engine.Ads;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Tests.Ads;

public sealed class NoticePictureTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Card_DimsTheScreen_AndCarriesItsTextInTheMiddle(int width, int height)
    {
        var card = new NoticePicture { Heading = "Loading advert…", Message = "Your video starts in a moment" };

        var picture = card.Paint(width, height);

        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.Equal(card.Backdrop.A8, picture.GetPixel(2, 2).A8);
        var middle = picture.GetPixel(width / 2 - (width / 8), height / 2 - (height / 5));
        Assert.Equal(card.Card.R8, middle.R8);
        Assert.Equal(255, middle.A8);
        if (!Fonts.Bold.IsFallback)
        {
            Assert.True(InkIn(picture, card.Ink, height / 2, height / 2 + (height / 10)) > 200, "expected the heading's glyphs across the card");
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
