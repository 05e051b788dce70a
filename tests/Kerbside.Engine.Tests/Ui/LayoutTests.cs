/*
 * Checks how anchors, parents and window size turn into rectangles, comparing canvas units
 * (CanvasRect) with window pixels (ScreenRect). Each test builds a fixture, places elements on its
 * canvas, and compares the result with a rectangle worked out by hand. The two spaces differ by
 * the canvas scale, which is 1 at 1920 by 1080, so tests at that size can use plain unit numbers.
 */
using System.Numerics;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Tests.Ui;

public class LayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void AnchoredElements_LandWhereTheirAnchorsSay_AtEveryWindowSize(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        // The scale is the geometric mean of the width and height ratios to 1920 by 1080. At 800
        // by 600 that is sqrt(0.4167 * 0.5556), about 0.481.
        var s = MathF.Sqrt(width / 1920f * (height / 1080f));
        Assert.Equal(s, ui.Canvas.Scale, 4);

        var corner = ui.Add<Image>("Corner", new Vector2(0, 0), new Vector2(20, 30), new Vector2(100, 50));
        // The expected rectangle shows that Place also puts the pivot at the anchor. The element's
        // bottom right corner sits 10 units inside the screen's, so its left edge is 10 + 110 =
        // 120 units from the right.
        var bottomRight = ui.Add<Image>("BottomRight", new Vector2(1, 1), new Vector2(-10, -10), new Vector2(110, 110));
        var centred = ui.Add<Image>("Centred", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var stretched = ui.Add("Stretched").AddComponent<Image>();
        stretched.RectTransform.Stretch(left: 10, top: 20, right: 30, bottom: 40);

        AssertRect(new UiRect(20 * s, 30 * s, 100 * s, 50 * s), corner.RectTransform.ScreenRect);
        AssertRect(new UiRect(width - (120 * s), height - (120 * s), 110 * s, 110 * s), bottomRight.RectTransform.ScreenRect);
        AssertRect(new UiRect((width / 2f) - (200 * s), (height / 2f) - (100 * s), 400 * s, 200 * s), centred.RectTransform.ScreenRect);
        // Stretching turns the four numbers into margins, so the width loses 10 + 30 = 40 units
        // and the height 20 + 40 = 60.
        AssertRect(new UiRect(10 * s, 20 * s, width - (40 * s), height - (60 * s)), stretched.RectTransform.ScreenRect);
    }

    [Theory]
    [InlineData(1.4f, 1.4f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(3f, 1.4f)]
    [InlineData(0.1f, 0.8f)]
    public void PlayersInterfaceSize_ScalesEveryCanvas_WithinItsRange(float asked, float applied)
    {
        using var ui = new UiFixture(1280, 720);
        var fitted = ui.Canvas.Scale;
        var corner = ui.Add<Image>("Corner", new Vector2(1, 1), new Vector2(-10, -10), new Vector2(100, 50));

        ui.Module.UserScale = asked;

        // The player's factor multiplies the fitted scale and is held to 0.8..1.4. At 1280 by 720
        // the fitted scale is 2/3, so asking for 3 gives 2/3 * 1.4, about 0.933.
        Assert.Equal(fitted * applied, ui.Canvas.Scale, 4);
        var s = ui.Canvas.Scale;
        AssertRect(new UiRect(1280 - (110 * s), 720 - (60 * s), 100 * s, 50 * s), corner.RectTransform.ScreenRect);
    }

    [Fact]
    public void Children_LayOutInTheirParentsRect_AndFollowAResize()
    {
        using var ui = new UiFixture(1920, 1080);
        var panel = ui.Add<Image>("Panel", new Vector2(1, 0), new Vector2(-100, 100), new Vector2(600, 400));
        var close = ui.Add<Image>("Close", new Vector2(1, 0), new Vector2(-10, 10), new Vector2(80, 80), panel.Transform);

        // The panel's right edge is 100 units in from the screen's; the button sits 10 in from the panel's.
        AssertRect(new UiRect(1920 - 100 - 10 - 80, 100 + 10, 80, 80), close.RectTransform.CanvasRect);

        ui.Runtime.Screen.Width = 1280;
        ui.Runtime.Screen.Height = 720;
        ui.Step();
        var s = 1280f / 1920f;
        // Canvas units are unchanged by the resize; only the scale drops to 2/3. The left edge
        // goes from 1730 units to about 1153 pixels, and the 80 unit size to about 53.
        AssertRect(new UiRect((1920 - 190) * s, 110 * s, 80 * s, 80 * s), close.RectTransform.ScreenRect);
    }

    [Fact]
    public void CanvasPosition_MovesAnElementOntoAMarker_WhateverItsAnchors()
    {
        using var ui = new UiFixture(1280, 720);
        var group = ui.Add<Image>("Group", new Vector2(0, 1), new Vector2(50, -50), new Vector2(500, 300));
        var wheel = ui.Add<Image>("Wheel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), group.Transform);
        var marker = ui.Add<Image>("Marker", new Vector2(1, 1), new Vector2(-300, -200), new Vector2(10, 10));

        // The wheel is centred in a group at the bottom left while the marker hangs from the
        // bottom right corner, so the setter has to allow for both parent and anchors. The size
        // must survive the move.
        wheel.RectTransform.CanvasPosition = marker.RectTransform.CanvasPosition;

        Assert.Equal(marker.RectTransform.CanvasPosition.X, wheel.RectTransform.CanvasPosition.X, 3);
        Assert.Equal(marker.RectTransform.CanvasPosition.Y, wheel.RectTransform.CanvasPosition.Y, 3);
        Assert.Equal(new Vector2(200, 200), wheel.RectTransform.Size);
    }

    [Fact]
    public void TransformScaleAndRotation_TurnTheRectAboutItsPivot()
    {
        using var ui = new UiFixture();
        var image = ui.Add<Image>("Wheel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        image.Transform.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new UiRect(960 - 200, 540 - 100, 400, 200), image.RectTransform.CanvasRect);

        image.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // A quarter turn about the centre swaps the sides of the doubled 400 by 200 rectangle.
        AssertRect(new UiRect(960 - 100, 540 - 200, 200, 400), image.RectTransform.CanvasRect);
        // Now 190 units up is inside the half height of 200, while 190 sideways is outside the
        // half width of 100. Without the rotation both answers would be reversed.
        Assert.True(image.RectTransform.ContainsCanvasPoint(new Vector2(960, 540 - 190)));
        Assert.False(image.RectTransform.ContainsCanvasPoint(new Vector2(960 - 190, 540)));
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }
}
