using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ProgressUi;

namespace Kerbside.Game.Scenes;

public static partial class GarageScene
{
    private const float InfoWidth = 440;

    /// <summary>The left panel: the vehicle's name, its number in the line-up, and a bar for each of its figures.</summary>
    private static void BuildInfo(GameObject canvas, _ParkingGameManager garage)
    {
        var chip = UiKit.DarkChip(canvas, "VehicleInfo", new Vector2(InfoWidth, 500));
        At(chip, Left, new Vector2(60, 10));
        var panel = chip.GameObject;

        var info = panel.AddComponent<GarageInfo>();
        info.garage = garage;

        var number = UiKit.Heading(panel, "VehicleNumber", "1 / 7", TypeSizes.Small, Palette.Sunflower);
        number.RectTransform.Place(Top, new Vector2(0, 34), new Vector2(InfoWidth - 60, 36));
        info.VehicleNumber = number;

        var name = UiKit.Heading(panel, "VehicleName", "", TypeSizes.Heading * 0.85f);
        name.RectTransform.Place(Top, new Vector2(0, 76), new Vector2(InfoWidth - 50, 70));
        info.VehicleName = name;

        info.SpeedBar = Bar(panel, "Speed", "SPEED", 190);
        info.AccelerationBar = Bar(panel, "Acceleration", "ACCELERATION", 290);
        info.HandlingBar = Bar(panel, "Handling", "HANDLING", 390);
    }

    /// <summary>A caption over a rounded track with a sunflower fill.</summary>
    private static Image Bar(GameObject panel, string name, string caption, float y)
    {
        var label = UiKit.Heading(panel, name + "Caption", caption, TypeSizes.Small * 0.9f, Palette.White.WithAlpha(0.85f));
        label.Alignment = TextAlignment.Left;
        label.RectTransform.Place(TopLeft, new Vector2(40, y), new Vector2(InfoWidth - 80, 34));

        var track = UiKit.Child(panel, name + "Track").AddComponent<Image>();
        track.Sprite = Shapes.RoundedPanel(14);
        track.Color = Palette.White.WithAlpha(0.16f);
        track.RaycastTarget = false;
        track.RectTransform.Place(TopLeft, new Vector2(40, y + 44), new Vector2(InfoWidth - 80, 28));

        var fill = UiKit.Child(track.GameObject, name + "Bar").AddComponent<Image>();
        fill.Sprite = Shapes.RoundedPanel(14);
        fill.Color = Palette.Sunflower;
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.5f;
        fill.RectTransform.Stretch();
        return fill;
    }
}
