using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play.Hud;
using Kerbside.Game.Ui.Kit;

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
        Shortcut(RoundButton(top, _manager.PauseButtonPress, IconKind.Pause, _topLeft, new Vector2(Margin, Margin)), Key.Escape);

        // The chip: the car, the hits against the limit, and the level.
        var chip = UiKit.DarkChip(_gamePlayPanel, "HealthChip", new Vector2(460, 104));
        chip.RectTransform.Place(_top, new Vector2(0, Margin), chip.RectTransform.SizeDelta);
        var icon = UiKit.Icon(chip.GameObject, "CarIcon", IconKind.Car, 72, Palette.Sunflower);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(72, 72));
        _healthText = UiKit.Number(chip.GameObject, "HealthText", "0/4", 52);
        _healthText.Alignment = TextAlignment.Left;
        _healthText.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(130, 70));
        var rule = Rect(chip.Transform, "Divider", new Vector2(0, 0.5f), new Vector2(252, 0), new Vector2(3, 58));
        Picture(rule, Color.White.WithAlpha(0.22f));
        var level = UiKit.Heading(chip.GameObject, "LevelText", "LEVEL 1", TypeSizes.Small + 4, Palette.Sunflower);
        level.Alignment = TextAlignment.Right;
        level.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-26, 0), new Vector2(170, 60));
        level.GameObject.AddComponent<LevelNumberText>();

        RoundButton(top, _manager.SettingButtonPressed, IconKind.Settings, _topRight, new Vector2(-Margin, Margin));
        Shortcut(RoundButton(top, _manager.switchCameraButtonPressed, IconKind.Camera, _topRight, new Vector2(-Margin - 136, Margin)), Key.C);
    }

    private void BuildRightColumn()
    {
        var choice = _gamePlayPanel.AddComponent<SpeedChoice>();
        string[] labels = ["1X", "2X", "3X"];
        Action[] speeds = [_manager.Speed1X_Pressed, _manager.Speed2X_Pressed, _manager.Speed3X_Pressed];
        var buttons = new KitButton[3];
        for (var i = 0; i < 3; i++)
        {
            var b = Pill(_gamePlayPanel.Transform, speeds[i], labels[i], ButtonKind.Dark, _topRight, new Vector2(-Margin, 190 + (i * 128)), UiKit.RoundSize);
            var index = i;
            b.OnClick.AddListener(() => choice.Select(index));
            Shortcut(b, Key.Digit1 + i);
            buttons[i] = b;
        }

        choice.buttons = buttons;
        var horn = RoundButton(_gamePlayPanel.Transform, _manager.HornPressed, IconKind.Horn, _topRight, new Vector2(-Margin, 590), name: "HornButton");
        Shortcut(horn, Key.None, WidgetRole.Horn);
        _hornButton = horn.GameObject;
    }

    /// <summary>The ring that fills while the car stands in the end zone; it floats over the zone's marker.</summary>
    private void BuildZoneProgress()
    {
        var go = Rect(_gamePlayPanel.Transform, "LevelCompletingImage", _top, new Vector2(0, 300), new Vector2(180, 180));
        RectTransform.Require(go).Pivot = _centre;
        _levelCompleting = Picture(go, Palette.Sunflower, Shapes.Ring(0.2f));
        _levelCompleting.FillMethod = FillMethod.Radial360;
        _levelCompleting.FillAmount = 0f;
        _levelCompleting.FillOrigin = 2;
        _levelCompleting.RaycastTarget = false;
        // A dark rim and hub frame the sweep, so it reads over a yellow car or the yellow zone.
        var rim = Rect(go.Transform, "Rim", _centre, Vector2.Zero, new Vector2(190, 190));
        RectTransform.Require(rim).Pivot = _centre;
        Picture(rim, Palette.DarkPanel, Shapes.Ring(0.07f)).RaycastTarget = false;
        var hub = Rect(go.Transform, "Hub", _centre, Vector2.Zero, new Vector2(136, 136));
        RectTransform.Require(hub).Pivot = _centre;
        Picture(hub, Palette.DarkPanel, Shapes.Circle).RaycastTarget = false;
        UiKit.Heading(hub, "Sign", "P", 80, Palette.White);
        go.AddComponent<ZoneProgressPlacer>().height = 3.2f;
        go.SetActive(false);
    }

    /// <summary>The live view behind the car, top centre, shown while reversing.</summary>
    private void BuildRearMirror()
    {
        var frame = UiKit.DarkChip(_gamePlayPanel, "RearMirror", new Vector2((MirrorWidth * 0.8f) + 20, (MirrorHeight * 0.8f) + 20));
        frame.RectTransform.Place(_top, new Vector2(0, 156), frame.RectTransform.SizeDelta);
        var glass = Stretch(frame.Transform, "Glass");
        RectTransform.Require(glass).Stretch(10, 10, 10, 10);
        var mirrorSprite = new Sprite(_mirrorTexture) { Name = "rear-mirror" };
        Picture(glass, Color.White, mirrorSprite).RaycastTarget = false;

        // A mirror shows the world the other way round.
        glass.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        _rearMirror = frame.GameObject;
        _rearCamera.GetComponent<RearMirrorCamera>()!.RearMirror = _rearMirror;
        _mobile.RearMirror = _rearMirror;
        _rearMirror.SetActive(false);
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
