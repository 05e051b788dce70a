/*
 * Registers two gallery entries that lay interface samples over the loading scene. Register hands
 * each entry over as a callback, which loads the scene and then builds its own canvas and
 * backdrop. The palette entry walks every palette kind and, inside it, the shared table of
 * meanings, while both entries feed the same two arrays of readings to their sensor diagrams.
 */
using Kerbside.Game.Flow;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ui.Kit;
using static Kerbside.Engine.Ui.Anchors;

namespace Kerbside.Game.Scenes;

/// <summary>
/// For <c>--gallery</c>: the four palettes beside each other, every meaning as its chip with its
/// icon and the sensor picture with a reading in each step; and the sensor picture alone.
/// </summary>
internal static class PaletteGallery
{
    /// <summary>
    /// Order sets the place in the grid: even indexes go left, odd ones right, two to a line.
    /// </summary>
    private static readonly (Meaning Meaning, IconKind Icon, string Name)[] _rows =
    [
        (Meaning.Bay, IconKind.Car, "BAY"),
        (Meaning.Good, IconKind.Check, "DONE"),
        (Meaning.Hit, IconKind.Close, "HIT"),
        (Meaning.Caution, IconKind.Warning, "CAUTION"),
        (Meaning.Locked, IconKind.Lock, "LOCKED"),
        (Meaning.Reward, IconKind.Star, "REWARD"),
    ];

    // Front: clear, in range, caution, nearly a hit; rear the other way round.
    private static readonly float[] _front = [float.PositiveInfinity, 1.8f, 0.8f, 0.3f];
    /// <summary>
    /// Mirrors the front index by index, so one picture shows every step at both ends.
    /// </summary>
    private static readonly float[] _rear = [0.3f, 0.8f, 1.8f, float.PositiveInfinity];

    public static void Register()
    {
        Gallery.Register("palettes", rt =>
        {
            rt.Scenes.LoadNow(SceneNames.Loading);
            var canvas = Kit.Canvas("PaletteCanvas", sortOrder: 50);
            UiKit.Backdrop(canvas);
            // Columns follow the enum, so a palette added there gets its own column here.
            var kinds = Enum.GetValues<PaletteKind>();
            var columns = Kit.Row(Top, 0, Kit.BelowBanner - 40, 460, kinds.Length);
            for (var k = 0; k < kinds.Length; k++)
            {
                UiKit.Heading(canvas, "Palette" + kinds[k], kinds[k].ToString().ToUpperInvariant(), TypeSizes.Body, Palette.White).Size(440, 60).At(columns[k]);
                for (var r = 0; r < _rows.Length; r++)
                {
                    var (meaning, icon, name) = _rows[r];
                    // Integer division picks the line: index 3 gives x = 210 - 170 = 40 and y = 75
                    // + 125 = 200. Six meanings end at y = 325, above the diagram's 560; a seventh
                    // would start a line at 450.
                    var at = columns[k].Offset((r % 2 * 210) - 170, 75 + (r / 2 * 125));
                    // The kind is passed explicitly, so each column keeps its own colours.
                    Kit.Chip(canvas, $"{kinds[k]}{meaning}", Palette.For(kinds[k], meaning), Icons.Get(icon), Palette.White, 96).At(at);
                    UiKit.Heading(canvas, "Name", name, TypeSizes.Small - 4, Palette.White).Size(150, 40).At(at.Offset(133, 30)).Alignment = TextAlignment.Left;
                }

                var diagram = SensorDiagramUi.Build(canvas, "Sensors" + kinds[k]);
                diagram.At(columns[k].Offset(0, 560));
                diagram.Kind = kinds[k];
                diagram.Show(_front, _rear);
            }
        });
        Gallery.Register("sensor-diagram", rt =>
        {
            rt.Scenes.LoadNow(SceneNames.Loading);
            var canvas = Kit.Canvas("SensorCanvas", sortOrder: 50);
            UiKit.Backdrop(canvas);
            // Kind is not set here, so the diagram keeps the one it is built with.
            var diagram = SensorDiagramUi.Build(canvas, "SensorDiagram");
            diagram.At(Kit.At(Centre, 0, 0));
            diagram.Show(_front, _rear);
        });
    }
}
