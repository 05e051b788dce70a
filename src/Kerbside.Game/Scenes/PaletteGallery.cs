using Kerbside.Game.Flow;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>The four palettes beside each other for <c>--gallery</c>: every meaning as its chip with its icon.</summary>
internal static class PaletteGallery
{
    private static readonly (Meaning Meaning, IconKind Icon, string Name)[] _rows =
    [
        (Meaning.Bay, IconKind.Car, "BAY"),
        (Meaning.Good, IconKind.Check, "DONE"),
        (Meaning.Hit, IconKind.Close, "HIT"),
        (Meaning.Locked, IconKind.Lock, "LOCKED"),
        (Meaning.Reward, IconKind.Star, "REWARD"),
    ];

    public static void Register() => Gallery.Register("palettes", rt =>
    {
        rt.Scenes.LoadNow(SceneNames.Loading);
        var canvas = Kit.Canvas("PaletteCanvas", sortOrder: 50);
        UiKit.Backdrop(canvas);
        var kinds = Enum.GetValues<PaletteKind>();
        var columns = Kit.Row(Top, 0, Kit.BelowBanner, 460, kinds.Length);
        for (var k = 0; k < kinds.Length; k++)
        {
            UiKit.Heading(canvas, "Palette" + kinds[k], kinds[k].ToString().ToUpperInvariant(), TypeSizes.Body, Palette.White).Size(440, 60).At(columns[k]);
            for (var r = 0; r < _rows.Length; r++)
            {
                var (meaning, icon, name) = _rows[r];
                var at = columns[k].Offset(0, 90 + (r * 150));
                var chip = Kit.Chip(canvas, $"{kinds[k]}{meaning}", Palette.For(kinds[k], meaning), Icons.Get(icon), Palette.White, 120);
                chip.At(at.Offset(-90, 0));
                UiKit.Heading(canvas, "Name", name, TypeSizes.Small, Palette.White).Size(200, 50).At(at.Offset(80, 35));
            }
        }
    });
}
