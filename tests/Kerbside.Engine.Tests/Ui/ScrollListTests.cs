/*
 * Exercises a scrolling list through dragging, flinging, the wheel, its scroll bar and direct
 * calls. Build makes the same list for each test, and Settle runs frames so that motion left over
 * after a release can die out. Offset is the distance scrolled from the start: it grows as the
 * content moves up, and runs from 0 to MaxOffset except while a drag pulls past an end.
 */
using System.Numerics;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Tests.Ui;

public class ScrollListTests
{
    /// <summary>A 600 tall viewport at (100, 100) over ten 200-tall rows: 1400 units of scrolling.</summary>
    private static (ScrollList List, List<Button> Rows) Build(UiFixture ui)
    {
        var view = ui.Add<Image>("Levels", Vector2.Zero, new Vector2(100, 100), new Vector2(500, 600));
        view.Color = Rendering.Color.Clear;
        var list = view.GameObject.AddComponent<ScrollList>();
        var content = RectTransform.Require(ui.Add("Content", view.Transform));
        list.Content = content;
        var rows = new List<Button>();
        for (var i = 0; i < 10; i++)
        {
            var row = ui.AddButton($"levels_{i}", Vector2.Zero, new Vector2(480, 190), content.Transform);
            rows.Add(row);
        }

        // The rows must exist before they are arranged. Ten rows of 190, nine gaps of 10 and 5 of
        // padding at both ends make 2000, so row i starts at 5 + 200 * i.
        TileGrid.Arrange(content, new Vector2(480, 190), new Vector2(0, 10), columns: 1, padding: 5);
        return (list, rows);
    }

    private static void Settle(UiFixture ui, int frames = 120)
    {
        for (var i = 0; i < frames; i++)
        {
            ui.Step();
        }
    }

    [Fact]
    public void Content_IsClipped_SoOnlyRowsInViewTakeClicks()
    {
        using var ui = new UiFixture();
        var (list, rows) = Build(ui);
        var clicked = -1;
        for (var i = 0; i < rows.Count; i++)
        {
            // A for loop has one shared variable, so without this copy each listener would report
            // 10.
            var n = i;
            rows[i].OnClick.AddListener(() => clicked = n);
        }

        Assert.Equal(2000f, list.Content!.Size.Y, 1);
        Assert.Equal(1400f, list.MaxOffset, 1);

        // Row 3 covers 705 to 895 on the canvas, but the viewport ends at 700.
        ui.Click(new Vector2(350, 750));   // row 3 lies there, but below the viewport
        Assert.Equal(-1, clicked);

        list.ScrollTo(700);
        // 50 units into the view plus 700 scrolled is 750 in the content, within row 3's 605 to
        // 795.
        ui.Click(new Vector2(350, 150));   // the top of the view now shows row 3
        Assert.Equal(3, clicked);
    }

    [Fact]
    public void DragPastTheStart_GivesWay_ThenSpringsBack_AndAFlingStopsAtTheEnd()
    {
        using var ui = new UiFixture();
        var (list, _) = Build(ui);

        ui.PointerAt(new Vector2(350, 300), down: false);
        ui.PointerAt(new Vector2(350, 300), down: true);
        ui.PointerAt(new Vector2(350, 500), down: true);
        Assert.InRange(list.Offset, -199f, -1f);   // pulled down past the start, with resistance
        ui.PointerAt(new Vector2(350, 500), down: false);
        Settle(ui);
        Assert.Equal(0f, list.Offset);

        // A quick upward swipe flies on after release and comes to rest at the far end, not past it.
        ui.Drag(new Vector2(350, 650), new Vector2(0, -500), steps: 3);
        Assert.True(list.Velocity > 0);
        Settle(ui, 300);
        Assert.Equal(list.MaxOffset, list.Offset, 1);
        Assert.Equal(0f, list.Velocity);

        // Code can fling it too; it runs on and slows down.
        list.ScrollTo(0);
        list.Fling(1500);
        Settle(ui, 10);
        // After ten frames the fling must have covered some ground without reaching the end, and
        // have lost speed.
        Assert.InRange(list.Offset, 100f, list.MaxOffset - 1);
        Assert.InRange(list.Velocity, 1f, 1499f);
    }

    [Fact]
    public void Wheel_ScrollsByNotches_WithinBounds_AndDrivesTheBar()
    {
        using var ui = new UiFixture();
        var (list, _) = Build(ui);
        var bar = ui.Add<Image>("Bar", Vector2.Zero, new Vector2(620, 100), new Vector2(20, 600)).GameObject.AddComponent<ScrollBar>();
        bar.Handle = RectTransform.Require(ui.Add("Handle", bar.Transform));
        list.ScrollBar = bar;

        ui.Wheel(new Vector2(350, 400), -2);
        Assert.Equal(2 * list.WheelStep, list.Offset, 1);
        // Five notches back from two would overshoot the start; the wheel clamps to 0 at once,
        // with no spring to wait for.
        ui.Wheel(new Vector2(350, 400), 5);
        Assert.Equal(0f, list.Offset);
        ui.Wheel(new Vector2(350, 400), -100);
        Assert.Equal(list.MaxOffset, list.Offset, 1);
        Assert.Equal(1f, bar.Value);
        // The handle's share of the bar is the visible part of the content: 600 / 2000.
        Assert.Equal(0.3f, bar.HandleSize, 3);

        // Dragging the bar's handle back to the top takes the list with it.
        ui.Drag(new Vector2(630, 600), new Vector2(0, -600));
        Assert.Equal(0f, bar.Value);
        Assert.Equal(0f, list.Offset);
    }

    [Fact]
    public void SwipeThatStartsOnARow_ScrollsTheList_WithoutClickingTheRow()
    {
        using var ui = new UiFixture();
        var (list, rows) = Build(ui);
        var clicks = 0;
        rows[1].OnClick.AddListener(() => clicks++);

        // The swipe starts on row 1, which moves along with the pointer, so the release is still
        // over it. Only the drag itself can rule out the click. The looser bound of 100 leaves
        // room for movement used up before scrolling starts.
        ui.Drag(new Vector2(350, 400), new Vector2(0, -150), steps: 6);

        Assert.Equal(0, clicks);
        Assert.True(list.Offset > 100);
    }
}
