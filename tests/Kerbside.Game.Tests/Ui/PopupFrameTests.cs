/*
 * Drives popups through a KitFixture by stepping time and sending pointer events, then checks
 * scale, alpha, active state and what a raycast hits. Popups from UiKit.Popup are opened with Show
 * or ShowNow and switch themselves off once closed, while those from Kit.Popup are switched on and
 * off by their owner. Other tests cover how a panel shrinks to fit its canvas and how a message
 * popup is laid out around its text. Layout is brought up to date by a step or by LayOut before
 * positions are read.
 */
using System.Numerics;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Tests.Ui;

public class PopupFrameTests
{
    [Fact]
    public void Show_ScalesThePanelInWithAnOvershoot_AndSettlesOpen_EvenWhilePaused()
    {
        using var kit = new KitFixture();
        var popup = UiKit.Popup(kit.Canvas, "RewardPopup", new Vector2(900, 600));
        Assert.False(popup.GameObject.ActiveSelf);
        // With game time stopped, the popup can settle only if its animation runs on unscaled
        // time.
        Time.TimeScale = 0;

        popup.Show();
        var largest = 0f;
        for (var i = 0; i < 30; i++)
        {
            kit.StepSeconds(KitFixture.Frame);
            // The overshoot is brief, so the peak is recorded frame by frame; the final scale of 1
            // would not show it.
            largest = MathF.Max(largest, popup.Panel!.Transform.LocalScale.X);
        }

        Assert.True(popup.GameObject.ActiveInHierarchy);
        Assert.InRange(largest, 1.001f, 1.06f);
        Assert.Equal(1f, popup.Panel!.Transform.LocalScale.X, 3);
        Assert.Equal(1f, popup.Group!.Alpha, 3);
    }

    [Fact]
    public void SwitchingThePopupOn_PlaysTheSameScaleIn_EveryTime()
    {
        using var kit = new KitFixture();
        var popup = UiKit.Popup(kit.Canvas, "StorePanel", new Vector2(900, 600));

        for (var round = 0; round < 2; round++)
        {
            popup.GameObject.SetActive(true);
            Assert.True(popup.IsShown);
            kit.StepSeconds(KitFixture.Frame);
            // One frame in, the panel must still be growing. If the second round began at the
            // settled scale of 1, the upper bound of 0.99 would catch it.
            Assert.InRange(popup.Panel!.Transform.LocalScale.X, PopupFrame.StartScale, 0.99f);
            kit.StepSeconds(0.3f);
            Assert.Equal(1f, popup.Panel.Transform.LocalScale.X, 3);
            popup.GameObject.SetActive(false);
            Assert.False(popup.IsShown);
        }
    }

    [Fact]
    public void Close_FadesOutThenDeactivates_AndTellsOnce()
    {
        using var kit = new KitFixture();
        var popup = UiKit.Popup(kit.Canvas, "RewardPopup", new Vector2(900, 600), closeName: "CloseReward");
        var hidden = 0;
        popup.Hidden.AddListener(() => hidden++);
        popup.Show();
        // Lets the opening finish first, so that the alpha measured later belongs to the fade out
        // alone.
        kit.StepSeconds(0.3f);

        var e = new PointerEvent(0, popup.Close!.CanvasCentre, Vector2.Zero);
        popup.Close.PointerDown(e);
        popup.Close.PointerUp(e, click: true);
        // IsShown turns false at the click itself, while the object stays active until the fade
        // ends: at 0.1 s it is half faded, at 0.3 s it is switched off.
        Assert.False(popup.IsShown);
        kit.StepSeconds(0.1f);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.InRange(popup.Group!.Alpha, 0.05f, 0.95f);

        kit.StepSeconds(0.2f);
        Assert.False(popup.GameObject.ActiveSelf);
        // Hidden has to be raised once for the whole close, not once for the click and again when
        // the object is switched off.
        Assert.Equal(1, hidden);
        Assert.Equal("CloseReward", popup.Close.GameObject.Name);
    }

    [Fact]
    public void OpenPopup_ShieldsTheScreenBehindIt()
    {
        using var kit = new KitFixture();
        var behind = UiKit.PillButton(kit.Canvas, "PlayButton", "PLAY");
        var popup = UiKit.Popup(kit.Canvas, "QuitPopup", new Vector2(600, 400));
        var point = behind.CanvasCentre;

        kit.Module.LayOut();
        // The baseline: with the popup closed, this point reaches the button, so the later miss
        // can be put down to the popup.
        Assert.Same(behind, kit.Module.Raycast(point));

        popup.ShowNow();
        // No frame is stepped after ShowNow, so the layout is run by hand before the raycast.
        kit.Module.LayOut();
        Assert.NotSame(behind, kit.Module.Raycast(point));
        // What is hit must be the popup's own panel or the dimmed backdrop, not merely something
        // other than the button.
        Assert.True(kit.Module.RaycastGraphic(point) is { GameObject.Name: "Panel" or "Dim" });
    }

    [Fact]
    public void SwitchedPopup_PlaysOutOnItsScreensHide_ButLeavesSwitchingOffToTheScreen()
    {
        using var kit = new KitFixture();
        var behind = UiKit.PillButton(kit.Canvas, "PlayButton", "PLAY");
        var popup = Kit.Popup(kit.Canvas, "SettingsPanel", new Vector2(900, 600));
        var point = behind.CanvasCentre;
        // No close operation was passed, so the close button is hidden; the store popup in the
        // next test passes one and has its button pressed.
        Assert.False(popup.Close!.GameObject.ActiveSelf);

        for (var round = 0; round < 2; round++)
        {
            popup.GameObject.SetActive(true);
            kit.StepSeconds(0.3f);
            Assert.Equal(1f, popup.Group!.Alpha, 3);
            kit.Module.LayOut();
            Assert.NotSame(behind, kit.Module.Raycast(point));

            // Hiding is asked for through the animator's "Hide" flag, not through a method of the
            // popup.
            popup.GetComponent<Engine.Motion.Animator>()!.SetBool("Hide", true);
            kit.StepSeconds(0.5f);
            // The popup stays active at alpha 0, so being invisible must also stop it from
            // catching presses; the raycast below has to reach the button again.
            Assert.True(popup.GameObject.ActiveSelf);
            Assert.Equal(0f, popup.Group.Alpha, 3);
            kit.Module.LayOut();
            Assert.Same(behind, kit.Module.Raycast(point));

            // Switched on again, the popup has forgotten the last "Hide" and plays in once more.
            popup.GameObject.SetActive(false);
        }
    }

    [Fact]
    public void PopupWithACloseOperation_CallsIt_AndNamesItsButtonAfterIt()
    {
        using var kit = new KitFixture();
        var store = new StoreStandIn();
        // The method is passed as the close operation, and its name becomes the name of the
        // button's object.
        var popup = Kit.Popup(kit.Canvas, "StorePanel", new Vector2(900, 600), store.HideStorePopup);
        popup.GameObject.SetActive(true);
        kit.StepSeconds(0.3f);

        var e = new PointerEvent(0, popup.Close!.CanvasCentre, Vector2.Zero);
        popup.Close.PointerDown(e);
        popup.Close.PointerUp(e, click: true);
        kit.StepSeconds(0.3f);

        Assert.Equal(1, store.Closed);
        Assert.Equal(nameof(StoreStandIn.HideStorePopup), popup.Close.GameObject.Name);
        // HideStorePopup here only counts its calls, so the popup staying active shows that the
        // close button leaves switching off to the operation.
        Assert.True(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void APanelTallerThanItsCanvas_ShrinksToFit_AndFollowsTheInterfaceSizeWhileOpen()
    {
        using var kit = new KitFixture();
        kit.Runtime.Screen.Width = 1280;
        kit.Runtime.Screen.Height = 720;
        var tall = UiKit.Popup(kit.Canvas, "ViewPanel", new Vector2(1320, 860));
        var small = UiKit.Popup(kit.Canvas, "QuitPanel", new Vector2(600, 400));
        tall.Show();
        small.Show();
        kit.StepSeconds(0.5f);
        // Before the interface size changes, the tall panel fits at full scale, so any later
        // shrinking comes from UserScale.
        Assert.Equal(1f, tall.Panel!.Transform.LocalScale.X, 3);

        // At the largest interface size the canvas is 771 units tall: the tall panel shrinks so its
        // edges and close button stay on screen; the small one is left as it is.
        kit.Module.UserScale = 1.4f;
        kit.StepSeconds(KitFixture.Frame * 2);
        var canvas = tall.Panel.RectTransform.Canvas!.Size;
        // Even without a margin, 860 units in 771 need a scale below about 0.9. The 0.01 allows
        // for rounding.
        Assert.True(tall.Panel.Transform.LocalScale.Y * 860 <= canvas.Y - (2 * PopupFrame.FitMargin) + 0.01f);
        Assert.Equal(1f, small.Panel!.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("Short.", false)]
    [InlineData("A message long enough to wrap onto a second line and then on to a third one, as some of them do.", false)]
    [InlineData("Thanks for watching. The level is open: pick it to play.", true)]
    public void AMessagePopup_TakesTheHeightItsTextNeeds_WithNoEmptyBandAboveItsAnswers(string message, bool picture)
    {
        using var kit = new KitFixture();
        var popup = Kit.Popup(kit.Canvas, "Message", Kit.MessageSize);
        var parts = Kit.PopupText(popup, "HEADING", message, picture ? IconKind.Check : null);
        var ok = Kit.Pill(popup.Panel!.GameObject, "OK").At(Kit.Answers(1)[0]);
        popup.ShowNow();
        kit.StepSeconds(KitFixture.Frame);

        // The gap under the message (or the picture) down to the answers is the one between any two parts.
        var lines = parts.Message.LineCount;
        // From top to bottom the parts are message, picture if there is one, then answers, so the
        // part next to the button depends on the case.
        var above = picture ? parts.Picture!.RectTransform.CanvasRect : parts.Message.RectTransform.CanvasRect;
        // Canvas Y grows downwards: a part's lower edge is Y + Height, and the gap is the button's
        // Y less that edge.
        Assert.Equal(MessageFit.Gap, ok.RectTransform.CanvasRect.Y - (above.Y + above.Height), 1);
        // The message box is as tall as its wrapped lines; three lines of size 30 at a spacing of
        // 1.2, for example, would need 108 units.
        Assert.Equal(lines * parts.Message.FontSize * parts.Message.LineSpacing, parts.Message.RectTransform.SizeDelta.Y, 1);
        if (picture)
        {
            var text = parts.Message.RectTransform.CanvasRect;
            Assert.Equal(MessageFit.Gap, above.Y - (text.Y + text.Height), 1);
        }

        // A message set while it is open (the popup manager's) is followed.
        parts.Message.Value = message + " " + message;
        kit.StepSeconds(KitFixture.Frame);
        // The rectangle is read again through Bottom, because `above` was taken before the text
        // grew.
        Assert.Equal(MessageFit.Gap, ok.RectTransform.CanvasRect.Y - (Bottom(picture ? parts.Picture!.RectTransform : parts.Message.RectTransform)), 1);
    }

    private static float Bottom(RectTransform rect) => rect.CanvasRect.Y + rect.CanvasRect.Height;

    private sealed class StoreStandIn
    {
        public int Closed { get; private set; }

        public void HideStorePopup() => Closed++;
    }
}
