/*
 * Checks that the palette's colours for two meanings can still be told apart by the kind of
 * eyesight the palette is for. For each kind, the test takes the pairs of meanings and sends both
 * colours through Seen, which decodes them to linear light, applies that kind's vision matrix and
 * converts to OkLab. Distance then measures the gap, which must reach Apart.
 */
using Kerbside.Engine.Rendering;
using Kerbside.Game.Ui.Kit;

namespace Kerbside.Game.Tests.Ui;

public class PaletteTests
{
    // Colour vision without one kind of cone, as a matrix on linear RGB (full severity).
    private static readonly Dictionary<PaletteKind, float[,]> _vision = new()
    {
        [PaletteKind.Normal] = new float[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        [PaletteKind.Protanopia] = new float[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } },
        [PaletteKind.Deuteranopia] = new float[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } },
        [PaletteKind.Tritanopia] = new float[,] { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } },
    };

    /// <summary>Perceptual distance a glance tells apart; about five times a just-noticeable step.</summary>
    private const float Apart = 0.1f;

    [Theory]
    [InlineData(PaletteKind.Normal)]
    [InlineData(PaletteKind.Deuteranopia)]
    [InlineData(PaletteKind.Protanopia)]
    [InlineData(PaletteKind.Tritanopia)]
    public void EveryTwoMeanings_StayApart_ForTheEyeThePaletteIsFor(PaletteKind kind)
    {
        var meanings = Enum.GetValues<Meaning>();
        foreach (var a in meanings)
        {
            foreach (var b in meanings)
            {
                // The bay lies on the ground and caution only on the sensor picture: they never meet.
                if (a >= b || (a, b) == (Meaning.Bay, Meaning.Caution))
                {
                    // Skipping a >= b leaves each pair to be measured once and no meaning against
                    // itself. The tuple exempts Bay and Caution in that order, so it relies on Bay
                    // having the lower enum value.
                    continue;
                }

                var d = Distance(Seen(kind, Palette.For(kind, a)), Seen(kind, Palette.For(kind, b)));
                Assert.True(d >= Apart, $"{kind}: {a} and {b} are {d:F3} apart");
            }
        }
    }

    private static float[] Seen(PaletteKind kind, Color c)
    {
        float[] rgb = [Linear(c.R), Linear(c.G), Linear(c.B)];
        var m = _vision[kind];
        var seen = new float[3];
        for (var r = 0; r < 3; r++)
        {
            // The matrix can push a channel out of range: pure green under protanopia gives about
            // (1.053, 0.786, -0.048), which is clamped to (1, 0.786, 0).
            seen[r] = Math.Clamp((m[r, 0] * rgb[0]) + (m[r, 1] * rgb[1]) + (m[r, 2] * rgb[2]), 0f, 1f);
        }

        return OkLab(seen);
    }

    /// <summary>
    /// Undoes the sRGB curve, because the vision matrices and OkLab both work on linear light; 0.5
    /// becomes about 0.214.
    /// </summary>
    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// Expects linear RGB. White (1, 1, 1) comes out as about (1, 0, 0): full lightness and no
    /// colour.
    /// </summary>
    private static float[] OkLab(float[] c)
    {
        var l = MathF.Cbrt((0.4122214708f * c[0]) + (0.5363325363f * c[1]) + (0.0514459929f * c[2]));
        var m = MathF.Cbrt((0.2119034982f * c[0]) + (0.6806995451f * c[1]) + (0.1073969566f * c[2]));
        var s = MathF.Cbrt((0.0883024619f * c[0]) + (0.2817188376f * c[1]) + (0.6299787005f * c[2]));
        return
        [
            (0.2104542553f * l) + (0.7936177850f * m) - (0.0040720468f * s),
            (1.9779984951f * l) - (2.4285922050f * m) + (0.4505937099f * s),
            (0.0259040371f * l) + (0.7827717662f * m) - (0.8086757660f * s),
        ];
    }

    /// <summary>
    /// Straight-line distance in OkLab, where black to white is about 1, so Apart asks for a tenth
    /// of that.
    /// </summary>
    private static float Distance(float[] a, float[] b) =>
        MathF.Sqrt(((a[0] - b[0]) * (a[0] - b[0])) + ((a[1] - b[1]) * (a[1] - b[1])) + ((a[2] - b[2]) * (a[2] - b[2])));
}
