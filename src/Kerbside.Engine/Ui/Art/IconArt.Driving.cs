/*
 * Draws the driving icons in layers: solid silhouettes, then cuts for windows and gaps, then
 * smaller fills set inside those gaps. The pen paints in white only, so overlapping parts read
 * apart just where a cut leaves clear space between them. The corner tables hold polygons slightly
 * smaller than what is seen, since each is grown by the number subtracted where it is used.
 */
using System.Numerics;

namespace Kerbside.Engine.Ui;

/// <summary>Icons of the driving controls and the car.</summary>
internal static partial class IconArt
{
    private static readonly Vector2[] _hornBell = [V(38, 42), V(68, 20), V(68, 80), V(38, 58)];
    private static readonly Vector2[] _cabin = [V(24, 48), V(35, 24), V(67, 24), V(80, 48)];
    private static readonly Vector2[] _frontWindow = [V(38, 30), V(49, 30), V(49, 46), V(32, 46)];
    private static readonly Vector2[] _rearWindow = [V(54, 30), V(64, 30), V(72, 46), V(54, 46)];
    private static readonly Vector2[] _bolt = [V(52, 6), V(18, 56), V(44, 56), V(34, 94), V(82, 40), V(56, 40), V(74, 6)];

    private static void Gear(IconPen pen)
    {
        // The lever's gate: three lanes joined across the middle, a knob at each end.
        pen.Fill(p =>
        {
            var d = Line(p, 24, 50, 76, 50, 9);
            for (var i = 0; i < 3; i++)
            {
                // Lanes fall at x 24, 50 and 76, so the outer two meet the ends of the crossbar.
                var x = 24 + (i * 26);
                d = MathF.Min(d, Line(p, x, 22, x, 78, 9));
                d = MathF.Min(d, MathF.Min(Sdf.Circle(p, V(x, 20), 10), Sdf.Circle(p, V(x, 80), 10)));
            }

            return d;
        });
    }

    private static void Horn(IconPen pen)
    {
        // A bulb horn: squeeze bulb, tube, flared bell, and the honk going out.
        pen.Fill(p => Sdf.Circle(p, V(15, 50), 11));
        pen.Fill(p => Line(p, 15, 50, 42, 50, 10));
        pen.Fill(p => Sdf.Polygon(p, _hornBell) - 3);
        // Angle 0 points right, so limits of opposite sign open the wave around the bell's axis,
        // about 50 degrees to each side.
        pen.Fill(p => Sdf.Arc(p, V(68, 50), 14, 7, -MathF.PI * 0.28f, MathF.PI * 0.28f));
        pen.Fill(p => Sdf.Arc(p, V(68, 50), 26, 7, -MathF.PI * 0.3f, MathF.PI * 0.3f));
    }

    private static void Camera(IconPen pen)
    {
        pen.Fill(p => Box(p, 32, 18, 62, 36, 5));
        pen.Fill(p => Box(p, 10, 28, 90, 82, 11));
        // Erasing radius 19 and refilling radius 11 leaves a clear ring 8 units wide; a lens
        // filled before the cut would vanish.
        pen.Cut(p => Sdf.Circle(p, V(50, 55), 19));
        pen.Fill(p => Sdf.Circle(p, V(50, 55), 11));
    }

    private static void SteeringWheel(IconPen pen)
    {
        var c = V(50, 50);
        pen.Fill(p => Sdf.Ring(p, c, 37, 11));
        pen.Fill(p => Sdf.Circle(p, c, 12));
        pen.Fill(p => MathF.Min(Line(p, 14, 50, 86, 50, 10), Line(p, 50, 50, 50, 86, 10)));
    }

    private static void Pedal(IconPen pen)
    {
        pen.Fill(p => Box(p, 26, 8, 74, 92, 12));
        for (var i = 0; i < 4; i++)
        {
            // Grooves lie at y 28, 43, 58 and 73.
            var y = 28 + (i * 15);
            pen.Cut(p => Line(p, 38, y, 62, y, 6));
        }
    }

    private static void Car(IconPen pen)
    {
        pen.Fill(p => Sdf.Polygon(p, _cabin) - 4);
        pen.Fill(p => Box(p, 6, 44, 94, 74, 11));
        pen.Cut(p => Sdf.Polygon(p, _frontWindow) - 1);
        pen.Cut(p => Sdf.Polygon(p, _rearWindow) - 1);
        // The wheel wells are cut after the body and before the wheels: 16 less 11 leaves a 5 unit
        // gap around each wheel.
        pen.Cut(p => MathF.Min(Sdf.Circle(p, V(28, 74), 16), Sdf.Circle(p, V(72, 74), 16)));
        pen.Fill(p => MathF.Min(Sdf.Circle(p, V(28, 74), 11), Sdf.Circle(p, V(72, 74), 11)));
    }

    private static void Handbrake(IconPen pen)
    {
        var c = V(50, 50);
        pen.Fill(p => Sdf.Ring(p, c, 32, 8));
        pen.Fill(p => Sdf.Arc(p, c, 45, 7, MathF.PI * 0.72f, MathF.PI * 1.28f));
        pen.Fill(p => Sdf.Arc(p, c, 45, 7, -MathF.PI * 0.28f, MathF.PI * 0.28f));
        pen.Fill(p =>
        {
            var stem = Line(p, 42, 36, 42, 66, 9);
            // The bowl is the right half of a circle about (51, 43.5); its radius of 7.5 puts its
            // ends at y 36 and 51, where the two bars stop.
            var bowl = Sdf.Arc(p, V(51, 43.5f), 7.5f, 9, -MathF.PI * 0.5f, MathF.PI * 0.5f);
            var bars = MathF.Min(Line(p, 42, 36, 51, 36, 9), Line(p, 42, 51, 51, 51, 9));
            return MathF.Min(stem, MathF.Min(bowl, bars));
        });
    }

    private static void Boost(IconPen pen) => pen.Fill(p => Sdf.Polygon(p, _bolt) - 2);
}
