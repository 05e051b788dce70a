/*
 * Draws the control icons as signed distance shapes on the pen that Draw passes in. Fill adds a
 * shape and Cut erases from what the pen already holds, so the order of calls inside a method
 * decides the result. Within one shape, MathF.Min joins parts into a union, and subtracting a
 * number from a polygon's distance grows it by that many units and rounds its corners.
 */
using System.Numerics;

namespace Kerbside.Engine.Ui;

/// <summary>Icons of the screens' own controls: play, pause, arrows, ticks and the like.</summary>
internal static partial class IconArt
{
    private static readonly Vector2[] _playTriangle = [V(34, 24), V(34, 76), V(78, 50)];
    private static readonly Vector2[] _warningTriangle = [V(50, 16), V(88, 82), V(12, 82)];
    private static readonly Vector2[] _roof = [V(50, 16), V(88, 50), V(12, 50)];

    private static void Pause(IconPen pen)
    {
        pen.Fill(p => Box(p, 24, 20, 42, 80, 5));
        pen.Fill(p => Box(p, 58, 20, 76, 80, 5));
    }

    private static void Play(IconPen pen) => pen.Fill(p => Sdf.Polygon(p, _playTriangle) - 6);

    /// <summary>
    /// The lines below describe a right-pointing arrow only; toRight carries each sampled point of
    /// the wanted arrow back into that one, so it is the inverse of the turn seen on screen.
    /// </summary>
    private static void Arrow(IconPen pen, Func<Vector2, Vector2> toRight) => pen.Fill(p =>
    {
        var q = toRight(p);
        var shaft = Line(q, 20, 50, 76, 50);
        var upper = Line(q, 78, 50, 54, 26);
        var lower = Line(q, 78, 50, 54, 74);
        return MathF.Min(shaft, MathF.Min(upper, lower));
    });

    private static void Close(IconPen pen) =>
        pen.Fill(p => MathF.Min(Line(p, 26, 26, 74, 74, 14), Line(p, 74, 26, 26, 74, 14)));

    private static void Check(IconPen pen) =>
        pen.Fill(p => MathF.Min(Line(p, 20, 52, 41, 73, 14), Line(p, 41, 73, 80, 30, 14)));

    private static void Plus(IconPen pen) =>
        pen.Fill(p => MathF.Min(Line(p, 50, 20, 50, 80, 14), Line(p, 20, 50, 80, 50, 14)));

    private static void Info(IconPen pen)
    {
        pen.Fill(p => Sdf.Circle(p, V(50, 50), 44));
        pen.Cut(p => Sdf.Circle(p, V(50, 29), 7.5f));
        pen.Cut(p => Line(p, 50, 46, 50, 74, 12));
    }

    private static void Warning(IconPen pen)
    {
        // Rounded corners by growing a smaller triangle, so the sign keeps its margin.
        pen.Fill(p => Sdf.Polygon(p, _warningTriangle) - 7);
        pen.Cut(p => Line(p, 50, 38, 50, 60, 11));
        pen.Cut(p => Sdf.Circle(p, V(50, 74), 6.5f));
    }

    private static void Quit(IconPen pen)
    {
        // A door frame open to the right, with an arrow walking out of it.
        pen.Fill(p => MathF.Min(Line(p, 56, 18, 20, 18, 11), MathF.Min(Line(p, 20, 18, 20, 82, 11), Line(p, 20, 82, 56, 82, 11))));
        pen.Fill(p => MathF.Min(Line(p, 40, 50, 84, 50, 11), MathF.Min(Line(p, 84, 50, 68, 34, 11), Line(p, 84, 50, 68, 66, 11))));
    }

    private static void Home(IconPen pen)
    {
        pen.Fill(p => Sdf.Polygon(p, _roof) - 4);
        pen.Fill(p => Box(p, 22, 44, 78, 86, 5));
        // The door runs to 90, past the wall's foot at 86, so no sliver is left under it.
        pen.Cut(p => Box(p, 42, 62, 58, 90, 3));
    }

    private static void Levels(IconPen pen) => pen.Fill(p => MathF.Min(
        MathF.Min(Box(p, 14, 14, 45, 45, 7), Box(p, 55, 14, 86, 45, 7)),
        MathF.Min(Box(p, 14, 55, 45, 86, 7), Box(p, 55, 55, 86, 86, 7))));

    private static void Replay(IconPen pen)
    {
        // Three quarters and more of a ring, with a head at its upper-left end pointing clockwise.
        var centre = V(50, 54);
        const float radius = 30;
        // With y down, angles grow clockwise: the arc runs from -60 to 240 degrees and leaves a 60
        // degree gap centred on the top.
        var from = -MathF.PI / 3;
        var to = MathF.PI * 4 / 3;
        pen.Fill(p => Sdf.Arc(p, centre, radius, Stroke, from, to));
        var end = centre + (new Vector2(MathF.Cos(to), MathF.Sin(to)) * radius);
        var radial = new Vector2(MathF.Cos(to), MathF.Sin(to));
        // A quarter turn of the radial gives the clockwise direction: the arc ends near (35, 28)
        // and the head's tip lands near (52, 18).
        var tangent = new Vector2(-radial.Y, radial.X);
        Vector2[] head = [end + (tangent * 20), end + (radial * 17) - (tangent * 3), end - (radial * 17) - (tangent * 3)];
        pen.Fill(p => Sdf.Polygon(p, head) - 2);
    }

    private static void StarIcon(IconPen pen)
    {
        // Centred at 54 because the star reaches 44 up but only about 36 down, so it spans roughly
        // 10 to 90.
        var star = Star(V(50, 54), 44, 0.48f);
        pen.Fill(p => Sdf.Polygon(p, star) - 3);
    }
}
