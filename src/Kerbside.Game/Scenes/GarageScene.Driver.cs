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

    private const float DriverButtonAt = 870;

    private const float DriverButtonWidth = 300;

    /// <summary>The panel's rows: the captions' column, then the chips, each with its name under it.</summary>
    private const float ChoiceColumn = 180;

    private const float ChoiceChip = 110;

    private const float ChoicePitch = 180;

    /// <summary>
    /// The driver corner: a "DRIVER" button beside the paint button, and the panel it opens in
    /// place of the vehicle's details, with the driver beside the car and a row of three choices
    /// for each set: top, hair, bag. Returns the shop and its button, which the paint panel hides.
    /// </summary>
    private static (DriverShop Shop, GameObject Button) BuildDriver(GameObject canvas, GarageFraming framing, Transform studio, params GameObject[] covered)
    {
        var shop = new GameObject("DriverShop").AddComponent<DriverShop>();
        var button = Kit.Pill(canvas, "DRIVER", ButtonKind.Secondary, IconKind.Person).Width(DriverButtonWidth).At(BottomLeft, DriverButtonAt, -60).OnClick(shop.DriverButtonPressed);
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
        shop.DressMarks = Choices(panel, "TOP", "TopChip", 120, DriverFigure.DressColours, DriverFigure.DressNames, shop.PickDress);
        shop.HairMarks = Choices(panel, "HAIR", "HairChip", 300, DriverFigure.HairColours, DriverFigure.HairNames, shop.PickHair);
        shop.BagMarks = Choices(panel, "BAG", "BagChip", 480, DriverFigure.BagColours, DriverFigure.BagNames, shop.PickBag);
        shop.DriverPanel = panel;
        return (shop, button.GameObject);
    }

    /// <summary>
    /// One row of the panel: the set's caption in the left column, then its items as chips in their
    /// colours, each named under it. Returns the mark of each chip (shown on the chosen one).
    /// </summary>
    private static GameObject?[] Choices(GameObject panel, string caption, string name, float top, string[] colours, string[] names, Action<int> pick)
    {
        UiKit.Heading(panel, name + "Caption", caption, TypeSizes.Body, Palette.Navy).At(TopLeft, 40, top + (ChoiceChip * 0.5f) - 20).Size(ChoiceColumn - 50, 40).Alignment = TextAlignment.Left;
        var slots = Kit.Grid(TopLeft, ChoiceColumn + 40, top, ChoicePitch, ChoicePitch, columns: colours.Length, count: colours.Length);
        var marks = new GameObject?[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            var n = i;
            var chip = Kit.Chip(panel, name + i.ToString(CultureInfo.InvariantCulture), Color.FromHex(colours[i]), Shapes.Ring(0.22f), Palette.White, ChoiceChip).At(slots[i]).OnClick(() => pick(n));
            var mark = Kit.Picture(Kit.Child(chip.GameObject, "Chosen").Size(ChoiceChip + 22, ChoiceChip + 22), Palette.Sunflower, Shapes.Ring(0.1f));
            mark.RaycastTarget = false;
            marks[i] = mark.GameObject;
            var label = UiKit.Heading(panel, name + i.ToString(CultureInfo.InvariantCulture) + "Name", names[i], TypeSizes.Small * 0.85f, Palette.Navy)
                .At(slots[i].Offset((ChoiceChip - ChoicePitch) * 0.5f, ChoiceChip + 16)).Size(ChoicePitch, 30);
            label.RaycastTarget = false;
        }

        return marks;
    }
}
