using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using Kerbside.Game.Workshop;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

public static partial class GarageScene
{
    /// <summary>Where the driver stands: on the floor at the front right of the table, turned to the camera.</summary>
    private static readonly Vector3 _driverAt = new(3.3f, 0f, 2.3f);

    private const float DriverYaw = 165f;

    /// <summary>
    /// The driver corner: a "DRIVER" button beside the paint button, and the panel it opens in
    /// place of the vehicle's details, with the driver beside the car and a row of three choices
    /// for each set: top, hair, bag. Returns the shop and its button, which the paint panel hides.
    /// </summary>
    private static (DriverShop Shop, GameObject Button) BuildDriver(GameObject canvas, GarageFraming framing, Transform studio, params GameObject[] covered)
    {
        var shop = new GameObject("DriverShop").AddComponent<DriverShop>();
        var button = Kit.Pill(canvas, "DRIVER", ButtonKind.Secondary).Width(250).At(BottomLeft, 920, -60).OnClick(shop.DriverButtonPressed);
        shop.HiddenWhileDressing.AddRange(covered);
        shop.HiddenWhileDressing.Add(button.GameObject);

        var (driver, outfits) = DriverFigure.Standing(studio, _driverAt, DriverYaw);
        driver.Name = "GarageDriver";
        shop.Driver = driver;
        shop.Outfits = outfits;
        framing.Companion = driver.Transform;

        var panel = UiKit.Panel(canvas, "DriverPanel", new Vector2(PaintPanelWidth, 680)).At(Left, 40, 60).GameObject;
        UiKit.Heading(panel, "Heading", "DRIVER", TypeSizes.Heading * 0.8f, Palette.Navy).At(Top, 0, 22).Size(500, 70);
        Kit.Round(panel, IconKind.Close, ButtonKind.Secondary, 80).At(TopRight, -20, 18).OnClick(shop.CloseDriverButton);
        shop.DressMarks = Choices(panel, "TOP", "TopChip", 120, DriverFigure.DressColours, shop.PickDress);
        shop.HairMarks = Choices(panel, "HAIR", "HairChip", 290, DriverFigure.HairColours, shop.PickHair);
        shop.BagMarks = Choices(panel, "BAG", "BagChip", 460, DriverFigure.BagColours, shop.PickBag);
        shop.DriverPanel = panel;
        return (shop, button.GameObject);
    }

    /// <summary>A caption and three chips in the items' colours; returns the mark of each chip (shown on the chosen one).</summary>
    private static GameObject?[] Choices(GameObject panel, string caption, string name, float top, string[] colours, Action<int> pick)
    {
        UiKit.Heading(panel, name + "Caption", caption, TypeSizes.Small, Palette.Navy).At(TopLeft, 40, top).Size(300, 36).Alignment = TextAlignment.Left;
        var slots = Kit.Grid(TopLeft, 50, top + 46, 150, 150, columns: colours.Length, count: colours.Length);
        var marks = new GameObject?[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            var n = i;
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var chip = Kit.Chip(panel, name + i.ToString(CultureInfo.InvariantCulture), Color.FromHex(colours[i]), Shapes.Ring(0.22f), Palette.White, 110).At(slots[i]).OnClick(() => pick(n));
            UiKit.Heading(chip.GameObject, "Number", number, TypeSizes.Small).Size(60, 36);
            var mark = Kit.Picture(Kit.Child(chip.GameObject, "Chosen").Size(132, 132), Palette.Sunflower, Shapes.Ring(0.1f));
            mark.RaycastTarget = false;
            marks[i] = mark.GameObject;
        }

        return marks;
    }
}
