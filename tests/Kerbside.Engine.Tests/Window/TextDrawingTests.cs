/*
 * Tests that a Text with UpperCase set draws a mixed-case value just as if it had been written in
 * capitals. Both versions are drawn in one capture, one in each half of the window, with the same
 * size and the same kind of rectangle. The test then compares the halves pixel by pixel, so it
 * needs no stored reference picture.
 */
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Raylib = Raylib_cs.Raylib;

namespace Kerbside.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class TextDrawingTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public void AHeadingInCapitals_DrawsItsValueInCapitals_WhenTheValueIsSetInAnyCase()
    {
        using var runtime = new Runtime(new RuntimeOptions { Headless = false });
        using var host = new WindowHost(new HostOptions { Width = 640, Height = 360, AdsProfile = "off" });
        host.Attach(runtime);
        using (Objects.Build())
        {
            new GameObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().ClearColor = new Color(0f, 0f, 0f);
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();

            // The same word in the two halves of the window: written in capitals above, set later in
            // mixed case below on a heading that shows capitals (as a popup's owner sets its heading).
            var written = new GameObject("Written", canvas.Transform).AddComponent<Text>();
            written.Value = "ALERT";
            written.FontSize = 160;
            // A bottom inset of 540 leaves the upper half, and the top inset of 540 below leaves
            // the lower half, so the two rectangles have equal size and the words should match row
            // for row.
            written.RectTransform.Stretch(bottom: 540);
            var setLater = new GameObject("SetLater", canvas.Transform).AddComponent<Text>();
            setLater.FontSize = 160;
            setLater.UpperCase = true;
            // Set after UpperCase on purpose: the flag has to apply to values that arrive later,
            // not only to the one present when it was set.
            setLater.Value = "Alert";
            setLater.RectTransform.Stretch(top: 540);
        }

        var path = _dir.File("text.png");
        Assert.True(WindowShot.Capture(runtime, host, path));

        var picture = Raylib.LoadImage(path);
        try
        {
            var lit = 0;
            var differing = 0;
            for (var y = 0; y < 180; y++)
            {
                for (var x = 0; x < 640; x++)
                {
                    var above = Raylib.GetImageColor(picture, x, y).R;
                    // The window is 360 pixels high, so 180 rows down is the same spot in the
                    // other half.
                    var below = Raylib.GetImageColor(picture, x, y + 180).R;
                    lit += above > 128 ? 1 : 0;
                    // The bytes are subtracted as ints, so a negative difference does not wrap.
                    // Differences of up to 64 are let through, as slight shading at the letters'
                    // edges is not a different letter.
                    differing += Math.Abs(above - below) > 64 ? 1 : 0;
                }
            }

            // Shows that there was a word to compare, as two nearly blank halves would also match.
            Assert.True(lit > 200, $"the word above was hardly drawn ({lit} lit pixels)");
            // Fewer than one in twenty of the lit pixels may differ: with 4000 lit, at most 199.
            Assert.True(differing < lit / 20, $"{differing} pixels differ between the halves ({lit} lit)");
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }
}
