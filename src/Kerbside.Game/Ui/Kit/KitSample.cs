using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ui.Kit;

/// <summary>Every kit piece on one canvas, to look at when changing the look.</summary>
public static class KitSample
{
    private static readonly IconKind[] _icons = Enum.GetValues<IconKind>();
    private static readonly IconKind[] _round = [IconKind.Settings, IconKind.Star, IconKind.Shield, IconKind.Cart];

    public static GameObject Build()
    {
        var canvasObject = new GameObject("KitSample");
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject;
        UiKit.Backdrop(canvas);

        var title = UiKit.Heading(canvas, "Title", "Kerbside", TypeSizes.Title);
        title.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1000, 120));

        var coins = UiKit.CoinCounter(canvas, "Coins", storeName: "OpenStore");
        coins.RectTransform.Place(new Vector2(1, 0), new Vector2(-40, 40), coins.RectTransform.SizeDelta);
        coins.SetValue(12345);

        var quit = UiKit.RoundButton(canvas, "Quit", IconKind.Quit, ButtonKind.Danger);
        quit.RectTransform.Place(Vector2.Zero, new Vector2(40, 40), quit.RectTransform.SizeDelta);

        var panel = UiKit.Panel(canvas, "Panel", new Vector2(720, 760));
        panel.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(720, 720));
        var kinds = new[] { ButtonKind.Primary, ButtonKind.Confirm, ButtonKind.Danger, ButtonKind.Secondary, ButtonKind.Video };
        var labels = new[] { "PLAY", "NEXT", "QUIT", "BACK", "x2 COINS" };
        for (var i = 0; i < kinds.Length; i++)
        {
            var b = UiKit.PillButton(panel.GameObject, labels[i], labels[i], kinds[i], i == 0 ? IconKind.Play : null);
            b.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 40 + (i * 130)), b.RectTransform.SizeDelta);
        }

        var disabled = UiKit.PillButton(canvas, "Locked", "LOCKED", ButtonKind.Primary, IconKind.Lock, 360);
        disabled.RectTransform.Place(new Vector2(0, 1), new Vector2(60, -20), disabled.RectTransform.SizeDelta);
        disabled.Interactable = false;

        var ribbon = UiKit.Ribbon(canvas, "Ribbon", "Level complete", Palette.Green, 820);
        ribbon.Band.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(260, 200), new Vector2(820, UiKit.RibbonHeight));
        var fail = UiKit.Ribbon(canvas, "FailRibbon", "Level failed", Palette.Coral, 820);
        fail.Band.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(260, 340), new Vector2(820, UiKit.RibbonHeight));

        var chip = UiKit.DarkChip(canvas, "Chip", new Vector2(1000, 560));
        chip.RectTransform.Place(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(1000, 560));
        for (var i = 0; i < _icons.Length; i++)
        {
            var icon = UiKit.Icon(chip.GameObject, _icons[i].ToString(), _icons[i], 84, Palette.White);
            icon.RectTransform.Place(Vector2.Zero, new Vector2(30 + ((i % 9) * 106), 30 + ((i / 9) * 106)), new Vector2(84, 84));
        }

        var body = UiKit.Body(chip.GameObject, "Body", "Body text wraps inside its rect and stays readable at every size.", TypeSizes.Small, Palette.White);
        body.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(940, 80));

        for (var i = 0; i < 4; i++)
        {
            var round = UiKit.RoundButton(canvas, $"Round_{i}", _round[i], i == 0 ? ButtonKind.Dark : ButtonKind.Secondary);
            round.RectTransform.Place(new Vector2(0, 1), new Vector2(480 + (i * 140), -20), round.RectTransform.SizeDelta);
        }

        return canvasObject;
    }
}
