/*
 * Checks the kit's pill button by sending pointer events straight to it and reading its state,
 * sprites, label position and colours. KitFixture gives it a canvas, and one frame is stepped
 * before the button's position is used so that layout has placed it. The tests cover a full press,
 * a disabled button and the look of three kinds.
 */
using System.Numerics;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Tests.Ui;

public class KitButtonTests
{
    [Fact]
    public void PillButton_SinksItsFaceAndLabel_WhilePressed_AndClicksOnRelease()
    {
        using var kit = new KitFixture();
        var clicks = 0;
        var play = UiKit.PillButton(kit.Canvas, "PlayButton", "PLAY", ButtonKind.Primary, IconKind.Play);
        play.OnClick.AddListener(() => clicks++);
        kit.StepSeconds(KitFixture.Frame);
        var e = new PointerEvent(0, play.CanvasCentre, Vector2.Zero);
        // Taken before the press as the reference for both the sunk and the restored position.
        var restingTop = play.Content!.CanvasRect.Y;

        play.PointerEnter(e);
        Assert.Equal(SelectionState.Hovered, play.State);

        play.PointerDown(e);
        Assert.Equal(SelectionState.Pressed, play.State);
        Assert.Same(play.PressedSprite, play.Background!.ActiveSprite);
        // Y grows downwards in canvas coordinates, so sinking adds the edge's height. The final 3
        // is the number of decimals compared.
        Assert.Equal(restingTop + UiKit.ButtonEdge, play.Content.CanvasRect.Y, 3);

        play.PointerUp(e, click: true);
        Assert.Equal(1, clicks);
        // The pointer is still over the button after the release, so it returns to Hovered and not
        // to its normal state.
        Assert.Equal(SelectionState.Hovered, play.State);
        Assert.Same(play.Background.Sprite, play.Background.ActiveSprite);
        Assert.Equal(restingTop, play.Content.CanvasRect.Y, 3);
    }

    [Fact]
    public void DisabledPillButton_ShowsDisabled_AndIgnoresClicks()
    {
        using var kit = new KitFixture();
        var clicks = 0;
        var buy = UiKit.PillButton(kit.Canvas, "BuyButton", "BUY", ButtonKind.Confirm);
        buy.OnClick.AddListener(() => clicks++);
        // Switched off after the listener is attached, so a count of 0 means the click was
        // refused, not that nobody listened.
        buy.Interactable = false;
        kit.StepSeconds(KitFixture.Frame);

        var e = new PointerEvent(0, buy.CanvasCentre, Vector2.Zero);
        buy.PointerDown(e);
        buy.PointerUp(e, click: true);

        Assert.Equal(SelectionState.Disabled, buy.State);
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(ButtonKind.Primary, "#FFC531", "#3A2600")]
    [InlineData(ButtonKind.Secondary, "#F7F8FB", "#1C3560")]
    [InlineData(ButtonKind.Video, "#7B5CFF", "#FFFFFF")]
    public void PillButton_TakesItsKindsColours(ButtonKind kind, string face, string ink)
    {
        using var kit = new KitFixture();
        var button = UiKit.PillButton(kit.Canvas, "Go", "GO", kind);

        Assert.Equal(Engine.Rendering.Color.FromHex(face), button.Background!.Color);
        Assert.Equal(Engine.Rendering.Color.FromHex(ink), button.Label!.Color);
        // No icon is passed in any case, so the one on a Video button comes from the kind itself.
        Assert.Equal(kind == ButtonKind.Video, button.Icon != null);
    }
}
