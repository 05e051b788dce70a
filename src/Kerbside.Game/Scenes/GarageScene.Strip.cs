using System.Globalization;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

public static partial class GarageScene
{
    private const float Margin = 60;

    /// <summary>Where the strip and the car's space begin: right of the details panel.</summary>
    private const float SpaceLeft = Margin + InfoWidth + 60;

    /// <summary>The columns beside the car's space that hold the arrows.</summary>
    private const float ArrowColumn = 150;

    /// <summary>Under the heading.</summary>
    private const float CarSpaceTop = Kit.BelowBanner + 100;

    /// <summary>Above the bottom row of buttons (116 tall, 60 from the edge).</summary>
    private const float StripBottom = Margin + 116 + 14;

    private const float StripHeight = 160;

    /// <summary>Where the bottom row's left-hand buttons end (the driver button's right edge), and the width of Play and Buy at the right.</summary>
    private const float BottomRowLeftEnd = DriverButtonAt + DriverButtonWidth;

    private const float ActionWidth = 420;

    /// <summary>The row between the car space and the strip for the lock and the price, so they never lie on the table.</summary>
    private const float ChipRow = 104;
    private const float TilePitch = 200;
    private static readonly Vector2 _tile = new(176, 124);

    /// <summary>The strip's place above the bottom row (inset left, inset right, bottom), and the car space's insets over it (left, top, right, bottom).</summary>
    private static readonly Vector3 _stripInsets = new(SpaceLeft, Margin, StripBottom);

    private static readonly Vector4 _carSpaceInsets = new(SpaceLeft + ArrowColumn, CarSpaceTop, Margin + ArrowColumn, StripBottom + StripHeight + ChipRow);

    /// <summary>
    /// Every vehicle in a strip above the bottom row: dragged or swiped it brings the next car to
    /// the turntable, the arrows and the keys move it along, a tile pressed goes to its car; each
    /// tile tells whether its vehicle is owned or what it costs.
    /// </summary>
    private static GameObject BuildStrip(GameObject canvas, _ParkingGameManager garage)
    {
        var count = garage.PlayerCars.Count;
        var strip = UiKit.Strip(canvas, "VehicleStrip", _tile, TilePitch, count, StripHeight);
        strip.List.AlongBottom(_stripInsets.X, _stripInsets.Y, _stripInsets.Z);
        for (var i = 0; i < count; i++)
        {
            VehicleTile(strip, i);
        }

        garage.ShownVehicleChanged += strip.Menu.SnapTo;
        strip.Menu.SelectionChanged += garage.SwipedTo;
        return strip.List.GameObject;
    }

    /// <summary>
    /// On a wide, short window the strip moves down between the bottom row's buttons (the driver
    /// button and Play) and the car's space takes the height it leaves.
    /// </summary>
    private static void BuildWideLayout(GameObject canvas, GameObject space, GameObject strip)
    {
        var layout = canvas.AddComponent<GarageWideLayout>();
        layout.canvas = canvas.GetComponent<Canvas>();
        layout.Strip = strip.GetComponent<RectTransform>();
        layout.CarSpace = space.GetComponent<RectTransform>();
        layout.NarrowStrip = _stripInsets;
        layout.NarrowSpace = _carSpaceInsets;
        const float wideLeft = BottomRowLeftEnd + 40;
        const float wideRight = Margin + ActionWidth + 40;
        layout.WideStrip = new Vector3(wideLeft, wideRight, Margin + ((116 - StripHeight) * 0.5f));
        // A little more than the chip row, for the chosen tile's growth.
        layout.WideSpace = _carSpaceInsets with { W = StripBottom + ChipRow + 12 };
        layout.WideFrom = wideLeft + wideRight + (TilePitch * 2.1f);
    }

    private static void VehicleTile(SwipeStrip strip, int i)
    {
        var face = Kit.Picture(Kit.Child(strip.Slots[i], "Face"), Palette.White.WithAlpha(0.1f), Shapes.RoundedPanel(26)).Fill();
        var menu = strip.Menu;
        var pick = i;
        var n = i.ToString(CultureInfo.InvariantCulture);
        var button = face.GameObject.AddComponent<Button>().Named("VehicleTile" + n);
        button.TargetGraphic = face;
        button.OnClick(() => menu.SnapTo(pick));

        UiKit.Heading(face.GameObject, "Name", GarageVehicles.At(i).Name, 22).At(Top, 0, 12).Size(_tile.X - 16, 30);
        UiKit.Icon(face.GameObject, "Car", IconKind.Car, 46, Palette.White.WithAlpha(0.9f)).At(Centre, 0, -2).RaycastTarget = false;

        var tile = face.GameObject.AddComponent<GarageTile>();
        tile.index = i;
        tile.OwnedSign = UiKit.Icon(face.GameObject, "Owned", IconKind.Check, 34, Palette.For(Meaning.Good)).At(Bottom, 0, -12).Named("TileOwned" + n).GameObject;
        tile.OwnedSign.GetComponent<Image>()!.RaycastTarget = false;

        var locked = Kit.Child(face.GameObject, "TileLocked" + n).Size(_tile.X, 36).At(Bottom, 0, -10);
        tile.LockSign = locked;
        UiKit.Icon(locked, "LockIcon", IconKind.Lock, 28, Palette.For(Meaning.Locked)).At(Left, 22, 0).RaycastTarget = false;
        UiKit.Icon(locked, "CoinIcon", IconKind.Coin, 28, Palette.Gold).At(Left, 56, 0).RaycastTarget = false;
        var price = UiKit.Heading(locked, "TilePrice" + n, "", 24, Palette.Gold).At(Left, 90, 0).Size(80, 34);
        price.Alignment = TextAlignment.Left;
        tile.Price = price;
    }
}
