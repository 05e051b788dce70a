/*
 * Draws the settings, shop and reward icons, some of them built on others: the muted sound and
 * music icons first run the plain drawing on the same pen and then add their cross or slash. Parts
 * that should look joined are given overlapping coordinates, so moving one usually means moving
 * its neighbour. Sdf.Intersect keeps only what two shapes share, which is how round shapes get
 * their flat edges here.
 */
using System.Numerics;

namespace Kerbside.Engine.Ui;

/// <summary>Icons of settings, shop and rewards.</summary>
internal static partial class IconArt
{
    private static readonly Vector2[] _speakerCone = [V(26, 38), V(50, 18), V(50, 82), V(26, 62)];
    private static readonly Vector2[] _noteBeam = [V(38, 24), V(82, 14), V(82, 28), V(38, 38)];
    private static readonly Vector2[] _cameraLens = [V(70, 50), V(92, 30), V(92, 70)];
    private static readonly Vector2[] _basket = [V(22, 28), V(90, 28), V(81, 62), V(30, 62)];
    private static readonly Vector2[] _shield =
        [V(50, 10), V(84, 22), V(82, 50), V(72, 70), V(50, 90), V(28, 70), V(18, 50), V(16, 22)];

    private static void Cog(IconPen pen)
    {
        var c = V(50, 50);
        const float sector = MathF.Tau / 8;
        pen.Fill(p =>
        {
            var d = p - c;
            var a = MathF.Atan2(d.Y, d.X);
            // Folds the angle onto the nearest of eight 45 degree sectors, so one tooth serves for
            // all: 100 degrees is nearest to 2 sectors and becomes 10.
            a -= sector * MathF.Round(a / sector);
            var q = new Vector2(MathF.Cos(a), MathF.Sin(a)) * d.Length();
            // The folded point is measured from the hub, not from the square's corner. The tooth
            // spans 29 to 47 along the radius, so its root sinks into the disc of radius 31.
            var tooth = Sdf.RoundedBox(q, V(38, 0), V(9, 8), 3);
            return MathF.Min(Sdf.Circle(p, c, 31), tooth);
        });
        pen.Cut(p => Sdf.Circle(p, c, 13));
    }

    private static void Coin(IconPen pen)
    {
        var c = V(50, 50);
        pen.Fill(p => Sdf.Circle(p, c, 45));
        pen.Cut(p => Sdf.Ring(p, c, 35, 5));
        var star = Star(V(50, 52), 20, 0.48f);
        pen.Cut(p => Sdf.Polygon(p, star) - 1);
    }

    private static void Lock(IconPen pen)
    {
        // With y down, -PI to 0 is the upper half circle. Its ends fall at x 33 and 67, where the
        // legs start, and the legs run to 50 to sink into the body, whose top is at 46.
        pen.Fill(p => MathF.Min(
            Sdf.Arc(p, V(50, 38), 17, 10, -MathF.PI, 0),
            MathF.Min(Line(p, 33, 38, 33, 50, 10), Line(p, 67, 38, 67, 50, 10))));
        pen.Fill(p => Box(p, 20, 46, 80, 88, 8));
        pen.Cut(p => MathF.Min(Sdf.Circle(p, V(50, 62), 7), Line(p, 50, 62, 50, 75, 6)));
    }

    private static void Speaker(IconPen pen, bool waves)
    {
        pen.Fill(p => Box(p, 10, 38, 30, 62, 3));
        pen.Fill(p => Sdf.Polygon(p, _speakerCone) - 2);
        if (waves)
        {
            pen.Fill(p => Sdf.Arc(p, V(50, 50), 16, 8, -MathF.PI / 4, MathF.PI / 4));
            pen.Fill(p => Sdf.Arc(p, V(50, 50), 31, 8, -MathF.PI * 0.3f, MathF.PI * 0.3f));
        }
    }

    private static void SoundOff(IconPen pen)
    {
        // Without the waves the right-hand side stays free for the cross.
        Speaker(pen, waves: false);
        pen.Fill(p => MathF.Min(Line(p, 64, 36, 88, 64, 9), Line(p, 88, 36, 64, 64, 9)));
    }

    private static void Note(IconPen pen)
    {
        pen.Fill(p => MathF.Min(Sdf.Circle(p, V(28, 74), 12), Sdf.Circle(p, V(72, 64), 12)));
        // Each stem stands 10 right of its head's centre, within the head's radius of 12, and its
        // top end lies inside the slanted beam.
        pen.Fill(p => MathF.Min(Line(p, 38, 74, 38, 30, 7), Line(p, 82, 64, 82, 20, 7)));
        pen.Fill(p => Sdf.Polygon(p, _noteBeam) - 1);
    }

    private static void MusicOff(IconPen pen)
    {
        Note(pen);
        // The wide cut goes first: 20 erased and 8 refilled along the same line leave 6 units
        // clear on each side of the slash.
        pen.Cut(p => Line(p, 12, 12, 88, 88, 20));
        pen.Fill(p => Line(p, 12, 12, 88, 88, 8));
    }

    private static void Video(IconPen pen)
    {
        pen.Fill(p => Box(p, 6, 26, 68, 74, 10));
        pen.Fill(p => Sdf.Polygon(p, _cameraLens) - 2);
    }

    private static void Cart(IconPen pen)
    {
        pen.Fill(p => MathF.Min(Line(p, 6, 16, 18, 16, 8), MathF.Min(Line(p, 18, 16, 30, 70, 8), Line(p, 30, 70, 82, 70, 8))));
        pen.Fill(p => Sdf.Polygon(p, _basket) - 2);
        pen.Fill(p => MathF.Min(Sdf.Circle(p, V(36, 84), 8), Sdf.Circle(p, V(76, 84), 8)));
    }

    private static void Trophy(IconPen pen)
    {
        // The cup's bowl is the circle's lower half, cut at y 30; its radius of 26 gives the same
        // 24 to 76 width as the box above, so the sides run on without a step.
        pen.Fill(p => MathF.Min(Box(p, 24, 12, 76, 34, 2), Sdf.Intersect(Sdf.Circle(p, V(50, 30), 26), Sdf.Box(p, 0, 30, 100, 100))));
        pen.Fill(p => MathF.Min(
            Sdf.Arc(p, V(24, 32), 12, 7, MathF.PI * 0.5f, MathF.PI * 1.5f),
            Sdf.Arc(p, V(76, 32), 12, 7, -MathF.PI * 0.5f, MathF.PI * 0.5f)));
        pen.Fill(p => Box(p, 44, 54, 56, 74, 1));
        pen.Fill(p => Box(p, 28, 72, 72, 88, 4));
    }

    private static void Shield(IconPen pen)
    {
        pen.Fill(p => Sdf.Polygon(p, _shield) - 2);
        pen.Cut(p => MathF.Min(Line(p, 34, 50, 46, 62, 9), Line(p, 46, 62, 67, 38, 9)));
    }

    private static void Person(IconPen pen)
    {
        // The shoulders are the top of a wide rounded block cut flat at the foot, with a gap
        // under the head so the two read apart at small sizes.
        pen.Fill(p => Sdf.Intersect(Box(p, 16, 58, 84, 120, 30), Sdf.Box(p, 0, 0, 100, 90)));
        // Cut before the head is drawn, or it would erase the head too; radius 27 against 20
        // leaves a gap of 7.
        pen.Cut(p => Sdf.Circle(p, V(50, 32), 27));
        pen.Fill(p => Sdf.Circle(p, V(50, 32), 20));
    }
}
