using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Progress;
using Kerbside.Game.Ui.Kit;
using Kerbside.Game.Ui.Motion;
using static Kerbside.Engine.Ui.Anchors;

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
        var panel = Kit.Stretch(root, name);
        panel.AddComponent<Image>().Color = _resultVeil;

        // Between the banner's strip and the bottom edge, smaller on a window too short for it; the
        // ribbon stands out of the card's top.
        var holder = Kit.Child(panel, "CardHolder").Size(_cardSize.X, _cardSize.Y);
        var fit = holder.AddComponent<BannerFit>();
        fit.above = 60f;
        fit.height = _cardSize.Y + fit.above;
        card = UiKit.Panel(holder, "Card", _cardSize).GameObject;

        var pop = card.AddComponent<TweenAnimation>();
        pop.Property = TweenProperty.LocalScale;
        pop.From = new Vector3(0.85f, 0.85f, 1);
        pop.To = Vector3.One;
        pop.Duration = 0.3f;
        pop.Ease = Ease.OutBack;
        pop.TimeMode = MotionTime.Unscaled;
        pop.PlayOnEnable = true;
        card.AddComponent<GentleWhenReduced>().pop = pop;
        return panel;
    }

    // The bottom row's distance from the card's lower edge, leaving room for the round buttons' captions.
    private const float RowBottom = 74;

    /// <summary>A choice of the bottom row: its caption (the label of the large one), icon and operation.</summary>
    private sealed record ResultChoice(string Caption, IconKind Icon, Action Click);

    /// <summary>
    /// The bottom row "ButtonsContainer": the main choice large at the right (Enter presses it),
    /// the others as round buttons along the left, captioned so no icon has to be guessed.
    /// </summary>
    private static GameObject BottomRow(GameObject card, ResultChoice main, ResultChoice[] others)
    {
        var row = Kit.Stretch(card, "ButtonsContainer");
        Kit.Pill(row, main.Caption, ButtonKind.Primary, main.Icon).Width(420).At(BottomRight, -50, -RowBottom).OnClick(main.Click).Shortcut(Key.Enter);
        var slots = Kit.Grid(BottomLeft, 50, -RowBottom, 140, 0, columns: others.Length, count: others.Length);
        for (var i = 0; i < others.Length; i++)
        {
            var button = Kit.Round(row, others[i].Icon, ButtonKind.Secondary).At(slots[i]).OnClick(others[i].Click);
            UiKit.Heading(button.GameObject, "Caption", others[i].Caption, TypeSizes.Small * 0.85f, Palette.Navy.WithAlpha(0.75f)).At(Bottom, 0, 8).Size(136, 30).Pivot(0.5f, 0);
        }

        return row;
    }

    private static void QuitButton(GameObject parent, Action click) =>
        Kit.Round(parent, IconKind.Quit, ButtonKind.Danger).At(TopLeft, 40, 40).OnClick(click);

    /// <summary>The completion's three stars over the ribbon; the screen lights those earned.</summary>
    private static StarRow Stars(GameObject card)
    {
        var row = card.AddComponent<StarRow>();
        row.Lit = Palette.Gold;
        row.Stars = new Image[LevelStars.Most];

        // The middle star larger and a little higher.
        var slots = Kit.Row(Top, 0, 88, 104, LevelStars.Most);
        for (var i = 0; i < slots.Length; i++)
        {
            var middle = i == 1;
            row.Stars[i] = UiKit.Icon(card, "Star_" + i, IconKind.Star, middle ? 96f : 76f, Palette.Gold).At(middle ? slots[i].Offset(0, -18) : slots[i]);
        }

        return row;
    }

    /// <summary>The earned figure beside a big coin, under a small caption.</summary>
    private static GameObject Earned(GameObject card, out Text earned)
    {
        var row = Kit.Child(card, "CoinsContainer").Size(520, 120).At(Top, 0, 196);
        UiKit.Heading(row, "Caption", "EARNED", TypeSizes.Small, Palette.Navy.WithAlpha(0.7f)).At(Top, 0, -6).Size(400, 34);
        UiKit.Icon(row, "CoinIcon", IconKind.Coin, 104, Palette.Gold).At(Left, 90, 16);
        earned = UiKit.Number(row, "EarnedCoins", "0", TypeSizes.Title).At(Left, 214, 16).Size(300, 110);
        earned.Alignment = TextAlignment.Left;

        // Counted on the white card in solid navy: white with an outline reads poorly there.
        earned.Color = Palette.Navy;
        earned.OutlineSize = 0;
        return row;
    }

    /// <summary>The balance after this result, on a small dark chip.</summary>
    private static Text Balance(GameObject card, string name)
    {
        var chip = UiKit.DarkChip(card, "Balance", new Vector2(360, 70)).At(Top, 0, 340);
        chip.Sprite = Shapes.RoundedPanel(35);
        UiKit.Heading(chip.GameObject, "Caption", "TOTAL", TypeSizes.Small, Palette.White.WithAlpha(0.75f)).Fill(28, 8, 200, 8).Alignment = TextAlignment.Left;
        UiKit.Icon(chip.GameObject, "CoinIcon", IconKind.Coin, 46, Palette.Gold).At(Left, 140, 0);
        var total = UiKit.Number(chip.GameObject, name, "0", TypeSizes.Body).Fill(196, 6, 20, 6);
        total.Alignment = TextAlignment.Left;
        return total;
    }

    /// <summary>The coin counter top-right, with the store's "+".</summary>
    private static Text Coins(GameObject panel, Action store, string name)
    {
        var coins = UiKit.CoinCounter(panel, "CoinsCounter", name, storeName: "CoinsButtonPressed").At(Kit.CoinsCorner);

        // Solid, so the HUD's camera and settings buttons in the same corner do not show through it.
        coins.GetComponent<Image>()!.Color = Palette.Ink;
        coins.Store!.OnClick.AddListener(store);
        return coins.Amount!;
    }
}
