using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Game.Scenes.ProgressUi;

namespace Kerbside.Game.Scenes;

public static partial class ResultScreens
{
    private static readonly Color _resultVeil = Palette.Ink.WithAlpha(0.88f);

    /// <summary>
    /// The screen's panel: the level darkened behind a central card that pops in when the screen opens.
    /// The veil is heavier than a popup's dim so the HUD's buttons under the screen's own coin counter
    /// and quit button fade right back and only the result reads.
    /// </summary>
    private static GameObject ScreenPanel(GameObject root, string name, out GameObject card)
    {
        var panel = Stretch(root, name);
        panel.AddComponent<Image>().Color = _resultVeil;
        var image = UiKit.Panel(panel, "Card", _cardSize);
        // A little above the middle: the level's banner advert stays on along the bottom centre,
        // and the card's bottom row must stand clear of it.
        image.RectTransform.Place(Centre, new Vector2(0, -20), _cardSize);
        card = image.GameObject;

        var pop = card.AddComponent<TweenAnimation>();
        pop.Property = TweenProperty.LocalScale;
        pop.From = new Vector3(0.85f, 0.85f, 1);
        pop.To = Vector3.One;
        pop.Duration = 0.3f;
        pop.Ease = Ease.OutBack;
        pop.TimeMode = MotionTime.Unscaled;
        pop.PlayOnEnable = true;
        return panel;
    }

    // The bottom row's distance from the card's lower edge, leaving room for the round buttons' captions.
    private const float RowBottom = 74;

    /// <summary>One of the round choices of the bottom row, captioned so no icon has to be guessed.</summary>
    private static void Choice(GameObject row, Action click, IconKind icon, int slot, string caption)
    {
        var button = Round(row, click, icon, ButtonKind.Secondary, BottomLeft, new Vector2(50 + (slot * 140), -RowBottom));
        var label = UiKit.Heading(button.GameObject, "Caption", caption, TypeSizes.Small * 0.85f, Palette.Navy.WithAlpha(0.75f));
        label.RectTransform.Place(Bottom, new Vector2(0, 8), new Vector2(136, 30));
        label.RectTransform.Pivot = new Vector2(0.5f, 0);
    }

    private static void Stars(GameObject card)
    {
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 96f : 76f;
            var star = UiKit.Icon(card, "Star_" + i, IconKind.Star, size, Palette.Gold);
            star.RectTransform.Place(Top, new Vector2((i - 1) * 104, i == 1 ? 70 : 88), new Vector2(size, size));
        }
    }

    /// <summary>The earned figure beside a big coin, under a small caption.</summary>
    private static GameObject Earned(GameObject card, out Text earned)
    {
        var row = UiKit.Child(card, "CoinsContainer");
        row.GetComponent<RectTransform>()!.Place(Top, new Vector2(0, 196), new Vector2(520, 120));

        var caption = UiKit.Heading(row, "Caption", "EARNED", TypeSizes.Small, Palette.Navy.WithAlpha(0.7f));
        caption.RectTransform.Place(Top, new Vector2(0, -6), new Vector2(400, 34));

        var coin = UiKit.Icon(row, "CoinIcon", IconKind.Coin, 104, Palette.Gold);
        coin.RectTransform.Place(Left, new Vector2(90, 16), new Vector2(104, 104));

        earned = UiKit.Number(row, "EarnedCoins", "0", TypeSizes.Title);
        earned.Alignment = TextAlignment.Left;
        earned.RectTransform.Place(Left, new Vector2(214, 16), new Vector2(300, 110));
        return row;
    }

    /// <summary>The balance after this result, on a small dark chip.</summary>
    private static Text Balance(GameObject card, string name)
    {
        var chip = UiKit.DarkChip(card, "Balance", new Vector2(360, 70));
        chip.Sprite = Shapes.RoundedPanel(35);
        chip.RectTransform.Place(Top, new Vector2(0, 340), new Vector2(360, 70));
        var caption = UiKit.Heading(chip.GameObject, "Caption", "TOTAL", TypeSizes.Small, Palette.White.WithAlpha(0.75f));
        caption.Alignment = TextAlignment.Left;
        caption.RectTransform.Stretch(28, 8, 200, 8);
        var coin = UiKit.Icon(chip.GameObject, "CoinIcon", IconKind.Coin, 46, Palette.Gold);
        coin.RectTransform.Place(Left, new Vector2(140, 0), new Vector2(46, 46));
        var total = UiKit.Number(chip.GameObject, name, "0", TypeSizes.Body);
        total.Alignment = TextAlignment.Left;
        total.RectTransform.Stretch(196, 6, 20, 6);
        return total;
    }

    /// <summary>The coin counter top-right, with the store's "+".</summary>
    private static Text Coins(GameObject panel, Action store, string name)
    {
        var coins = UiKit.CoinCounter(panel, "CoinsCounter", name, storeName: "CoinsButtonPressed");
        var chip = At(coins.GetComponent<Image>()!, TopRight, new Vector2(-40, 52));

        // Solid, so the HUD's camera and settings buttons in the same corner do not show through it.
        chip.Color = Palette.Ink;
        coins.Store!.OnClick.AddListener(store);
        return coins.Amount!;
    }
}
