using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.Play.Hud;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

// The HUD around the driving widgets: the top bar, the right edge, the zone ring and the mirror.
public sealed partial class ParkingScene
{
    private const float Margin = 36;

    /// <summary>Canvas units between the round buttons down and along the right edge.</summary>
    private const float RightPitch = 136;

    private Text _healthText = null!;
    private Image _hitsChip = null!;
    private Image _levelCompleting = null!;
    private GameObject _rearMirror = null!;
    private GameObject _hornButton = null!;

    private void BuildTopBar()
    {
        var top = _gamePlayPanel;
        // The top centre is the banner's strip: the chip sits below it, the corner buttons beside it,
        // the camera under the settings and the speeds in a row under those, clear of the pedals
        // even on a 21:9 window.
        Kit.Round(top, IconKind.Pause).At(TopLeft, Margin, Margin).OnClick(_manager.PauseButtonPress).Shortcut(Key.None, WidgetRole.Pause);
        top.AddComponent<InstantRestart>().manager = _manager;

        // The chip: the car, the hits against the limit, and the level with its name.
        _hitsChip = UiKit.DarkChip(_gamePlayPanel, "HealthChip", new Vector2(580, 104)).At(Top, 0, Kit.BelowBanner);
        var chip = _hitsChip.GameObject;
        UiKit.Icon(chip, "CarIcon", IconKind.Car, 72, Palette.Sunflower).At(Left, 24, 0);
        _healthText = UiKit.Number(chip, "HealthText", "0/4", 52).At(Left, 110, 0).Size(130, 70);
        _healthText.Alignment = TextAlignment.Left;
        Kit.Picture(Kit.Child(chip, "Divider").Size(3, 58).At(Left, 252, 0), Color.White.WithAlpha(0.22f));
        var level = UiKit.Heading(chip, "LevelText", "LEVEL 1", TypeSizes.Small + 4, Palette.Sunflower).At(Right, -26, -17).Size(290, 40);
        level.Alignment = TextAlignment.Right;
        var name = UiKit.Heading(chip, "LevelName", "", TypeSizes.Small - 4, Palette.White.WithAlpha(0.85f)).At(Right, -26, 19).Size(290, 32);
        name.Alignment = TextAlignment.Right;
        level.GameObject.AddComponent<LevelNumberText>().LevelName = name;

        var corner = Kit.Column(TopRight, -Margin, Margin + 68, RightPitch, 2);
        Kit.Round(top, IconKind.Settings).At(corner[0]).OnClick(_manager.SettingButtonPressed);
        Kit.Round(top, IconKind.Camera).At(corner[1]).OnClick(_manager.switchCameraButtonPressed).Shortcut(Key.None, WidgetRole.Camera);
    }

    private void BuildRightColumn()
    {
        var choice = _gamePlayPanel.AddComponent<SpeedChoice>();
        string[] labels = ["1X", "2X", "3X"];
        Action[] speeds = [_manager.Speed1X_Pressed, _manager.Speed2X_Pressed, _manager.Speed3X_Pressed];
        var buttons = new KitButton[3];
        var column = Kit.Row(TopRight, -Margin - RightPitch, Margin + (2 * RightPitch), RightPitch, buttons.Length);
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i;
            buttons[i] = Kit.Pill(_gamePlayPanel, labels[i], ButtonKind.Dark).Width(UiKit.RoundSize).At(column[i])
                .OnClick(speeds[i]).OnClick(() => choice.Select(index)).Shortcut(Key.Digit1 + i);
        }

        choice.buttons = buttons;
        _hornButton = Kit.Round(_gamePlayPanel, IconKind.Horn).At(TopRight, -Margin, Margin + (3 * RightPitch)).Named("HornButton").OnClick(_manager.HornPressed).Shortcut(Key.None, WidgetRole.Horn).GameObject;
    }

    /// <summary>The ring that fills while the car stands in the end zone; it floats over the zone's marker.</summary>
    private void BuildZoneProgress()
    {
        var go = Kit.Child(_gamePlayPanel, "LevelCompletingImage").Size(180, 180).At(Top, 0, 300).Pivot(0.5f, 0.5f);
        _levelCompleting = Kit.Picture(go, Palette.For(Meaning.Bay), Shapes.Ring(0.2f));
        _levelCompleting.FillMethod = FillMethod.Radial360;
        _levelCompleting.FillAmount = 0f;
        _levelCompleting.FillOrigin = 2;
        _levelCompleting.RaycastTarget = false;
        // A dark rim and hub frame the sweep, so it reads over a yellow car or the yellow zone.
        Kit.Picture(Kit.Child(go, "Rim").Size(190, 190), Palette.DarkPanel, Shapes.Ring(0.07f)).RaycastTarget = false;
        var hub = Kit.Child(go, "Hub").Size(136, 136);
        Kit.Picture(hub, Palette.DarkPanel, Shapes.Circle).RaycastTarget = false;
        UiKit.Heading(hub, "Sign", "P", 80, Palette.White);
        var placer = go.AddComponent<ZoneProgressPlacer>();
        placer.height = 3.2f;
        placer.top = Kit.BelowBanner + 200;
        go.SetActive(false);
    }

    /// <summary>
    /// The live view behind the car, top centre, shown while reversing and in the cockpit view;
    /// the cockpit view adds a door mirror each side where they fit.
    /// </summary>
    private void BuildRearMirror()
    {
        var size = new Vector2((MirrorWidth * 0.8f) + 20, (MirrorHeight * 0.8f) + 20);
        _rearMirror = MirrorPane("RearMirror", size, _mirrorTexture).At(Top, 0, Kit.BelowBanner + 120);
        _mobile.RearMirror = _rearMirror;
        _mirrors.RearMirror = _rearMirror;
        _mirrors.mobile = _mobile;
        _mirrors.hud = _gamePlayPanel;

        // Beside the rear mirror and a little lower, as door mirrors sit, smaller where the speeds
        // crowd them (16:10); where they leave no room there (4:3), down the sides under the corner buttons.
        var side = new Vector2(240, 170);
        var beside = (size.X / 2) + 16;
        _mirrors.LeftMirror = MirrorPane("LeftMirror", side, _leftMirrorTexture);
        _mirrors.RightMirror = MirrorPane("RightMirror", side, _rightMirrorTexture);
        _mirrors.leftPlaces = [Kit.At(Top, -beside, Kit.BelowBanner + 150), Kit.At(TopLeft, Margin, Margin + (4 * RightPitch) + 16)];
        _mirrors.rightPlaces = [Kit.At(Top, beside, Kit.BelowBanner + 150), Kit.At(TopRight, -Margin, Margin + (4 * RightPitch) + 16)];
    }

    private GameObject MirrorPane(string name, Vector2 size, RenderTexture texture)
    {
        var frame = UiKit.DarkChip(_gamePlayPanel, name, size);
        var glass = Kit.Child(frame.GameObject, "Glass");
        Kit.Picture(glass, Color.White, new Sprite(texture) { Name = texture.Name }).Fill(10, 10, 10, 10).RaycastTarget = false;

        // A mirror shows the world the other way round.
        glass.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        frame.GameObject.SetActive(false);
        return frame.GameObject;
    }

    /// <summary>
    /// The dashboard drawer, and the HUD colour: the icons of the HUD's dark buttons take the tint
    /// chosen in the settings panel.
    /// </summary>
    private void BuildDashboard()
    {
        var tinted = new List<Image>();
        DashboardUi.Build(_gamePlayPanel, tinted);
        var buttons = new List<KitButton>();
        _gamePlayPanel.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var b in buttons)
        {
            if (b.Icon != null && b.Background != null && b.Background.Color == Palette.DarkPanel && !tinted.Contains(b.Icon))
            {
                tinted.Add(b.Icon);
            }
        }

        _hudColours.huds = [.. tinted];
    }
}
