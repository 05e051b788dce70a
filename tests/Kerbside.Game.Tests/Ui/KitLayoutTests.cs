/*
 * Checks the kit's layout arithmetic and its chained builders for buttons and chip lines. The slot
 * calculations are pure and need no runtime; the other tests build on KitFixture's canvas. A chip
 * line is stepped after each change because its backing follows the text during a step.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Tests.Ui;

public class KitLayoutTests
{
    /// <summary>
    /// Expected positions are flat x, y pairs. For the row of three, the centre 10 and the spacing
    /// 170 give -160, 10 and 180. For the grid, two columns 190 apart start at (50, -470), and the
    /// third slot wraps to a row 210 further up, at -260.
    /// </summary>
    public static TheoryData<string, Slot[], float[]> Lines => new()
    {
        // Rows and columns centre on their point, odd or even in number.
        { "row of two", Kit.Row(Anchors.Bottom, 0, -50, 400, 2), [-200, -50, 200, -50] },
        { "row of three", Kit.Row(Anchors.Centre, 10, 0, 170, 3), [-160, 0, 10, 0, 180, 0] },
        { "column of two", Kit.Column(Anchors.Right, -70, 0, 300, 2), [-70, -150, -70, 150] },

        // Grids fill a row before the next and may run upwards from a bottom anchor.
        { "grid", Kit.Grid(Anchors.BottomLeft, 50, -470, 190, 210, 2, 3), [50, -470, 240, -470, 50, -260] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Layouts_PutEachSlotWhereTheScreenNeedsIt(string what, Slot[] slots, float[] expected)
    {
        // Checked first because the loop walks only the slots returned, so a missing one would
        // otherwise go unnoticed.
        Assert.True(slots.Length * 2 == expected.Length, what);
        for (var i = 0; i < slots.Length; i++)
        {
            Assert.Equal(new Vector2(expected[2 * i], expected[(2 * i) + 1]), slots[i].Position);
        }
    }

    [Fact]
    public void Buttons_TakeTheirOperationsName_UnlessNamed_AndKeepTheirPlaceWhenSized()
    {
        using var kit = new KitFixture();
        var owner = new Owner();
        var bound = Kit.Pill(kit.Canvas, "PLAY").OnClick(owner.Play_Pressed);
        // The explicit name survives both bindings, and the second OnClick adds to the first
        // instead of replacing it, so one Invoke makes two calls.
        var named = Kit.Round(kit.Canvas, IconKind.Quit).Named("QuitButton").OnClick(owner.Play_Pressed).OnClick(owner.Count);
        var sized = Kit.Pill(kit.Canvas, "PLAY").At(Anchors.Bottom, 0, -190).Size(620, 150);

        Assert.Equal(nameof(Owner.Play_Pressed), bound.GameObject.Name);
        Assert.Equal("QuitButton", named.GameObject.Name);
        named.OnClick.Invoke();
        Assert.Equal(2, owner.Calls);
        // The pivot equals the anchor, here the bottom, so the later Size call changes the extent
        // and leaves the anchored position at (0, -190).
        Assert.Equal(Anchors.Bottom, sized.RectTransform.Pivot);
        Assert.Equal(new Vector2(0, -190), sized.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(620, 150), sized.RectTransform.SizeDelta);
    }

    [Fact]
    public void AChipLine_ShowsItsChipOnlyWhileItSaysSomething_AsWideAsTheWords_AndCentredOnThem()
    {
        using var kit = new KitFixture();
        var line = Kit.ChipLine(kit.Canvas, "Caption", "", TypeSizes.Small, Palette.White).At(Anchors.Bottom, 0, -110).Size(760, 44);
        // The chip is a separate object on the canvas, named after its line with "Chip" added, so
        // it can be found by path.
        var chip = GameObject.Find("Canvas/CaptionChip")!;
        kit.Step();
        Assert.False(chip.ActiveSelf);

        var widths = new List<float>();
        foreach (var words in new[] { "FINDING A WAY IN", "NO WAY FOUND FOR THIS LEVEL" })
        {
            line.Value = words;
            kit.Step();
            var back = chip.GetComponent<RectTransform>()!.CanvasRect;
            var text = line.RectTransform.CanvasRect;
            Assert.True(chip.ActiveSelf);
            // The width comes from the words plus padding on both sides, not from the line's box
            // of 760. Widths and centres are compared to one decimal.
            Assert.Equal(line.PreferredWidth + (2 * ChipBacking.Padding.X), back.Width, 1);
            Assert.Equal(text.X + (text.Width / 2), back.X + (back.Width / 2), 1);
            Assert.Equal(text.Y + (text.Height / 2), back.Y + (back.Height / 2), 1);
            widths.Add(back.Width);
        }

        Assert.True(widths[1] > widths[0]);
        // The words are still set here, so this shows that the chip also follows the line's own
        // active state.
        line.GameObject.SetActive(false);
        kit.Step();
        Assert.False(chip.ActiveSelf);
    }

    /// <summary>
    /// Both methods raise the same counter, so a total of 2 shows that both listeners ran.
    /// </summary>
    private sealed class Owner
    {
        public int Calls { get; private set; }

        public void Play_Pressed() => Calls++;

        public void Count() => Calls++;
    }
}
