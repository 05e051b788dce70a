/*
 * Checks which element receives a click, when a press counts as one, and what blocks it. Most
 * tests drive the fixture's pretend mouse through whole frames, so hit testing, hover and press
 * state are covered together. Listeners only count or record, and the assertions read those
 * tallies after the pointer moves.
 */
using System.Numerics;
using Kerbside.Engine.Ui;

namespace Kerbside.Engine.Tests.Ui;

public class PointerTests
{
    [Fact]
    public void Click_GoesToTheTopmostButton_WhereButtonsOverlap()
    {
        using var ui = new UiFixture(1280, 720);
        var clicks = new List<string>();
        var below = ui.AddButton("Below", new Vector2(500, 500), new Vector2(300, 200));
        // The lower button spans x 350 to 650 and the upper 500 to 800, so x 600 hits both and x
        // 400 only the lower.
        var above = ui.AddButton("Above", new Vector2(650, 500), new Vector2(300, 200));
        below.OnClick.AddListener(() => clicks.Add("below"));
        above.OnClick.AddListener(() => clicks.Add("above"));

        ui.Click(new Vector2(600, 500));   // both cover it; the later sibling draws on top
        ui.Click(new Vector2(400, 500));   // only the lower one
        ui.Click(new Vector2(1500, 500));  // nothing

        Assert.Equal(["above", "below"], clicks);
    }

    [Fact]
    public void DisabledButton_TakesNoClick_ButStillShieldsWhatIsUnderneath()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        var below = ui.AddButton("Below", new Vector2(500, 500), new Vector2(300, 200));
        below.OnClick.AddListener(() => clicks++);
        var cover = ui.AddButton("Cover", new Vector2(500, 500), new Vector2(100, 100));
        // Adding 100 here and 1 below tells the failures apart: 100 would mean the disabled button
        // fired, 1 that the click leaked through it.
        cover.OnClick.AddListener(() => clicks += 100);
        cover.Interactable = false;

        ui.Click(new Vector2(500, 500));
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, cover.State);

        // The cover spans x 450 to 550, so this point reaches the wider button underneath.
        ui.Click(new Vector2(400, 500));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Texts_LetThePointerThrough_UnlessMadeRaycastTargets()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        var button = ui.AddButton("Button", new Vector2(500, 500), new Vector2(300, 200));
        button.OnClick.AddListener(() => clicks++);
        // With a zero anchor the position is the label's top left corner, so the click lands
        // exactly on that corner. The second half of the test therefore also relies on the edge
        // counting as inside.
        var label = ui.Add<Text>("Label", Vector2.Zero, new Vector2(500, 500), new Vector2(600, 100));
        label.Value = "PLAY";

        ui.Click(new Vector2(500, 500));
        Assert.Equal(1, clicks);

        // A text elsewhere in the tree, made a target, blocks like an image.
        label.RaycastTarget = true;
        ui.Click(new Vector2(500, 500));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PressThenSlideOff_ReleasesWithoutClicking_AndHoverFollowsThePointer()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        var button = ui.AddButton("Button", new Vector2(500, 500), new Vector2(200, 100));
        button.OnClick.AddListener(() => clicks++);

        ui.PointerAt(new Vector2(500, 500), down: false);
        Assert.True(button.IsHovered);
        Assert.Equal(SelectionState.Hovered, button.State);

        ui.PointerAt(new Vector2(500, 500), down: true);
        Assert.Equal(SelectionState.Pressed, button.State);
        // The button is left while still held, so the release happens elsewhere. Both pressed and
        // hovered must be cleared, or the button would stay lit after the gesture.
        ui.PointerAt(new Vector2(900, 900), down: true);
        ui.PointerAt(new Vector2(900, 900), down: false);

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void OperationName_IsTheMethodOfAMethodGroupListener_AndNothingForALambda()
    {
        using var ui = new UiFixture();
        var handlers = new Handlers();
        var play = ui.AddButton("PlayButton", new Vector2(300, 300), new Vector2(200, 100));
        play.OnClick.AddListener(handlers.Play_Pressed);
        var other = ui.AddButton("Other", new Vector2(800, 300), new Vector2(200, 100));
        // The lambda calls the same method, but its own name is not a useful operation name, so
        // the button reports null.
        other.OnClick.AddListener(() => handlers.Play_Pressed());

        Assert.Equal("Play_Pressed", play.OperationName);
        Assert.Null(other.OperationName);
        // The name belongs to the button; the image on the same object has none.
        Assert.Null(play.GetComponent<Image>()!.OperationName);

        // These calls go straight to the button without the pretend mouse, so the caller decides
        // through the click argument whether the release counts.
        play.PointerDown(new PointerEvent(0, play.CanvasCentre, Vector2.Zero));
        play.PointerUp(new PointerEvent(0, play.CanvasCentre, Vector2.Zero), click: true);
        Assert.Equal(1, handlers.Plays);
    }

    [Fact]
    public void HiddenCanvas_HidesItsElements_AndTakesNoClicks()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        var button = ui.AddButton("Button", new Vector2(500, 500), new Vector2(200, 100));
        button.OnClick.AddListener(() => clicks++);
        Assert.True(button.IsVisible);

        // Turning off the canvas alone must hide the button and stop its clicks, without touching
        // the button itself.
        ui.Canvas.Enabled = false;
        Assert.False(button.IsVisible);
        ui.Click(new Vector2(500, 500));
        Assert.Equal(0, clicks);
    }

    private sealed class Handlers
    {
        public int Plays { get; private set; }

        public void Play_Pressed() => Plays++;
    }
}
