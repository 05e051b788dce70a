using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;
using Kerbside.Game.Play.Replay;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

public static partial class ResultScreens
{
    /// <summary>"WATCH REPLAY" under the offers, on both screens.</summary>
    private static void WatchButton(GameObject card, Action click) =>
        Kit.Pill(card, "WATCH REPLAY", ButtonKind.Secondary, IconKind.Play).Width(460).At(Top, 0, 580).Named("WatchReplayPressed").OnClick(click);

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
        replay.FirstHit = UiKit.Heading(panel, "FirstHit", "", TypeSizes.Small, Palette.White).At(Bottom, 0, -60).Size(520, 44);
        replay.FirstHit.OutlineSize = 2;
        replay.Path = new GameObject("RunPath").AddComponent<RunPath>();
        replay.Panel = panel;
        panel.SetActive(false);
        return replay;
    }
}
