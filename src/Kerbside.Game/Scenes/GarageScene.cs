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
/// on the left, the arrows at its sides, its price or lock under it, Buy or Play bottom-right,
/// back top-left and the coins top-right.
/// </summary>
public static partial class GarageScene
{
    public const int CanvasOrder = 10;

    public static void Build()
    {
        PersistentServices.Build();
        var table = GarageStudio.Build();
        var garage = new GameObject("ParkingGameManager").AddComponent<_ParkingGameManager>();
        garage.PlayerCars = GarageCars.Build(table);

        var canvas = Kit.Canvas("GarageCanvas", CanvasOrder);
        BuildOverlay(canvas, garage);
        var info = BuildInfo(canvas, garage);
        BuildTopBar(canvas, garage);
        BuildArrows(canvas, garage);
        BuildPriceAndLock(canvas, garage);
        var video = BuildActions(canvas, garage);
        BuildPaint(canvas, info, video);
        BuildPurchasePopup(canvas, garage);
    }

    /// <summary>A dim over the car while it is not owned, under every control.</summary>
    private static void BuildOverlay(GameObject canvas, _ParkingGameManager garage)
    {
        var off = Kit.Stretch(canvas, "off");
        off.AddComponent<Image>().Color = Palette.Ink.WithAlpha(0.38f);
        garage.off = off;
    }

    private static void BuildTopBar(GameObject canvas, _ParkingGameManager garage)
    {
        garage.BackBtn = Kit.Round(canvas, IconKind.ArrowLeft, ButtonKind.Secondary).At(TopLeft, 40, 40).Named("BackBtn").OnClick(garage.BackButton).Shortcut(Key.Escape).GameObject;
        UiKit.Heading(canvas, "Title", "GARAGE", TypeSizes.Heading).At(Top, 0, Kit.BelowBanner).Size(700, 90);

        var coins = UiKit.CoinCounter(canvas, "CoinsContainer", "Cash", storeName: "CoinsButtonPressed").At(Kit.CoinsCorner);
        coins.Store!.OnClick.AddListener(garage.CoinsButtonPressed);
        garage.Cash = coins.Amount;
        garage.CoinsContainer = coins.GameObject;
    }

    private static void BuildArrows(GameObject canvas, _ParkingGameManager garage)
    {
        var car = new Vector2(GarageStudio.CarFraction, 0.5f);
        // Beside the car's cabin, above the turntable's back rim, so they never sit on the table.
        var sides = Kit.Row(car, 0, -120, 940, 2);
        Kit.Round(canvas, IconKind.ArrowLeft, ButtonKind.Secondary, 120).At(sides[0]).Pivot(0.5f, 0.5f).OnClick(garage.Previous).Shortcut(Key.Left);
        Kit.Round(canvas, IconKind.ArrowRight, ButtonKind.Secondary, 120).At(sides[1]).Pivot(0.5f, 0.5f).OnClick(garage.Next).Shortcut(Key.Right);
    }

    /// <summary>Under the car: the lock sign, then either the price or the not-enough-coins message in the same place.</summary>
    private static void BuildPriceAndLock(GameObject canvas, _ParkingGameManager garage)
    {
        var lockBadge = UiKit.DarkChip(canvas, "Lock", new Vector2(300, 76));
        lockBadge.Sprite = Shapes.RoundedPanel(38);
        UnderCar(lockBadge, new Vector2(0, -300));
        UiKit.Icon(lockBadge.GameObject, "Icon", IconKind.Lock, 48, Palette.Sunflower).At(Left, 28, 0);
        UiKit.Heading(lockBadge.GameObject, "Text", "LOCKED", TypeSizes.Small).Fill(86, 6, 20, 6);
        garage.Lock = lockBadge.GameObject;

        // The price label and its chip are one object, so that showing or hiding the label takes the chip too.
        var price = UiKit.Panel(canvas, "VehiclePrice", new Vector2(440, 96));
        UnderCar(price, new Vector2(0, -188));
        var priceText = price.GameObject.AddComponent<Text>();
        priceText.Value = "Price : 0";
        priceText.FontSize = TypeSizes.Body;
        priceText.Bold = true;
        priceText.Color = Palette.Navy;
        priceText.TabularDigits = true;
        UiKit.Icon(price.GameObject, "CoinIcon", IconKind.Coin, 64, Palette.Gold).At(Left, 22, 0);
        garage.VehiclePrice = priceText;

        var message = UiKit.DarkChip(canvas, "NotEnoughCash", new Vector2(620, 110));
        message.Color = Palette.Coral;
        message.Sprite = Shapes.RoundedPanel(55);
        UnderCar(message, new Vector2(0, -180));
        UiKit.Icon(message.GameObject, "CoinIcon", IconKind.Coin, 64, Palette.Gold).At(Left, 24, 0);
        UiKit.Heading(message.GameObject, "Text", "NOT ENOUGH COINS", TypeSizes.Body).Fill(96, 12, 96, 50);

        // The price stays readable while the coins do not cover it: the message repeats the label.
        var needed = UiKit.Heading(message.GameObject, "Price", "", TypeSizes.Small, Palette.White.WithAlpha(0.9f)).Fill(96, 58, 96, 12);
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

    /// <summary>Centred under the car, its bottom edge that far above the screen's bottom.</summary>
    private static void UnderCar(Image element, Vector2 offset) =>
        element.At(new Vector2(GarageStudio.CarFraction, 1), offset.X, offset.Y).Pivot(0.5f, 1);

    /// <summary>Returns the video button, which the paint panel covers.</summary>
    private static GameObject BuildActions(GameObject canvas, _ParkingGameManager garage)
    {
        // Play and Buy share the corner; the garage shows the one that applies.
        garage.PlayButton = Kit.Pill(canvas, "PLAY", ButtonKind.Primary, IconKind.Play).Width(420).At(BottomRight, -60, -60).Named("PlayButton").OnClick(garage.Play).Shortcut(Key.Enter).GameObject;
        garage.UnlockButton = Kit.Pill(canvas, "BUY", ButtonKind.Primary, IconKind.Coin).Width(420).At(BottomRight, -60, -60).Named("UnlockButton").OnClick(garage.PurchaseVehicle).Shortcut(Key.Enter).GameObject;
        return Kit.Pill(canvas, "WATCH VIDEO", ButtonKind.Video).Width(460).At(BottomLeft, 60, -60).OnClick(garage.WatchVideoButtonPressed).GameObject;
    }

    private static void BuildPurchasePopup(GameObject canvas, _ParkingGameManager garage)
    {
        var popup = Kit.Popup(canvas, "VehicleUnlockedPopup", Kit.MessageSize);
        Kit.PopupText(popup, "VEHICLE UNLOCKED", "It is yours now. Press Play to take it for a drive.");
        var panel = popup.Panel!.GameObject;
        UiKit.Icon(panel, "Check", IconKind.Check, 90, Palette.Green).At(Top, 0, 286);
        Kit.Pill(panel, "OK", ButtonKind.Confirm).Width(360).At(Bottom, 0, -44).OnClick(garage.OKPressed);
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
