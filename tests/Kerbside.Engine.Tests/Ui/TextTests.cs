/*
 * Checks font discovery, text measuring, line wrapping and shrinking, none of which needs a
 * window. The first test expects the DejaVu fonts to be installed, while the last searches an
 * empty folder to force the built-in font.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Tests.Ui;

public class TextTests
{
    [Fact]
    public void Measuring_UsesTheSystemFontsWidths_WithoutAWindow()
    {
        Assert.False(Fonts.Regular.IsFallback);
        Assert.EndsWith("DejaVuSans.ttf", Fonts.Regular.Path);
        Assert.EndsWith("DejaVuSans-Bold.ttf", Fonts.Bold.Path);

        // Widths scale with size; bold is wider; an "i" is narrower than a "W".
        var regular = Fonts.Regular;
        Assert.Equal(regular.Advance('W', 100) * 2, regular.Advance('W', 200), 0.01f);
        Assert.True(Fonts.Bold.Advance('a', 100) > regular.Advance('a', 100));
        Assert.True(regular.Advance('i', 100) < regular.Advance('W', 100) * 0.5f);
    }

    [Fact]
    public void Wrap_BreaksAtSpacesToFitTheRect_AndShrinkToFitShrinksALongLabel()
    {
        using var ui = new UiFixture();
        var text = ui.Add<Text>("Message", Vector2.Zero, Vector2.Zero, new Vector2(400, 300));
        text.Value = "You've earned 100 coins for watching the whole video";
        text.FontSize = 34;
        text.Wrap = true;

        Assert.True(text.LineCount >= 2);
        foreach (var line in text.Lines.Lines)
        {
            Assert.True(line.Width <= 400);
            // Start is an index into the whole string; the space at a break must not open the next
            // line, or wrapped text would look indented.
            Assert.NotEqual(' ', text.Value[line.Start]);
        }

        var label = ui.Add<Text>("Label", Vector2.Zero, Vector2.Zero, new Vector2(200, 60));
        label.Value = "LEVEL COMPLETE";
        label.FontSize = 44;
        label.ShrinkToFit = true;
        Assert.True(label.ShownFontSize < 44);
        // Half a unit of tolerance is allowed over the 200 wide rectangle.
        Assert.True(label.Lines.Widest <= 200.5f);
    }

    [Fact]
    public void MissingFonts_FallBackToTheBuiltInFont_WithOneLogLine()
    {
        var lines = new List<string>();
        void OnLog(LogLevel level, string message)
        {
            // Other messages may pass through the same log, so only those mentioning fonts are
            // counted.
            if (message.Contains("font", StringComparison.OrdinalIgnoreCase))
            {
                lines.Add(message);
            }
        }

        var empty = Directory.CreateTempSubdirectory("kerbside-nofonts");
        Log.Written += OnLog;
        try
        {
            // An empty folder and no fontconfig query leave nothing to find, so both weights must
            // fall back.
            var (regular, bold) = Fonts.Discover([empty.FullName], askFontconfig: false);
            Assert.True(regular.IsFallback);
            Assert.True(bold.IsFallback);
            Assert.True(regular.Advance('A', 40) > 0);
        }
        finally
        {
            // The event is static and outlives the test, so the handler has to come off even when
            // an assertion fails.
            Log.Written -= OnLog;
            empty.Delete();
        }

        // Two fonts fell back, yet only one line may be logged.
        Assert.Single(lines);
    }
}
