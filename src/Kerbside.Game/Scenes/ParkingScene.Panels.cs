using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;

namespace Kerbside.Game.Scenes;

// The panels over the HUD: pause, control choices, out of lives, and the two result screens.
public sealed partial class ParkingScene
{
    private static readonly Vector2 _cardSize = new(900, 640);

    private GameObject _pausePanel = null!;
    private GameObject _controlsPanel = null!;
    private GameObject _outOfLives = null!;
    private LevelCompleteManager _complete = null!;
    private LevelFailManager _fail = null!;

    private void BuildPausePanel()
    {
        _pausePanel = Dimmed(_panelCanvas, "PausePanel");
        var card = Card(_pausePanel.Transform, "PauseCard", _cardSize);
        Heading(card.Transform, "PAUSED");

        var resume = Pill(card.Transform, _manager.ResumeButtonPress, "RESUME", _green, Color.White, _centre, new Vector2(0, -20), new Vector2(520, 110));
        Shortcut(resume, Key.Escape);

        // The other ways out, as a row of round buttons with their names under them.
        string[] signs = ["R", "LV", "M", "SET", "CTRL"];
        Action[] clicks = [_manager.RestartButtonPress, _manager.selectLevelPressed, _manager.Goto_Menu, _manager.SettingButtonPressed, _panels.OpenControlsPanel];
        string[] captions = ["RESTART", "LEVELS", "MENU", "SETTINGS", "CONTROLS"];
        for (var i = 0; i < signs.Length; i++)
        {
            var x = (i - 2) * 160f;
            RoundButton(card.Transform, clicks[i], signs[i], _centre, new Vector2(x, 150), 116, colour: _navy);
            var caption = Rect(card.Transform, "Caption", _centre, new Vector2(x, 236), new Vector2(150, 40));
            Label(caption.Transform, "Text", captions[i], 24, _navy);
        }

        _pausePanel.SetActive(false);
        _panels.PausePanel = _pausePanel;
    }

    private void BuildControlsPanel()
    {
        _controlsPanel = Dimmed(_panelCanvas, "ControlsPanel");
        var card = Card(_controlsPanel.Transform, "ControlsCard", _cardSize);
        Heading(card.Transform, "CONTROLS");
        string[] signs = ["< >", "TILT", "WHEEL"];
        Action[] kinds = [_manager.LeftRightControls, _manager.TiltControls, _manager.SteeringControls];
        string[] captions = ["BUTTONS", "TILT", "STEERING"];
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 250f;
            var tile = Rect(card.Transform, kinds[i].Method.Name, _centre, new Vector2(x, 20), new Vector2(210, 210));
            Picture(tile, _navy);
            Label(tile.Transform, "Sign", signs[i], 48, Color.White);
            ButtonOn(tile, kinds[i]);
            var caption = Rect(card.Transform, "Caption", _centre, new Vector2(x, 160), new Vector2(220, 44));
            Label(caption.Transform, "Text", captions[i], 30, _navy);
        }

        CloseButton(card.Transform, _panels.CloseControlsPanel);
        _controlsPanel.SetActive(false);
        _panels.ControlsPanel = _controlsPanel;
    }

    private void BuildOutOfLivesPopup()
    {
        _outOfLives = Dimmed(_panelCanvas, "OutOfLivespopup");
        var card = Card(_outOfLives.Transform, "OutOfLivesCard", new Vector2(860, 600));
        Heading(card.Transform, "OUT OF LIVES");
        var message = Rect(card.Transform, "Message", _centre, new Vector2(0, -60), new Vector2(700, 110));
        var text = Label(message.Transform, "Text", "Watch a video to keep driving with 3 more lives.", 34, _navy, bold: false);
        text.Wrap = true;
        Pill(card.Transform, _manager.moreLivesVideoButtonPressed, "+3 LIVES", _violet, Color.White, _centre, new Vector2(0, 90), new Vector2(480, 110));
        Pill(card.Transform, _manager.NoThanksButtonPressed, "NO THANKS", _panel, _navy, _centre, new Vector2(0, 220), new Vector2(360, 80));
        _outOfLives.SetActive(false);
    }

    /// <summary>The result screens' objects, waiting hidden until the manager opens one.</summary>
    private void BuildResultScreens() => (_complete, _fail) = ResultScreens.Build(_panelCanvas.GameObject);

    private static void Heading(Transform card, string title)
    {
        var go = Rect(card, "Heading", _top, new Vector2(0, 40), new Vector2(760, 90));
        Label(go.Transform, "Text", title, 64, _navy);
    }

    private static void Ribbon(Transform card, string title, Color colour)
    {
        var go = Rect(card, "Ribbon", _top, new Vector2(0, -40), new Vector2(820, 120));
        Picture(go, colour);
        Label(go.Transform, "Text", title, 64, Color.White);
    }

    private static void CloseButton(Transform card, Action close)
    {
        var b = RoundButton(card, close, "X", _topRight, new Vector2(30, -30), 96, colour: _coral);
        Shortcut(b, Key.Escape);
    }
}
