/*
 * Checks that an image stores its fill amount clamped to 0..1: 1.7 and positive infinity read back
 * as 1, -0.5 as 0, and NaN also becomes 0 instead of spreading.
 */
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Tests.Ui;

public class ImageTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.35f, 0.35f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmount_StaysWithinZeroAndOne(float set, float expected)
    {
        using var ui = new UiFixture();
        var image = ui.Add("Progress").AddComponent<Image>();
        image.FillMethod = FillMethod.Radial360;

        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }
}
