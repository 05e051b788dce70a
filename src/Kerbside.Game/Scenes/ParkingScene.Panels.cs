/*
 * Builds the panels that lie over the HUD and binds their buttons to operations on the level
 * manager and on `_panels`. Method groups capture their target when a builder runs, so `_manager`,
 * `_panels` and `_panelCanvas` must be set before the builders that use them. Each builder leaves
 * its result in a field, and `WireManager` copies those fields into the manager, so it has to run
 * after them.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using static Kerbside.Engine.Ui.Anchors;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Scenes;

// The panels over the HUD: pause, control choices, out of lives, and the two result screens.
public sealed partial class ParkingScene
{
    /// <summary>
    /// Shared by the pause and controls cards; the out-of-lives card has its own, taller size.
    /// </summary>
    private static readonly Vector2 _cardSize = new(980, 560);

    /// <summary>
    /// These fields hold null until their builder has run, although their types say otherwise.
    /// </summary>
    private GameObject _pausePanel = null!;
    private GameObject _controlsPanel = null!;
    private GameObject _outOfLives = null!;
    private LevelCompleteManager _complete = null!;
    private LevelFailManager _fail = null!;

    private void BuildPausePanel()
    {
        // The popup's own close action and the RESUME pill share one handler, so both ways out
        // resume play alike.
        var frame = Kit.Popup(_panelCanvas, "PausePanel", _cardSize, _manager.ResumeButtonPress).Dark();
        frame.Close!.Shortcut(Key.None, WidgetRole.Pause);
        var card = frame.Panel!.GameObject;
        Kit.PanelHeading(card, "PAUSED", Palette.White);
        Kit.Pill(card, "RESUME", ButtonKind.Confirm, IconKind.Play).Width(520).At(Centre, 0, -60).OnClick(_manager.ResumeButtonPress);

        // The other ways on, as a row of round buttons with their names under them.
        IconKind[] icons = [IconKind.Replay, IconKind.Levels, IconKind.Home, IconKind.Settings, IconKind.SteeringWheel];
        // Matched by index with the icons and captions, so a new entry goes into all three arrays
        // at the same place. CONTROLS goes to `_panels`; the others go to the manager.
        Action[] clicks = [_manager.RestartButtonPress, _manager.selectLevelPressed, _manager.Goto_Menu, _manager.SettingButtonPressed, _panels.OpenControlsPanel];
        string[] captions = ["RESTART", "LEVELS", "MENU", "SETTINGS", "CONTROLS"];
        var row = Kit.Row(Centre, 0, 100, 170, icons.Length);
        for (var i = 0; i < icons.Length; i++)
        {
            Kit.Round(card, icons[i], ButtonKind.Secondary, 120).At(row[i]).OnClick(clicks[i]);
            // The caption is set 92 from the button's centre, past the 60 of its half height.
            UiKit.Heading(card, "Caption", captions[i], TypeSizes.Small - 4, Palette.White).Size(160, 36).At(row[i].Offset(0, 92));
        }

        _pausePanel = frame.GameObject;
        _panels.PausePanel = _pausePanel;
    }

    private void BuildControlsPanel()
    {
        var frame = Kit.Popup(_panelCanvas, "ControlsPanel", _cardSize, _panels.CloseControlsPanel);
        var card = frame.Panel!.GameObject;
        Kit.PanelHeading(card, "CONTROLS");
        // Named as the menu's settings name them; tilting is offered only where the device can tilt.
        var tilt = GameInput.HasTiltSensor;
        // The three arrays must branch on the same flag to stay in step: three entries with tilt,
        // two without. The arrows stay first in both cases, because the loop treats index 0
        // specially.
        IconKind[] icons = tilt ? [IconKind.ArrowLeft, IconKind.Replay, IconKind.SteeringWheel] : [IconKind.ArrowLeft, IconKind.SteeringWheel];
        Action[] kinds = tilt ? [_manager.LeftRightControls, _manager.TiltControls, _manager.SteeringControls] : [_manager.LeftRightControls, _manager.SteeringControls];
        string[] captions = tilt ? ["ARROWS", "TILT", "WHEEL"] : ["ARROWS", "WHEEL"];
        var row = Kit.Row(Centre, 0, 10, 280, icons.Length);
        for (var i = 0; i < icons.Length; i++)
        {
            var tile = Kit.Round(card, icons[i], ButtonKind.Primary, 200).At(row[i]).OnClick(kinds[i]);
            if (i == 0)
            {
                // Two arrows for the two steering buttons.
                tile.Icon!.Offset(-26, 0);
                // Copies the first arrow's width and the button's ink so the two match; offsets of
                // -26 and 26 put them 52 apart.
                var right = UiKit.Icon(tile.Content!.GameObject, "Icon2", IconKind.ArrowRight, tile.Icon!.RectTransform.SizeDelta.X, ButtonStyle.Ink(ButtonKind.Primary));
                right.Offset(26, 0);
            }

            UiKit.Heading(card, "Caption", captions[i], TypeSizes.Small, Palette.Navy).Size(240, 40).At(row[i].Offset(0, 140));
        }

        _controlsPanel = frame.GameObject;
        _panels.ControlsPanel = _controlsPanel;
    }

    private void BuildOutOfLivesPopup()
    {
        // Closing the popup counts as declining, through the same handler as NO THANKS.
        var frame = Kit.Popup(_panelCanvas, "OutOfLivespopup", new Vector2(900, 680), _manager.NoThanksButtonPressed);
        var card = frame.Panel!.GameObject;
        Kit.PanelHeading(card, "OUT OF LIVES", Palette.For(Meaning.Hit));
        UiKit.Icon(card, "CarIcon", IconKind.Car, 110, Palette.Navy).Offset(0, -120);
        UiKit.Body(card, "Message", "Watch a video and drive on with 3 more lives.").Size(720, 100).At(Centre, 0, -20);
        var answers = Kit.Column(Centre, 0, 165, 130, 2);
        Kit.Pill(card, "+3 LIVES", ButtonKind.Video).Width(480).At(answers[0]).OnClick(_manager.moreLivesVideoButtonPressed);
        Kit.Pill(card, "NO THANKS", ButtonKind.Secondary).Width(360).At(answers[1]).OnClick(_manager.NoThanksButtonPressed);
        _outOfLives = frame.GameObject;
    }

    /// <summary>The result screens' objects, waiting hidden until the manager opens one.</summary>
    private void BuildResultScreens() => (_complete, _fail) = ResultScreens.Build(_panelCanvas);
}
