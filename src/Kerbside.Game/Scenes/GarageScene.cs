using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The garage "VehicleSelection": the shown vehicle turning on a lit turntable, its name and bars
/// on the left, the arrows at its sides, its price or lock under it, the strip of every vehicle
/// above the bottom row, Buy or Play bottom-right, back top-left and the coins top-right.
/// </summary>
public static partial class GarageScene
{
    public const int CanvasOrder = 10;

    public static void Build()
    {
        PersistentServices.Build();
        var (table, framing) = GarageStudio.Build();
        var garage = new GameObject("ParkingGameManager").AddComponent<_ParkingGameManager>();
        garage.PlayerCars = GarageCars.Build(table);

        var canvas = Kit.Canvas("GarageCanvas", CanvasOrder);
        BuildOverlay(canvas, garage);
        var info = BuildInfo(canvas, garage);
        var title = BuildTopBar(canvas, garage);
        var (space, follower) = BuildCarSpace(canvas, framing);
        BuildArrows(follower, garage);
        BuildPriceAndLock(space, garage);
        var strip = BuildStrip(canvas, garage);
        BuildWideLayout(canvas, space, strip);
        var video = BuildActions(canvas, garage);
        var (driver, driverButton) = BuildDriver(canvas, framing, table.Parent!, info, video, space, strip, title);
        driver.HiddenWhileDressing.Add(BuildPaint(canvas, framing, info, video, space, strip, driverButton, title));
        BuildPurchasePopup(canvas, garage);
    }

    /// <summary>A dim over the car while it is not owned, under every control.</summary>
    private static void BuildOverlay(GameObject canvas, _ParkingGameManager garage)
    {
        var off = Kit.Stretch(canvas, "off");
        var dim = off.AddComponent<Image>();
        dim.Color = Palette.Ink.WithAlpha(0.38f);
        // A drag across it still turns the view round the car.
        dim.RaycastTarget = false;
        garage.off = off;
    }

    /// <summary>Returns the heading, which the paint and driver panels replace with their own (it would stand against their edge).</summary>
    private static GameObject BuildTopBar(GameObject canvas, _ParkingGameManager garage)
    {
        garage.BackBtn = Kit.Round(canvas, IconKind.ArrowLeft, ButtonKind.Secondary).At(TopLeft, 40, 40).Named("BackBtn").OnClick(garage.BackButton).Shortcut(Key.Escape).GameObject;
        var title = UiKit.Heading(canvas, "Title", "GARAGE", TypeSizes.Heading).At(Top, 0, Kit.BelowBanner).Size(700, 90);

        var coins = UiKit.CoinCounter(canvas, "CoinsContainer", "Cash", storeName: "CoinsButtonPressed").At(Kit.CoinsCorner);
        coins.Store!.OnClick.AddListener(garage.CoinsButtonPressed);
        garage.Cash = coins.Amount;
        garage.CoinsContainer = coins.GameObject;
        return title.GameObject;
    }

    /// <summary>
    /// The part of the screen the panels and the strip leave to the car: the camera centres the
    /// turntable in it and fits it inside; the price and lock stand at its foot. Also returns the
    /// rect that follows the car's place (here, or beside the paint panel while it is open), whose
    /// side columns hold the arrows.
    /// </summary>
    private static (GameObject Space, GameObject Follower) BuildCarSpace(GameObject canvas, GarageFraming framing)
    {
        var space = Kit.Child(canvas, "CarSpace").GetComponent<RectTransform>()!.Fill(_carSpaceInsets.X, _carSpaceInsets.Y, _carSpaceInsets.Z, _carSpaceInsets.W);
        framing.Spaces.Add(space);
        var follower = Kit.Child(canvas, "CarControls");
        framing.Follower = follower.GetComponent<RectTransform>();
        return (space.GameObject, follower);
    }

    private static void BuildArrows(GameObject space, _ParkingGameManager garage)
    {
        Kit.Round(space, IconKind.ArrowLeft, ButtonKind.Secondary, 120).At(Left, -(ArrowColumn - 120) * 0.5f, 0).Pivot(1, 0.5f).OnClick(garage.Previous).Shortcut(Key.Left);
        Kit.Round(space, IconKind.ArrowRight, ButtonKind.Secondary, 120).At(Right, (ArrowColumn - 120) * 0.5f, 0).Pivot(0, 0.5f).OnClick(garage.Next).Shortcut(Key.Right);
    }

    /// <summary>At the foot of the car, in one row: the lock sign, then either the price or the not-enough-coins message.</summary>
    private static void BuildPriceAndLock(GameObject space, _ParkingGameManager garage)
    {
        var lockBadge = UiKit.DarkChip(space, "Lock", new Vector2(96, 96));
        lockBadge.Sprite = Shapes.Circle;
        UnderCar(lockBadge, new Vector2(-228, 0));
        UiKit.Icon(lockBadge.GameObject, "Icon", IconKind.Lock, 52, Palette.Sunflower);
        garage.Lock = lockBadge.GameObject;

        // The price label and its chip are one object, so that showing or hiding the label takes the chip too.
        var price = UiKit.Panel(space, "VehiclePrice", new Vector2(440, 96));
        UnderCar(price, new Vector2(56, 0));
        var priceText = price.GameObject.AddComponent<Text>();
        priceText.Value = "Price : 0";
        priceText.FontSize = TypeSizes.Body;
        priceText.Bold = true;
        priceText.Color = Palette.Navy;
        priceText.TabularDigits = true;
        UiKit.Icon(price.GameObject, "CoinIcon", IconKind.Coin, 64, Palette.Gold).At(Left, 22, 0);
        garage.VehiclePrice = priceText;

        var message = UiKit.DarkChip(space, "NotEnoughCash", new Vector2(620, ChipRow - 12));
        message.Color = Palette.For(Meaning.Hit);
        message.Sprite = Shapes.RoundedPanel(55);
        UnderCar(message, new Vector2(146, 0));
        UiKit.Icon(message.GameObject, "CoinIcon", IconKind.Coin, 64, Palette.Gold).At(Left, 24, 0);
        UiKit.Heading(message.GameObject, "Text", "NOT ENOUGH COINS", TypeSizes.Body).Fill(96, 8, 96, 46);

        // The price stays readable while the coins do not cover it: the message repeats the label.
        var needed = UiKit.Heading(message.GameObject, "Price", "", TypeSizes.Small, Palette.White.WithAlpha(0.9f)).Fill(96, 54, 96, 8);
        var echo = message.GameObject.AddComponent<TextEcho>();
        echo.Source = priceText;
        echo.Target = needed;
        Kit.Round(message.GameObject, IconKind.Close, ButtonKind.Secondary, 68).At(Right, -14, 0).OnClick(garage.NotEnoughCashPopup);
        var shake = message.GameObject.AddComponent<LegacyAnimation>();
        shake.PlayAutomatically = false;
        shake.TimeMode = MotionTime.Unscaled;
        shake.Clip = NotEnoughCoinsShake();
        garage.NotEnoughCash = message.GameObject;
    }

    /// <summary>In the row kept under the car space, clear of the table's front rim, moved across by the offset.</summary>
    private static void UnderCar(Image element, Vector2 offset) =>
        element.At(Bottom, offset.X, offset.Y + 4).Pivot(0.5f, 0f);

    /// <summary>Returns the video button, which the paint panel covers.</summary>
    private static GameObject BuildActions(GameObject canvas, _ParkingGameManager garage)
    {
        // Play and Buy share the corner; the garage shows the one that applies.
        garage.PlayButton = Kit.Pill(canvas, "PLAY", ButtonKind.Primary, IconKind.Play).Width(ActionWidth).At(BottomRight, -Margin, -Margin).Named("PlayButton").OnClick(garage.Play).Shortcut(Key.Enter).GameObject;
        garage.UnlockButton = Kit.Pill(canvas, "BUY", ButtonKind.Primary, IconKind.Coin).Width(ActionWidth).At(BottomRight, -Margin, -Margin).Named("UnlockButton").OnClick(garage.PurchaseVehicle).Shortcut(Key.Enter).GameObject;
        return Kit.Pill(canvas, "WATCH VIDEO", ButtonKind.Video).Width(460).At(BottomLeft, 60, -60).OnClick(garage.WatchVideoButtonPressed).GameObject;
    }

    private static void BuildPurchasePopup(GameObject canvas, _ParkingGameManager garage)
    {
        var popup = Kit.Popup(canvas, "VehicleUnlockedPopup", Kit.MessageSize);
        Kit.PopupText(popup, "VEHICLE UNLOCKED", "It is yours now. Press Play to take it for a drive.", IconKind.Check, Palette.For(Meaning.Good));
        Kit.Pill(popup.Panel!.GameObject, "OK", ButtonKind.Confirm).Width(360).At(Kit.Answers(1)[0]).OnClick(garage.OKPressed);
        garage.VehicleUnlockedPopup = popup.GameObject;
    }

    /// <summary>A pop and a shake, so the message is noticed when browsing lands on a car the coins do not cover.</summary>
    private static AnimationClip NotEnoughCoinsShake() => new AnimationClip("NotEnoughCoins", WrapMode.Once)
        .LocalScale(
            new Key<Vector3>(0, new Vector3(0.6f, 0.6f, 1)),
            new Key<Vector3>(0.18f, new Vector3(1.08f, 1.08f, 1), Ease.OutBack),
            new Key<Vector3>(0.3f, Vector3.One))
        .LocalEuler(
            new Key<Vector3>(0.3f, Vector3.Zero),
            new Key<Vector3>(0.38f, new Vector3(0, 0, 3)),
            new Key<Vector3>(0.46f, new Vector3(0, 0, -3)),
            new Key<Vector3>(0.54f, new Vector3(0, 0, 2)),
            new Key<Vector3>(0.62f, Vector3.Zero));
}
