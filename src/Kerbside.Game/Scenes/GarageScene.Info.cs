/*
 * Lays out the garage's details panel and wires its labels and bars to a GarageInfo component,
 * which also receives the garage. GarageScene.Build passes the returned panel on to the driver and
 * paint builders, which list it among the objects hidden while their own panels are open. The
 * texts and bar lengths set here are starting values only.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

public static partial class GarageScene
{
    /// <summary>
    /// The strip and the car's space are placed from this width too: SpaceLeft is 60 + 440 + 60 =
    /// 560, so widening the panel pushes both to the right.
    /// </summary>
    private const float InfoWidth = 440;

    /// <summary>The left panel: the vehicle's name, its number in the line-up, and a bar for each of its figures.</summary>
    private static GameObject BuildInfo(GameObject canvas, _ParkingGameManager garage)
    {
        var panel = UiKit.DarkChip(canvas, "VehicleInfo", new Vector2(InfoWidth, 500)).At(Left, 60, 10).GameObject;

        var info = panel.AddComponent<GarageInfo>();
        info.garage = garage;

        info.VehicleNumber = UiKit.Heading(panel, "VehicleNumber", "1 / 7", TypeSizes.Small, Palette.Sunflower).At(Top, 0, 34).Size(InfoWidth - 60, 36);
        info.VehicleName = UiKit.Heading(panel, "VehicleName", "", TypeSizes.Heading * 0.85f).At(Top, 0, 76).Size(InfoWidth - 50, 70);

        var bars = Kit.Column(TopLeft, 40, 290, 100, 3);
        info.SpeedBar = Bar(panel, "Speed", "SPEED", bars[0]);
        info.AccelerationBar = Bar(panel, "Acceleration", "ACCELERATION", bars[1]);
        info.HandlingBar = Bar(panel, "Handling", "HANDLING", bars[2]);
        return panel;
    }

    /// <summary>A caption over a rounded track with a sunflower fill.</summary>
    private static Image Bar(GameObject panel, string name, string caption, Slot at)
    {
        UiKit.Heading(panel, name + "Caption", caption, TypeSizes.Small * 0.9f, Palette.White.WithAlpha(0.85f)).Size(InfoWidth - 80, 34).At(at).Alignment = TextAlignment.Left;

        var track = Kit.Child(panel, name + "Track").AddComponent<Image>().Size(InfoWidth - 80, 28).At(at.Offset(0, 44));
        track.Sprite = Shapes.RoundedPanel(14);
        track.Color = Palette.White.WithAlpha(0.16f);
        track.RaycastTarget = false;

        // As a child of the track, the fill is stretched over it whole, and FillAmount alone
        // decides how much shows: 0.5 covers the left or right half until another value is set.
        var fill = Kit.Child(track.GameObject, name + "Bar").AddComponent<Image>();
        fill.Sprite = Shapes.RoundedPanel(14);
        fill.Color = Palette.Sunflower;
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.5f;
        fill.Fill();
        return fill;
    }
}
