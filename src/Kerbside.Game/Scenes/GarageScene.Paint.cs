using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Content.Vehicles;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using Kerbside.Game.Workshop;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

public static partial class GarageScene
{
    private const float ChipPitch = 100;
    private const float PaintPanelWidth = 780;

    /// <summary>
    /// The workshop: a "PAINT" button beside the video button, and the paint panel it opens in place
    /// of the vehicle's details: the colour wheel with its marker, the preview with its values, the
    /// colour swatches and the rim styles, the car staying in view so each change shows on it.
    /// </summary>
    /// <returns>The "PAINT" button, which the driver panel hides.</returns>
    private static GameObject BuildPaint(GameObject canvas, GarageFraming framing, params GameObject[] covered)
    {
        // While the panel is open the car and its arrows move into the space right of it, and the
        // strip makes way.
        var space = Kit.Child(canvas, "PaintCarSpace").GetComponent<RectTransform>()!.Fill(40 + PaintPanelWidth + 20 + ArrowColumn, CarSpaceTop, Margin + ArrowColumn, StripBottom);
        framing.Spaces.Add(space);

        var shop = new GameObject("PaintShop").AddComponent<PaintShop>();
        var paint = Kit.Pill(canvas, "PAINT", ButtonKind.Secondary, IconKind.Car).Width(290).At(BottomLeft, 550, -60).OnClick(shop.PaintButtonPressed);
        shop.HiddenWhilePainting.AddRange(covered);
        shop.HiddenWhilePainting.Add(paint.GameObject);

        var panel = UiKit.Panel(canvas, "PaintPanel", new Vector2(PaintPanelWidth, 840)).At(Left, 40, 60).GameObject;
        UiKit.Heading(panel, "Heading", "PAINT", TypeSizes.Heading * 0.8f, Palette.Navy).At(Top, 0, 22).Size(500, 70);
        Kit.Round(panel, IconKind.Close, ButtonKind.Secondary, 80).At(TopRight, -20, 18).OnClick(shop.ClosePaintButton);

        shop.Picker = BuildWheel(panel);
        BuildPreview(panel, shop.Picker);

        UiKit.Heading(panel, "ColoursCaption", "COLOURS", TypeSizes.Small, Palette.Navy).At(TopLeft, 40, 432).Size(300, 36).Alignment = TextAlignment.Left;
        var swatches = Kit.Grid(TopLeft, 46, 474, ChipPitch, ChipPitch, columns: 7, count: WorkshopItems.SwatchCount);
        for (var n = 1; n <= WorkshopItems.SwatchCount; n++)
        {
            var pick = n;
            var chip = Kit.Chip(panel, "Pallet" + pick.ToString(CultureInfo.InvariantCulture), Palette.PanelRim, Shapes.Circle, WorkshopItems.Swatch(n), 90).At(swatches[n - 1]).OnClick(() => shop.PickSwatch(pick));
            Lockable(chip.GameObject, WorkshopItems.SwatchLock(n));
        }

        UiKit.Heading(panel, "RimsCaption", "RIMS", TypeSizes.Small, Palette.Navy).At(TopLeft, 40, 676).Size(300, 36).Alignment = TextAlignment.Left;
        var rims = Kit.Grid(TopLeft, 46, 718, ChipPitch, ChipPitch, columns: 7, count: RimStyles.Count);
        var marker = panel.AddComponent<ButtonChangeColor>();
        for (var n = 1; n <= RimStyles.Count; n++)
        {
            var pick = n;
            var number = n.ToString(CultureInfo.InvariantCulture);
            var chip = Kit.Chip(panel, "Rim" + number, Palette.Sky, Shapes.Ring(0.22f), Palette.White, 90).At(rims[n - 1]).OnClick(() => shop.PickRim(pick));
            UiKit.Heading(chip.GameObject, "Number", number, TypeSizes.Small).Size(60, 36);
            Lockable(chip.GameObject, WorkshopItems.RimLock(n));
            marker.selectedButtons[n - 1] = chip.GameObject;
        }

        shop.RimMarker = marker;
        shop.PaintPanel = panel;
        panel.SetActive(false);
        return paint.GameObject;
    }

    /// <summary>The wheel at one texture pixel per canvas unit, its marker resting at the centre.</summary>
    private static ColorPicker BuildWheel(GameObject panel)
    {
        var wheel = Kit.NativePicture(panel, "ColorWheel", PaintWheel.Texture).At(TopLeft, 40, 96);
        var marker = Kit.Picture(Kit.Child(wheel.GameObject, "Marker"), Palette.White, Shapes.Ring(0.3f)).Size(40, 40).At(Centre, 0, 0).Pivot(0.5f, 0.5f);
        marker.RaycastTarget = false;
        var picker = wheel.GameObject.AddComponent<ColorPicker>();
        picker.pickerObj = marker.GameObject;
        picker.alphaTolerancy = 10;
        return picker;
    }

    private static void BuildPreview(GameObject panel, ColorPicker picker)
    {
        var preview = Kit.Picture(Kit.Child(panel, "Preview"), Palette.White, Shapes.RoundedPanel(24)).Size(300, 130).At(TopRight, -40, 120);
        preview.RaycastTarget = false;
        var values = UiKit.Body(preview.GameObject, "Values", "R 255\nG 255\nB 255", TypeSizes.Body, Palette.Navy).At(Bottom, 0, 150).Size(300, 140);
        values.Alignment = TextAlignment.Left;
        preview.GameObject.AddComponent<Demo1>().cPicker = picker;
    }

    private static void Lockable(GameObject button, (Engine.Persistence.IntKey Key, int Day)? locked)
    {
        if (locked is not { } l)
        {
            return;
        }

        var guard = button.AddComponent<WorkshopLock>();
        guard.Key = l.Key;
        guard.LockSign = Kit.DayLock(button, l.Day);
    }
}
