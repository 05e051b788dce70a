/*
 * Turns an IconKind into pen strokes: Draw picks the drawing method, which describes its shapes in
 * design units through the small geometry helpers at the end. Icons calls Draw with a new pen when
 * ArtCache has no kept sprite, and reads the texture off the pen afterwards. Shapes are functions
 * from a point to a distance, negative inside, that the raster evaluates, so anything costly, such
 * as a star's corners, is worked out before the function is made.
 */
using System.Numerics;

namespace Kerbside.Engine.Ui;

/// <summary>
/// The drawings behind <see cref="Icons"/>, in a 100 by 100 square with y down. Strokes are about
/// 12 units thick and shapes keep a margin of about 10, so the set reads as one family.
/// </summary>
internal static partial class IconArt
{
    /// <summary>
    /// The default thickness of Line, also used by the ring of Replay; drawings that pass their own
    /// thickness do not follow a change here.
    /// </summary>
    private const float Stroke = 12f;

    public static void Draw(IconKind kind, IconPen pen)
    {
        switch (kind)
        {
            case IconKind.Pause: Pause(pen); break;
            case IconKind.Play: Play(pen); break;
            case IconKind.Gear: Gear(pen); break;
            case IconKind.Horn: Horn(pen); break;
            case IconKind.Camera: Camera(pen); break;
            // The cog belongs to Settings; IconKind.Gear is the gear lever.
            case IconKind.Settings: Cog(pen); break;
            case IconKind.Coin: Coin(pen); break;
            case IconKind.Lock: Lock(pen); break;
            case IconKind.Star: StarIcon(pen); break;
            case IconKind.ArrowLeft: Arrow(pen, p => new Vector2(100 - p.X, p.Y)); break;
            case IconKind.ArrowRight: Arrow(pen, p => p); break;
            // The map leads from the picture back to the right-pointing arrow: the up arrow's tip
            // at (50, 22) gives (78, 50), the tip that Arrow draws.
            case IconKind.ArrowUp: Arrow(pen, p => new Vector2(100 - p.Y, p.X)); break;
            case IconKind.ArrowDown: Arrow(pen, p => new Vector2(p.Y, p.X)); break;
            case IconKind.Close: Close(pen); break;
            case IconKind.Sound: Speaker(pen, waves: true); break;
            case IconKind.SoundOff: SoundOff(pen); break;
            case IconKind.Music: Note(pen); break;
            case IconKind.MusicOff: MusicOff(pen); break;
            case IconKind.Video: Video(pen); break;
            case IconKind.Cart: Cart(pen); break;
            case IconKind.Trophy: Trophy(pen); break;
            case IconKind.SteeringWheel: SteeringWheel(pen); break;
            case IconKind.Pedal: Pedal(pen); break;
            case IconKind.Car: Car(pen); break;
            case IconKind.Home: Home(pen); break;
            case IconKind.Replay: Replay(pen); break;
            case IconKind.Levels: Levels(pen); break;
            case IconKind.Check: Check(pen); break;
            case IconKind.Plus: Plus(pen); break;
            case IconKind.Info: Info(pen); break;
            case IconKind.Warning: Warning(pen); break;
            case IconKind.Quit: Quit(pen); break;
            case IconKind.Shield: Shield(pen); break;
            case IconKind.Handbrake: Handbrake(pen); break;
            case IconKind.Boost: Boost(pen); break;
            case IconKind.Person: Person(pen); break;
            // A kind without a case of its own shows as a plain disc instead of failing, so a new
            // IconKind also needs a case above.
            default: pen.Fill(p => Sdf.Circle(p, new Vector2(50, 50), 30)); break;
        }
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static float Line(Vector2 p, float x0, float y0, float x1, float y1, float thickness = Stroke) =>
        Sdf.Segment(p, V(x0, y0), V(x1, y1), thickness);

    /// <summary>
    /// Takes opposite corners, smaller values first, and converts them to a centre and half-size:
    /// 24, 20, 42, 80 becomes centre (33, 50) and half-size (9, 30).
    /// </summary>
    private static float Box(Vector2 p, float x0, float y0, float x1, float y1, float radius) =>
        Sdf.RoundedBox(p, V((x0 + x1) * 0.5f, (y0 + y1) * 0.5f), V((x1 - x0) * 0.5f, (y1 - y0) * 0.5f), radius);

    /// <summary>A five-pointed star, first point up; <paramref name="inner"/> is the inner radius as a share of the outer.</summary>
    private static Vector2[] Star(Vector2 centre, float radius, float inner)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is up with y down, and steps by 36; even corners are
            // the points and odd ones the notches, at 44 * 0.48 = 21.12 for the star icon.
            var a = (-MathF.PI * 0.5f) + (i * MathF.PI / 5);
            var r = i % 2 == 0 ? radius : radius * inner;
            corners[i] = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }

        return corners;
    }
}
