/*
 * Builds the reward popup and fills in the DailyReward component that runs it. The component goes
 * on the canvas first, since the close and claim buttons call its methods; its sprites are painted
 * next, because DayButtons reads the locked one for the starting faces. The menu receives the
 * popup's object and the caller the component. What a day displays comes from _week, while paying
 * the reward is left to the menu and DailyReward.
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

/// <summary>"DailyRewardPanel": the week's seven day buttons, the claim button and the close button.</summary>
internal static class DailyRewardScreen
{
    /// <summary>Hours between two claims.</summary>
    public const int PeriodHours = 24;

    /// <summary>
    /// With the 16 unit gap added in DayButtons the pitch is 186, so seven days span 6 x 186 + 170
    /// = 1286 units of the 1400 unit panel. A wider day or an eighth one needs a wider panel.
    /// </summary>
    private static readonly Vector2 _daySize = new(170, 250);

    // The week's rewards as the menu pays them, day by day.
    private static readonly (IconKind Icon, string Text)[] _week =
    [
        (IconKind.Coin, "100"), (IconKind.Coin, "300"), (IconKind.Settings, "RIM"), (IconKind.Star, "3 COLOURS"),
        (IconKind.Settings, "RIM"), (IconKind.Coin, "500"), (IconKind.Trophy, "1000"),
    ];

    public static DailyReward Build(GameObject canvas, _MainMenuManager menu)
    {
        var daily = canvas.AddComponent<DailyReward>();
        var popup = Kit.Popup(canvas, "DailyRewardPanel", new Vector2(1400, 700), daily.ClosePanel);
        var panel = popup.Panel!.GameObject;
        Kit.PanelHeading(panel, "Daily reward");
        Kit.Message(panel, "Come back every day for a bigger reward.").At(Top, 0, 140).Size(1100, 50);
        daily.dailyRewardPanel = popup.GameObject;
        daily.closeButton = popup.Close!.Named("closeButton").Shortcut(Key.Escape).GameObject;
        daily.claimButton = Kit.Pill(panel, "CLAIM", ButtonKind.Confirm, IconKind.Check).Width(420).At(Bottom, 0, -46).Named("claimButton").OnClick(daily.ClaimReward).Shortcut(Key.Enter).GameObject;
        // The unit and the number belong together: PeriodHours only means hours while this is set
        // to Hours.
        daily.selectTimeFrame = DailyReward.TimeFrame.Hours;
        daily.time = PeriodHours;
        daily.selectIndicatorType = DailyReward.IndicatorType.Sprite;
        daily.shiningSlideOnAvailable = true;
        daily.claimedSprite = Shapes.PaintedPanel(24, 4, Palette.For(Meaning.Good), Palette.For(Meaning.Good).Darken(0.25f));
        daily.activeSprite = Shapes.PaintedPanel(24, 6, Palette.Sunflower, Palette.White);
        daily.nextToBeUnlockedSprite = Shapes.PaintedPanel(24, 5, Palette.White, Palette.For(Meaning.Reward));
        daily.lockedSprite = Shapes.PaintedPanel(24, 4, Palette.For(Meaning.Locked).Darken(0.4f), Palette.NavyDeep);
        // Must follow the sprite assignments above, as the day faces start from lockedSprite.
        DayButtons(panel, daily);

        // Where the claim button stood, once there is nothing to claim.
        var later = Kit.Message(panel, "Come back tomorrow for the next reward!", "ComeBackText", TypeSizes.Body, Palette.Violet).At(Bottom, 0, -70).Size(1100, 50);
        later.Bold = true;
        // Sits on the panel rather than on the message it switches, so hiding the message does not
        // deactivate the component too.
        var shown = panel.AddComponent<ShownWhile>();
        shown.Target = later.GameObject;
        // A missing claim button gives null, which is not equal to false, so the message needs a
        // button that exists and is inactive.
        shown.Condition = () => daily.claimButton?.ActiveSelf == false;
        menu.DailyRewardPanel = popup.GameObject;
        return daily;
    }

    /// <summary>
    /// Creates one face per entry of _week and stores its button at the same index, so
    /// rewardButtons[0] is the one labelled DAY 1. Adding or reordering entries in _week changes
    /// the labels and icons here, not what is paid.
    /// </summary>
    private static void DayButtons(GameObject panel, DailyReward daily)
    {
        daily.rewardButtons = new Button[_week.Length];
        var slots = Kit.Row(Centre, 0, 10, _daySize.X + 16, _week.Length);
        for (var d = 0; d < _week.Length; d++)
        {
            var face = Kit.Picture(Kit.Child(panel, $"rewardButtons_{d}"), Palette.White, daily.lockedSprite).Size(_daySize).At(slots[d]);
            // The days show; the claim button claims, so a day takes no press of its own.
            face.RaycastTarget = false;
            var button = face.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            var number = UiKit.Heading(face.GameObject, "Day", "DAY " + (d + 1).ToString(CultureInfo.InvariantCulture), TypeSizes.Small).At(Top, 0, 16).Size(160, 36);
            // The last day's icon gets a brighter tint than the others, whatever the length of the
            // week.
            UiKit.Icon(face.GameObject, "Icon", _week[d].Icon, 84, d == _week.Length - 1 ? Palette.Sunflower : Palette.Gold).At(Centre, 0, 2);
            var what = UiKit.Heading(face.GameObject, "Reward", _week[d].Text, TypeSizes.Small).At(Bottom, 0, -18).Size(160, 36);
            // The positive x and negative y push the tick 14 units out over the corner, while the
            // padlock below is inset by 10.
            var tick = Kit.Picture(Kit.Child(face.GameObject, "Tick"), Palette.White, Shapes.Circle).At(TopRight, 14, -14).Size(58, 58);
            UiKit.Icon(tick.GameObject, "Check", IconKind.Check, 40, Palette.For(Meaning.Good));
            var padlock = UiKit.Icon(face.GameObject, "Lock", IconKind.Lock, 40, Palette.PanelRim).At(TopRight, -10, 10);
            var shine = face.GameObject.AddComponent<Shine>();
            // Starts off, so no day shines until something enables it.
            shine.Enabled = false;

            // Gets both marks, both labels and both inks, so one component can restyle the whole
            // day when its state changes.
            var look = face.GameObject.AddComponent<DayButtonLook>();
            look.reward = daily;
            look.face = face;
            look.tick = tick.GameObject;
            look.lockMark = padlock.GameObject;
            look.labels = [number, what];
            look.darkInk = Palette.Navy;
            look.lightInk = Palette.White;
            daily.rewardButtons[d] = button;
        }
    }
}
