/*
 * Checks when a texture calls its pixel reader and when ReleasePixels may drop the bytes. Pixels
 * take four bytes each, so the second pixel of these 2 by 1 pictures starts at index 4.
 */
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Tests.Gpu;

public sealed class TexturePixelsTests
{
    [Fact]
    public void ReadablePicture_ReadsItsPixelsOnFirstUse_AndAgainAfterLettingThemGo()
    {
        var reads = 0;
        var texture = new Texture(2, 1, () =>
        {
            reads++;
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });

        Assert.Equal(0, reads);
        Assert.Equal(5, texture.Pixels[4]);
        Assert.Equal(6, texture.GetPixel(1, 0).G8);
        Assert.Equal(1, reads);

        texture.ReleasePixels();
        // Releasing doesn't read; the next access to Pixels does.
        Assert.Equal(1, reads);
        Assert.Equal(1, texture.Pixels[0]);
        Assert.Equal(2, reads);
    }

    [Fact]
    public void ChangedPicture_KeepsItsChange_WhenAskedToLetGo()
    {
        var texture = new Texture(2, 1, () => new byte[8]);
        // The reader returns zeros, so a 255 after the release proves that the edited bytes were
        // kept and not read again.
        texture.SetPixel(1, 0, Color.White);
        texture.ReleasePixels();
        Assert.Equal(255, texture.Pixels[4]);

        // A picture made with its own pixels has nothing to read them back from.
        var made = new Texture(1, 1, [9, 9, 9, 9]);
        made.ReleasePixels();
        Assert.Equal(9, made.Pixels[0]);
    }
}
