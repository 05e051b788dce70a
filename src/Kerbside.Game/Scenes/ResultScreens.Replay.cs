using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;
using Kerbside.Game.Play.Replay;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

public static partial class ResultScreens
{
    /// <summary>"WATCH REPLAY" under the offers, on both screens; the fail screen has "SHOW ME HOW" beside it.</summary>
    private static void WatchButton(GameObject card, Action click) =>
        Kit.Pill(card, "WATCH REPLAY", ButtonKind.Secondary, IconKind.Play).Width(460).At(Top, 0, 580).Named("WatchReplayPressed").OnClick(click);

    private static KitButton WatchButtons(GameObject card, Action watch, Action showHow)
    {
        var row = Kit.Row(Top, 0, 580, 460, 2);
        Kit.Pill(card, "WATCH REPLAY", ButtonKind.Secondary, IconKind.Play).Width(420).At(row[0]).Named("WatchReplayPressed").OnClick(watch);
        return Kit.Pill(card, "SHOW ME HOW", ButtonKind.Secondary, IconKind.Car).Width(420).At(row[1]).Named("ShowMeHowPressed").OnClick(showHow);
    }

    /// <summary>
    /// The run's replay and its overlay, hidden until a result screen asks for it: "BACK" (or Escape)
    /// bottom-left and the speed toggle bottom-right, away from the banner's strip at the top.
    /// </summary>
    private static RunReplay BuildReplay(GameObject parent)
    {
        var replay = Kit.Stretch(parent, "RunReplay").AddComponent<RunReplay>();
        var panel = Kit.Stretch(replay.GameObject, "ReplayPanel");
        Kit.Pill(panel, "BACK", ButtonKind.Secondary, IconKind.ArrowLeft).Width(300).At(BottomLeft, 40, -40).Named("LeaveReplay").OnClick(replay.LeaveReplay).Shortcut(Key.Escape);
        replay.SpeedButton = Kit.Pill(panel, "1x", ButtonKind.Primary).Width(200).At(BottomRight, -40, -40).Named("ToggleSpeed").OnClick(replay.ToggleSpeed);
        // On chips, so they read over bright ground as well as dark asphalt.
        replay.FirstHit = Kit.ChipLine(panel, "FirstHit", "", TypeSizes.Small, Palette.White).At(Bottom, 0, -56).Size(520, 44);
        replay.GhostCaption = Kit.ChipLine(panel, "GhostCaption", "", TypeSizes.Small, GhostCar.Tint.WithAlpha(1f)).At(Bottom, 0, -122).Size(760, 44);
        replay.GhostParked = UiKit.Heading(panel, "GhostParked", "PARKED", TypeSizes.Button, Palette.For(Meaning.Good)).At(Bottom, 0, -184).Size(520, 64).GameObject;
        replay.GhostParked.GetComponent<Text>()!.OutlineSize = 3;
        replay.GhostParked.SetActive(false);
        replay.Ghost = new GameObject("GhostCar").AddComponent<GhostCar>();
        replay.Ghost.GameObject.SetActive(false);
        replay.Path = new GameObject("RunPath").AddComponent<RunPath>();
        replay.Panel = panel;
        panel.SetActive(false);
        return replay;
    }
}
