/*
 * Builds one canvas of sample interface pieces in a single pass and returns it to the caller.
 * Build makes each piece through the Kit and UiKit factories, then chains the placing calls, which
 * hand the same piece back. The panel and the chip are made before their contents, because those
 * take them as parent; repeated pieces take their places from slot lists read by index.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Ui.Kit;

/// <summary>Every kit piece on one canvas, to look at when changing the look.</summary>
public static class KitSample
{
    /// <summary>
    /// Read from the enum itself, so a newly added icon kind joins the sample without an edit here.
    /// </summary>
    private static readonly IconKind[] _icons = Enum.GetValues<IconKind>();
    private static readonly IconKind[] _round = [IconKind.Settings, IconKind.Star, IconKind.Shield, IconKind.Cart];

    public static GameObject Build()
    {
        var canvas = Kit.Canvas("KitSample");
        UiKit.Backdrop(canvas);
        // At keeps the size it finds and Size leaves anchor and pivot alone, so either may come
        // first.
        UiKit.Heading(canvas, "Title", "Kerbside", TypeSizes.Title).At(Top, 0, 40).Size(1000, 120);
        UiKit.CoinCounter(canvas, "Coins", storeName: "OpenStore").At(TopRight, -40, 40).SetValue(12345);
        Kit.Round(canvas, IconKind.Quit, ButtonKind.Danger).At(TopLeft, 40, 40).Named("Quit");

        var panel = UiKit.Panel(canvas, "Panel", new Vector2(720, 720)).At(Left, 60, 0).GameObject;
        var kinds = new[] { ButtonKind.Primary, ButtonKind.Confirm, ButtonKind.Danger, ButtonKind.Secondary, ButtonKind.Video };
        // Paired with kinds by index: kinds[1], Confirm, reads "NEXT". Keep both arrays the same
        // length and order.
        var labels = new[] { "PLAY", "NEXT", "QUIT", "BACK", "x2 COINS" };
        var column = Kit.Grid(Top, 0, 40, 0, 130, 1, kinds.Length);
        for (var i = 0; i < kinds.Length; i++)
        {
            Kit.Pill(panel, labels[i], kinds[i], i == 0 ? IconKind.Play : null).At(column[i]).Named(labels[i]);
        }

        // Width keeps the pill's height and centres icon and label again.
        Kit.Pill(canvas, "LOCKED", ButtonKind.Primary, IconKind.Lock).Width(360).At(BottomLeft, 60, -20).Named("Locked").Interactable = false;

        var ribbons = Kit.Column(Top, 260, 270, 140, 2);
        // The band is what gets sized and placed, not the object Ribbon returns.
        UiKit.Ribbon(canvas, "Ribbon", "Level complete", Palette.Green, 820).Band.Size(820, UiKit.RibbonHeight).At(ribbons[0]);
        UiKit.Ribbon(canvas, "FailRibbon", "Level failed", Palette.Coral, 820).Band.Size(820, UiKit.RibbonHeight).At(ribbons[1]);

        var chip = UiKit.DarkChip(canvas, "Chip", new Vector2(1000, 560)).At(BottomRight, -40, -40).GameObject;
        var grid = Kit.Grid(TopLeft, 30, 30, 106, 106, 9, _icons.Length);
        for (var i = 0; i < _icons.Length; i++)
        {
            UiKit.Icon(chip, _icons[i].ToString(), _icons[i], 84, Palette.White).At(grid[i]);
        }

        UiKit.Body(chip, "Body", "Body text wraps inside its rect and stays readable at every size.", TypeSizes.Small, Palette.White).At(Bottom, 0, -20).Size(940, 80);

        var row = Kit.Grid(BottomLeft, 480, -20, 140, 0, _round.Length, _round.Length);
        for (var i = 0; i < _round.Length; i++)
        {
            // The index keeps names distinct, Round_0 to Round_3 for the four icons; only the
            // first is dark.
            Kit.Round(canvas, _round[i], i == 0 ? ButtonKind.Dark : ButtonKind.Secondary).At(row[i]).Named($"Round_{i}");
        }

        return canvas;
    }
}
