/*
 * Builds the wheel-of-fortune screen as a hidden canvas and wires it to the FortuneWheelManager on
 * it. Build lays the backdrop, the coin counter and the close button, then calls BuildWheel,
 * BuildControls and BuildRewardPanel, which draw their parts and store in the manager those it has
 * to work with. The manager is therefore added before the parts, and button clicks go to its
 * methods. Offsets are in canvas units from an anchor, with y growing downwards. The finished
 * canvas is returned switched off, for the caller to show.
 */
using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;
using Kerbside.Game.Menu;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>"FortuneWheelCanvas": the wheel on the left, the turn and video buttons on the right, the result panel over both.</summary>
internal static class FortuneWheelScreen
{
    /// <summary>The wheel's diameter in canvas units.</summary>
    public const float WheelSize = 660;

    /// <summary>
    /// Offset from the canvas centre, shared by the glow and the wheel stand so that they stay
    /// concentric.
    /// </summary>
    private static readonly Vector2 _wheelAt = new(-300, 40);

    public static GameObject Build(_MainMenuManager menu)
    {
        var canvas = Kit.Canvas("FortuneWheelCanvas", 20);
        UiKit.Backdrop(canvas);
        var wheel = canvas.AddComponent<FortuneWheelManager>();
        var glow = Kit.Picture(Kit.Child(canvas, "Glow"), Palette.Violet.WithAlpha(0.28f), Shapes.Shadow(400, 220)).At(Centre, _wheelAt.X, _wheelAt.Y).Size(1300, 1300);
        glow.RaycastTarget = false;
        // The coins stand in the corner under the banner strip, as on every screen; the title heads the column.
        var coins = UiKit.CoinCounter(canvas, "CoinsContainer", amountName: "CurrentCoinsText");
        coins.At(Kit.CoinsCorner);
        // The counter is switched off and its amount label handed to the manager, which leaves the
        // number to the manager.
        coins.Enabled = false;
        wheel.CurrentCoinsText = coins.Amount;
        Kit.Pop(coins.Amount!.GameObject);
        var delta = UiKit.Number(canvas, "CoinsDeltaText", "", TypeSizes.Heading).At(Kit.CoinsCorner.Offset(-330, 10)).Size(200, 70);
        delta.Color = Palette.Gold;
        // Empty and hidden at first; the manager holds the label for showing a change in coins.
        delta.GameObject.SetActive(false);
        wheel.CoinsDeltaText = delta;

        // Closing takes two handlers: the menu's own closeWheelCanvas and the one that hides this
        // canvas. Escape acts as the button's shortcut.
        Kit.Round(canvas, IconKind.Close, ButtonKind.Danger).At(TopRight, -40, 40).OnClick(menu.closeWheelCanvas).Shortcut(Key.Escape)
            .OnClick.AddListener(() => canvas.SetActive(false));

        BuildWheel(canvas, wheel);
        BuildControls(canvas, wheel);
        BuildRewardPanel(canvas, wheel);
        canvas.SetActive(false);
        return canvas;
    }

    private static void BuildWheel(GameObject canvas, FortuneWheelManager wheel)
    {
        // The extra 90 leaves a rim 45 wide around the turning disc.
        var stand = Kit.Child(canvas, "WheelStand").At(Centre, _wheelAt.X, _wheelAt.Y).Size(WheelSize + 90, WheelSize + 90);
        Kit.Picture(Kit.Child(stand, "Shadow"), Palette.Ink.WithAlpha(0.55f), Shapes.Shadow(380, 40)).At(Centre, 0, 16).Size(WheelSize + 170, WheelSize + 170).RaycastTarget = false;
        Kit.Picture(Kit.Child(stand, "Rim"), Palette.NavyDeep, Shapes.Circle).Fill().RaycastTarget = false;
        Kit.Picture(Kit.Child(stand, "RimBand"), Palette.Sunflower, Shapes.Ring(0.07f)).Fill(6, 6, 6, 6).RaycastTarget = false;

        // The turning part: white under the slices, so the gaps between them read as dividers.
        var circle = Kit.Child(stand, "Circle").Size(WheelSize, WheelSize);
        Kit.Picture(circle, Palette.White, Shapes.Circle).RaycastTarget = false;
        wheel.Circle = circle;
        // One colour per sector, taken by index, so WheelAward.Sectors must not exceed these six.
        var colours = new[] { Palette.Violet, Palette.Navy, Palette.Coral, Palette.Sunflower, Palette.Green, Palette.Sky };
        for (var s = 0; s < WheelAward.Sectors; s++)
        {
            var slice = Kit.Picture(Kit.Child(circle, $"Sector_{s}"), colours[s], Shapes.Wedge(WheelAward.SectorAngle)).Fill();
            slice.RaycastTarget = false;
            // Each wedge is the same shape turned on by one more sector angle, starting with
            // sector 0 unturned.
            slice.Transform.LocalRotation = Rotations.FromEulerDegrees(0, 0, s * WheelAward.SectorAngle);
            // The prize is a child of the slice, so it takes on the slice's turn and needs no
            // angle of its own. The last argument asks for dark ink on the yellow slice.
            SectorPicture(slice.GameObject, WheelAward.OfSector(s), colours[s] == Palette.Sunflower);
        }

        var hub = Kit.Picture(Kit.Child(stand, "Hub"), Palette.Sunflower, Shapes.Circle).Size(150, 150);
        hub.RaycastTarget = false;
        Kit.Picture(Kit.Child(hub.GameObject, "HubFace"), Palette.White, Shapes.Circle).Size(116, 116).RaycastTarget = false;
        UiKit.Icon(hub.GameObject, "HubStar", IconKind.Star, 70, Palette.Sunflower);

        var lights = stand.AddComponent<WheelBulbs>();
        lights.wheel = wheel;
        lights.bulbs = new Image[18];
        // 330 + 22 = 352, about the middle of the rim, which runs from 330 to 375.
        var radius = (WheelSize * 0.5f) + 22;
        for (var b = 0; b < lights.bulbs.Length; b++)
        {
            // Eighteen bulbs stand 20 degrees apart. Sine for x and negative cosine for y put bulb
            // 0 at the top and go clockwise: bulb 1 is at about (120, -331).
            var a = b * MathF.Tau / lights.bulbs.Length;
            var bulb = Kit.Picture(Kit.Child(stand, $"Bulb_{b}"), Palette.White, Shapes.Circle).At(Centre, MathF.Sin(a) * radius, -MathF.Cos(a) * radius).Size(24, 24);
            bulb.RaycastTarget = false;
            lights.bulbs[b] = bulb;
        }

        var pointer = Kit.Picture(Kit.Child(stand, "Pointer"), Palette.Coral, Shapes.Pointer).At(Top, 0, -40).Size(96, 96);
        pointer.RaycastTarget = false;
        Kit.Picture(Kit.Child(pointer.GameObject, "PointerDot"), Palette.White, Shapes.Circle).At(Centre, 0, -12).Size(30, 30).RaycastTarget = false;
    }

    // What a sector pays, read from the award table so picture and payment always agree.
    private static void SectorPicture(GameObject slice, WheelAward award, bool lightSlice)
    {
        // About 205 above the centre, so the 170 box lies between 120 and 290, clear of the hub's
        // edge at 75 and the disc's at 330.
        var content = Kit.Child(slice, "Prize").At(Centre, 0, -WheelSize * 0.31f).Size(170, 170);
        var ink = lightSlice ? Palette.SunflowerText : Palette.White;
        // Tested before the coins, since a free turn that pays no coins would otherwise be
        // labelled NO LUCK.
        if (award.FreeTurn)
        {
            UiKit.Icon(content, "Icon", IconKind.Replay, 76, ink).At(Top, 0, 0);
            UiKit.Heading(content, "Label", "FREE SPIN", TypeSizes.Small, ink).At(Bottom, 0, -14).Size(170, 40);
            return;
        }

        if (award.Coins == 0)
        {
            UiKit.Icon(content, "Icon", IconKind.Close, 64, ink.WithAlpha(0.85f)).At(Top, 0, 6);
            UiKit.Heading(content, "Label", "NO LUCK", TypeSizes.Small, ink).At(Bottom, 0, -14).Size(170, 40);
            return;
        }

        UiKit.Icon(content, "Icon", IconKind.Coin, 76, lightSlice ? Palette.SunflowerText : Palette.Gold).At(Top, 0, 0);
        // The invariant culture keeps the number the same whatever the player's locale.
        UiKit.Number(content, "Label", award.Coins.ToString(CultureInfo.InvariantCulture), TypeSizes.Button).At(Bottom, 0, -8).Size(170, 56);
    }

    private static void BuildControls(GameObject canvas, FortuneWheelManager wheel)
    {
        // Spans x from 160 to 780, while the wheel stand ends at 75, so the two columns don't
        // touch.
        var side = Kit.Child(canvas, "Controls").At(Centre, 470, 120).Size(620, 720);
        UiKit.Heading(side, "Heading", "Lucky spin", TypeSizes.Heading).At(Top, 0, 0).Size(620, 80);
        UiKit.Heading(side, "Tagline", "Spin to win coins!", TypeSizes.Body, Palette.Sunflower).At(Top, 0, 78).Size(600, 50);

        var turn = Kit.Pill(side, FortuneWheelManager.FreeSpinLabel, ButtonKind.Primary, IconKind.Replay).Size(520, 150).At(Centre, 0, 30).Named("TurnButton").OnClick(wheel.TurnWheel).Shortcut(Key.Space).Shortcut(Key.Enter);
        turn.Label!.FontSize = TypeSizes.Heading * 0.8f;
        // The label's font size has just been changed, so the button is laid out again to fit it.
        turn.Arrange();
        Kit.Pulse(turn.GameObject, 1.04f, 0.7f);

        // The second child: the price of a turn, shown while the free one is used up.
        var cost = UiKit.DarkChip(turn.GameObject, "Cost", new Vector2(150, 56)).At(TopRight, 10, -26);
        cost.RaycastTarget = false;
        UiKit.Icon(cost.GameObject, "Coin", IconKind.Coin, 40, Palette.Gold).At(Left, 12, 0);
        // The price is read once, while the screen is built; a later change of TurnCost doesn't
        // reach this text by itself.
        UiKit.Number(cost.GameObject, "Price", wheel.TurnCost.ToString(CultureInfo.InvariantCulture), TypeSizes.Small).At(Right, -16, 0).Size(80, 44);
        cost.GameObject.SetActive(false);
        wheel.TurnButton = turn;
        // Drawn for the turn button's height of 150, with 75 as half of it; resize the two
        // together.
        wheel.SpinsNowSprite = Shapes.Raised(150, 75, UiKit.ButtonEdge, rim: 5, rimShade: Palette.White);

        var timer = UiKit.Number(side, "TimerText", "00:05:00", TypeSizes.Button).At(Centre, 0, 180).Size(400, 56);
        // A child of the timer, so hiding the timer hides its caption too.
        UiKit.Heading(timer.GameObject, "TimerCaption", "Next free spin in", TypeSizes.Small, Palette.PanelRim).At(Top, 0, -34).Size(400, 34);
        wheel.TimerText = timer;

        wheel.WatchVideoButton = Kit.Pill(side, "WATCH & SPIN", ButtonKind.Video).Size(460, 120).At(Bottom, 0, -10).Named("WatchVideoButton").OnClick(wheel.videoAdButtonPressed);
    }

    private static void BuildRewardPanel(GameObject canvas, FortuneWheelManager wheel)
    {
        var popup = Kit.Popup(canvas, "RewardPanel", new Vector2(900, 620));
        var panel = popup.Panel!.GameObject;
        UiKit.Ribbon(panel, "Ribbon", "YOU WON", Palette.Green, 720).Band.At(Top, 0, -40);
        var shine = Kit.Picture(Kit.Child(panel, "Burst"), Palette.Sunflower.WithAlpha(0.35f), Shapes.Shadow(120, 90)).At(Centre, 0, -30).Size(460, 460);
        shine.RaycastTarget = false;
        Kit.Pulse(UiKit.Icon(panel, "Prize", IconKind.Coin, 170, Palette.Gold).At(Centre, 0, -40).GameObject, 1.08f, 0.6f);
        // Starts empty; the manager keeps the label so that it can fill in the result.
        wheel.DescriptionText = Kit.Message(panel, "", "DescriptionText", TypeSizes.Heading * 0.7f, Palette.Navy).At(Centre, 0, 100).Size(800, 70);
        wheel.DescriptionText.Bold = true;
        Kit.Pill(panel, "OK", ButtonKind.Confirm, IconKind.Check).Width(360).At(Bottom, 0, -44).OnClick(wheel.closeRewardPanel).Shortcut(Key.Enter);
        // The manager gets the whole popup and not the inner panel, so switching it on or off
        // takes everything in the popup with it.
        wheel.RewardPanel = popup.GameObject;
    }
}
