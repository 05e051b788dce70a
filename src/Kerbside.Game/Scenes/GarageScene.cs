using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ProgressUi;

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

        var canvas = Canvas("GarageCanvas", CanvasOrder);
        BuildOverlay(canvas, garage);
        BuildInfo(canvas, garage);
        BuildTopBar(canvas, garage);
        BuildArrows(canvas, garage);
        BuildPriceAndLock(canvas, garage);
        BuildActions(canvas, garage);
        BuildPurchasePopup(canvas, garage);
    }

    /// <summary>A dim over the car while it is not owned, under every control.</summary>
    private static void BuildOverlay(GameObject canvas, _ParkingGameManager garage)
    {
        var off = Stretch(canvas, "off");
        off.AddComponent<Image>().Color = Palette.Ink.WithAlpha(0.38f);
        garage.off = off;
    }

    private static void BuildTopBar(GameObject canvas, _ParkingGameManager garage)
    {
        garage.BackBtn = Key(Round(canvas, garage.BackButton, IconKind.ArrowLeft, ButtonKind.Secondary, TopLeft, new Vector2(40, 40), name: "BackBtn"), Engine.Input.Key.Escape).GameObject;

        var title = UiKit.Heading(canvas, "Title", "GARAGE", TypeSizes.Heading);
        title.RectTransform.Place(Top, new Vector2(0, 46), new Vector2(700, 90));

        var coins = UiKit.CoinCounter(canvas, "CoinsContainer", "Cash", storeName: "CoinsButtonPressed");
        At(coins.GetComponent<Image>()!, TopRight, new Vector2(-40, 52));
        coins.Store!.OnClick.AddListener(garage.CoinsButtonPressed);
        garage.Cash = coins.Amount;
        garage.CoinsContainer = coins.GameObject;
    }

    private static void BuildArrows(GameObject canvas, _ParkingGameManager garage)
    {
        var car = new Vector2(GarageStudio.CarFraction, 0.5f);
        Key(Round(canvas, garage.Previous, IconKind.ArrowLeft, ButtonKind.Secondary, car, new Vector2(-470, 0), 120), Engine.Input.Key.Left).RectTransform.Pivot = Centre;
        Key(Round(canvas, garage.Next, IconKind.ArrowRight, ButtonKind.Secondary, car, new Vector2(470, 0), 120), Engine.Input.Key.Right).RectTransform.Pivot = Centre;
    }

    /// <summary>Under the car: the lock sign, then either the price or the not-enough-coins message in the same place.</summary>
    private static void BuildPriceAndLock(GameObject canvas, _ParkingGameManager garage)
    {
        var lockBadge = UiKit.DarkChip(canvas, "Lock", new Vector2(300, 76));
        lockBadge.Sprite = Shapes.RoundedPanel(38);
        UnderCar(lockBadge, new Vector2(0, -300));
        var lockIcon = UiKit.Icon(lockBadge.GameObject, "Icon", IconKind.Lock, 48, Palette.Sunflower);
        lockIcon.RectTransform.Place(Left, new Vector2(28, 0), new Vector2(48, 48));
        var lockText = UiKit.Heading(lockBadge.GameObject, "Text", "LOCKED", TypeSizes.Small);
        lockText.RectTransform.Stretch(86, 6, 20, 6);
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
        var coin = UiKit.Icon(price.GameObject, "CoinIcon", IconKind.Coin, 64, Palette.Gold);
        coin.RectTransform.Place(Left, new Vector2(22, 0), new Vector2(64, 64));
        garage.VehiclePrice = priceText;

        var message = UiKit.DarkChip(canvas, "NotEnoughCash", new Vector2(620, 110));
        message.Color = Palette.Coral;
        message.Sprite = Shapes.RoundedPanel(55);
        UnderCar(message, new Vector2(0, -180));
        var warn = UiKit.Icon(message.GameObject, "CoinIcon", IconKind.Coin, 64, Palette.Gold);
        warn.RectTransform.Place(Left, new Vector2(24, 0), new Vector2(64, 64));
        var text = UiKit.Heading(message.GameObject, "Text", "NOT ENOUGH COINS", TypeSizes.Body);
        text.RectTransform.Stretch(96, 12, 96, 50);

        // The price stays readable while the coins do not cover it: the message repeats the label.
        var needed = UiKit.Heading(message.GameObject, "Price", "", TypeSizes.Small, Palette.White.WithAlpha(0.9f));
        needed.RectTransform.Stretch(96, 58, 96, 12);
        var echo = message.GameObject.AddComponent<TextEcho>();
        echo.Source = priceText;
        echo.Target = needed;
        Round(message.GameObject, garage.NotEnoughCashPopup, IconKind.Close, ButtonKind.Secondary, Right, new Vector2(-14, 0), 68);
        var shake = message.GameObject.AddComponent<LegacyAnimation>();
        shake.PlayAutomatically = false;
        shake.TimeMode = MotionTime.Unscaled;
        shake.Clip = NotEnoughCoinsShake();
        garage.NotEnoughCash = message.GameObject;
    }

    /// <summary>Centred under the car, its bottom edge that far above the screen's bottom.</summary>
    private static void UnderCar(Image element, Vector2 offset)
    {
        var rt = element.RectTransform;
        rt.Place(new Vector2(GarageStudio.CarFraction, 1), offset, rt.SizeDelta);
        rt.Pivot = new Vector2(0.5f, 1);
    }

    private static void BuildActions(GameObject canvas, _ParkingGameManager garage)
    {
        garage.PlayButton = Key(Pill(canvas, garage.Play, "PLAY", ButtonKind.Primary, BottomRight, new Vector2(-60, -60), 420, IconKind.Play, "PlayButton"), Engine.Input.Key.Enter).GameObject;
        garage.UnlockButton = Key(Pill(canvas, garage.PurchaseVehicle, "BUY", ButtonKind.Primary, BottomRight, new Vector2(-60, -60), 420, IconKind.Coin, "UnlockButton"), Engine.Input.Key.Enter).GameObject;
        Pill(canvas, garage.WatchVideoButtonPressed, "WATCH VIDEO", ButtonKind.Video, BottomLeft, new Vector2(60, -60), 460);
    }

    private static void BuildPurchasePopup(GameObject canvas, _ParkingGameManager garage)
    {
        var panel = Popup(canvas, "VehicleUnlockedPopup", PopupSize, out var popup);
        PopupText(panel, "VEHICLE UNLOCKED", "It is yours now. Press Play to take it for a drive.");
        var tick = UiKit.Icon(panel.GameObject, "Check", IconKind.Check, 90, Palette.Green);
        tick.RectTransform.Place(Top, new Vector2(0, 286), new Vector2(90, 90));
        Pill(panel.GameObject, garage.OKPressed, "OK", ButtonKind.Confirm, Bottom, new Vector2(0, -44), 360);
        garage.VehicleUnlockedPopup = popup;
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
