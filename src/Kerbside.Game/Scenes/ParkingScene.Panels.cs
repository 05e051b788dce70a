using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Scenes;

// The panels over the HUD: pause, control choices, out of lives, and the two result screens.
public sealed partial class ParkingScene
{
    private static readonly Vector2 _cardSize = new(980, 560);

    private GameObject _pausePanel = null!;
    private GameObject _controlsPanel = null!;
    private GameObject _outOfLives = null!;
    private LevelCompleteManager _complete = null!;
    private LevelFailManager _fail = null!;

    private void BuildPausePanel()
    {
        var frame = Popup("PausePanel", _cardSize, _manager.ResumeButtonPress, dark: true);
        Shortcut(frame.Close!, Key.Escape);
        var card = frame.Panel!.GameObject;
        Heading(card, "PAUSED", Palette.White);
        Pill(card.Transform, _manager.ResumeButtonPress, "RESUME", ButtonKind.Confirm, _centre, new Vector2(0, -60), 520, IconKind.Play);

        // The other ways on, as a row of round buttons with their names under them.
        IconKind[] icons = [IconKind.Replay, IconKind.Levels, IconKind.Home, IconKind.Settings, IconKind.SteeringWheel];
        Action[] clicks = [_manager.RestartButtonPress, _manager.selectLevelPressed, _manager.Goto_Menu, _manager.SettingButtonPressed, _panels.OpenControlsPanel];
        string[] captions = ["RESTART", "LEVELS", "MENU", "SETTINGS", "CONTROLS"];
        for (var i = 0; i < icons.Length; i++)
        {
            var x = (i - 2) * 170f;
            var b = RoundButton(card.Transform, clicks[i], icons[i], _centre, new Vector2(x, 100), 120, kind: ButtonKind.Secondary);
            b.RectTransform.Pivot = _centre;
            var caption = UiKit.Heading(card, "Caption", captions[i], TypeSizes.Small - 4, Palette.White);
            caption.RectTransform.Place(_centre, new Vector2(x, 192), new Vector2(160, 36));
            caption.RectTransform.Pivot = _centre;
        }

        _pausePanel = frame.GameObject;
        _panels.PausePanel = _pausePanel;
    }

    private void BuildControlsPanel()
    {
        var frame = Popup("ControlsPanel", _cardSize, _panels.CloseControlsPanel);
        var card = frame.Panel!.GameObject;
        Heading(card, "CONTROLS", Palette.Navy);
        IconKind[] icons = [IconKind.ArrowLeft, IconKind.Replay, IconKind.SteeringWheel];
        Action[] kinds = [_manager.LeftRightControls, _manager.TiltControls, _manager.SteeringControls];
        string[] captions = ["BUTTONS", "TILT", "STEERING"];
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 280f;
            var tile = RoundButton(card.Transform, kinds[i], icons[i], _centre, new Vector2(x, 10), 200, kind: ButtonKind.Primary);
            tile.RectTransform.Pivot = _centre;
            if (i == 0)
            {
                // Two arrows for the two steering buttons.
                tile.Icon!.RectTransform.AnchoredPosition = new Vector2(-26, 0);
                var right = UiKit.Icon(tile.Content!.GameObject, "Icon2", IconKind.ArrowRight, tile.Icon.RectTransform.SizeDelta.X, ButtonStyle.Ink(ButtonKind.Primary));
                right.RectTransform.AnchoredPosition = new Vector2(26, 0);
            }

            var caption = UiKit.Heading(card, "Caption", captions[i], TypeSizes.Small, Palette.Navy);
            caption.RectTransform.Place(_centre, new Vector2(x, 150), new Vector2(240, 40));
            caption.RectTransform.Pivot = _centre;
        }

        _controlsPanel = frame.GameObject;
        _panels.ControlsPanel = _controlsPanel;
    }

    private void BuildOutOfLivesPopup()
    {
        var frame = Popup("OutOfLivespopup", new Vector2(900, 680), _manager.NoThanksButtonPressed);
        var card = frame.Panel!.GameObject;
        Heading(card, "OUT OF LIVES", Palette.Coral);
        var icon = UiKit.Icon(card, "CarIcon", IconKind.Car, 110, Palette.Navy);
        icon.RectTransform.AnchoredPosition = new Vector2(0, -120);
        var text = UiKit.Body(card, "Message", "Watch a video and drive on with 3 more lives.");
        text.RectTransform.Place(_centre, new Vector2(0, -20), new Vector2(720, 100));
        text.RectTransform.Pivot = _centre;
        Pill(card.Transform, _manager.moreLivesVideoButtonPressed, "+3 LIVES", ButtonKind.Video, _centre, new Vector2(0, 100), 480);
        Pill(card.Transform, _manager.NoThanksButtonPressed, "NO THANKS", ButtonKind.Secondary, _centre, new Vector2(0, 230), 360);
        _outOfLives = frame.GameObject;
    }

    /// <summary>The result screens' objects, waiting hidden until the manager opens one.</summary>
    private void BuildResultScreens() => (_complete, _fail) = ResultScreens.Build(_panelCanvas.GameObject);
}
