/*
 * Checks the number of mip levels for a picture size and the bytes of the first reduced level,
 * which follows the full picture in one buffer.
 */
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Tests.Gpu;

public sealed class MipChainTests
{
    /// <summary>
    /// The longer side decides, halved and rounded down to 1: 300, 150, 75, 37, 18, 9, 4, 2, 1
    /// makes nine levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(256, 256, 9)]
    [InlineData(300, 20, 9)]
    [InlineData(1, 5, 3)]
    public void Levels_GoDownToOnePixel(int width, int height, int levels) => Assert.Equal(levels, MipChain.LevelCount(width, height));

    /// <summary>
    /// In the 3 by 2 case the first block is (0 + 40 + 80 + 120) / 4 = 60. A width of 1 uses its
    /// column twice: (30 + 30 + 90 + 90) / 4 = 60. The last case rounds 1.75 up to 2.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new byte[] { 0, 40, 200, 80, 120, 255 }, 60)]
    [InlineData(1, 3, new byte[] { 30, 90, 250 }, 60)]
    [InlineData(2, 2, new byte[] { 1, 2, 2, 2 }, 2)]
    public void NextLevel_AveragesTwoByTwo_RepeatingTheEdgeOfAnOddSize(int width, int height, byte[] red, int expected)
    {
        // One channel varies; the others hold a constant that must survive the averaging.
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < red.Length; i++)
        {
            pixels[i * 4] = red[i];
            pixels[(i * 4) + 1] = 9;
            pixels[(i * 4) + 3] = 255;
        }

        using var chain = MipChain.Of(pixels, width, height);
        Assert.Equal(pixels, chain.Bytes[..pixels.Length].ToArray());
        Assert.Equal(new byte[] { (byte)expected, 9, 0, 255 }, chain.Bytes.Slice(pixels.Length, 4).ToArray());
    }
}
