/*
 * Pins the order of pointer callbacks on the topmost of two overlapping elements, and that the
 * covered one hears nothing. Each PointerAt call runs one frame, and the recorders append a word
 * per callback, so the logs show both order and repeats.
 */
using System.Numerics;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Tests.Ui;

public class PointerEventOrderTests
{
    [Fact]
    public void TopmostTarget_GetsEnterDownDragUpClickExit_InOrder_AndTheOneBelowNothing()
    {
        using var ui = new UiFixture();
        var below = Pad(ui, "Below", new Vector2(500, 500));
        // The pads are 300 units wide and 20 apart, so the pointer is over both until the last
        // move; the later sibling must win.
        var above = Pad(ui, "Above", new Vector2(520, 500));

        ui.PointerAt(new Vector2(520, 500), down: false);
        ui.PointerAt(new Vector2(520, 500), down: true);
        ui.PointerAt(new Vector2(540, 510), down: true);
        // The release is still inside the upper pad, so a click follows the up even after a drag.
        ui.PointerAt(new Vector2(540, 510), down: false);
        ui.PointerAt(new Vector2(1500, 900), down: false);

        Assert.Equal(["enter", "down", "drag", "up", "click", "exit"], above.Log);
        Assert.Empty(below.Log);
    }

    private static Recorder Pad(UiFixture ui, string name, Vector2 centre)
    {
        var image = ui.Add<Image>(name, Vector2.Zero, centre, new Vector2(300, 300));
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        return image.GameObject.AddComponent<Recorder>();
    }

    private sealed class Recorder : UiElement
    {
        public List<string> Log { get; } = [];

        protected override void OnPointerEnter(PointerEvent e) => Log.Add("enter");

        protected override void OnPointerExit(PointerEvent e) => Log.Add("exit");

        protected override void OnPointerDown(PointerEvent e) => Log.Add("down");

        protected override void OnPointerUp(PointerEvent e) => Log.Add("up");

        protected override void OnClick(PointerEvent e) => Log.Add("click");

        protected override void OnDrag(PointerEvent e) => Log.Add("drag");
    }
}
