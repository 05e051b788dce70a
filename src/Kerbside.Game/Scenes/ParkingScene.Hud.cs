using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play.Hud;

namespace Kerbside.Game.Scenes;

// The HUD around the driving widgets: the top bar, the right edge, the zone ring and the mirror.
public sealed partial class ParkingScene
{
    private const float Margin = 36;

    private Text _healthText = null!;
    private Image _levelCompleting = null!;
    private GameObject _rearMirror = null!;
    private GameObject _hornButton = null!;

    private void BuildTopBar()
    {
        var top = _gamePlayPanel.Transform;
        Shortcut(RoundButton(top, _manager.PauseButtonPress, "II", _topLeft, new Vector2(Margin, Margin)), Key.Escape);

        // The chip: the car, the hits against the limit, and the level.
        var chip = Rect(top, "HealthChip", _top, new Vector2(0, Margin), new Vector2(440, 100));
        Picture(chip, _hudDark);
        var icon = Rect(chip.Transform, "CarIcon", new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(64, 64));
        Picture(icon, _sunflower);
        var hits = Rect(chip.Transform, "Hits", new Vector2(0, 0.5f), new Vector2(104, 0), new Vector2(130, 70));
        _healthText = Label(hits.Transform, "HealthText", "0/4", 48, Color.White);
        _healthText.TabularDigits = true;
        _healthText.Alignment = TextAlignment.Left;
        var rule = Rect(chip.Transform, "Divider", new Vector2(0, 0.5f), new Vector2(246, 0), new Vector2(3, 56));
        Picture(rule, Color.White.WithAlpha(0.25f));
        var level = Rect(chip.Transform, "Level", new Vector2(1, 0.5f), new Vector2(-26, 0), new Vector2(160, 60));
        var levelText = Label(level.Transform, "LevelText", "LEVEL 1", 34, _sunflower);
        levelText.Alignment = TextAlignment.Right;
        levelText.GameObject.AddComponent<LevelNumberText>();

        Shortcut(RoundButton(top, _manager.SettingButtonPressed, "SET", _topRight, new Vector2(-Margin, Margin)), Key.None);
        Shortcut(RoundButton(top, _manager.switchCameraButtonPressed, "CAM", _topRight, new Vector2(-Margin - 134, Margin)), Key.C);
    }

    private void BuildRightColumn()
    {
        var panel = _gamePlayPanel.Transform;
        string[] labels = ["1X", "2X", "3X"];
        Action[] speeds = [_manager.Speed1X_Pressed, _manager.Speed2X_Pressed, _manager.Speed3X_Pressed];
        for (var i = 0; i < 3; i++)
        {
            var b = RoundButton(panel, speeds[i], labels[i], _topRight, new Vector2(-Margin - 7, 190 + (i * 112)), 96);
            Shortcut(b, Key.Digit1 + i);
        }

        var horn = RoundButton(panel, _manager.HornPressed, "HORN", _topRight, new Vector2(-Margin, 536), name: "HornButton");
        Shortcut(horn, Key.None, WidgetRole.Horn);
        _hornButton = horn.GameObject;
    }

    /// <summary>The ring that fills while the car stands in the end zone; it floats over the zone's marker.</summary>
    private void BuildZoneProgress()
    {
        var go = Rect(_gamePlayPanel.Transform, "LevelCompletingImage", _top, new Vector2(0, 260), new Vector2(170, 170));
        RectTransform.Require(go).Pivot = _centre;
        _levelCompleting = Picture(go, _sunflower);
        _levelCompleting.FillMethod = FillMethod.Radial360;
        _levelCompleting.FillAmount = 0f;
        var hub = Rect(go.Transform, "Hub", _centre, Vector2.Zero, new Vector2(120, 120));
        Picture(hub, _hudDark);
        Label(hub.Transform, "Sign", "P", 64, Color.White);
        go.AddComponent<ZoneProgressPlacer>();
        go.SetActive(false);
    }

    /// <summary>The live view behind the car, top centre, shown while reversing.</summary>
    private void BuildRearMirror()
    {
        var frame = Rect(_gamePlayPanel.Transform, "RearMirror", _top, new Vector2(0, 156), new Vector2(MirrorWidth * 0.8f, MirrorHeight * 0.8f));
        Picture(frame, Color.FromHex("#0E1626"));
        var glass = Stretch(frame.Transform, "Glass");
        RectTransform.Require(glass).Stretch(8, 8, 8, 8);
        var mirrorSprite = new Sprite(_mirrorTexture) { Name = "rear-mirror" };
        Picture(glass, Color.White, mirrorSprite).RaycastTarget = false;
        _rearMirror = frame;
        _rearCamera.GetComponent<RearMirrorCamera>()!.RearMirror = frame;
        _mobile.RearMirror = frame;
        frame.SetActive(false);
    }

    private static void Shortcut(Button button, Key key, WidgetRole role = WidgetRole.None)
    {
        if (key == Key.None && role == WidgetRole.None)
        {
            return;
        }

        var shortcut = button.GameObject.AddComponent<KeyShortcut>();
        shortcut.key = key;
        shortcut.role = role;
    }
}
