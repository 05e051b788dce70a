/*
 * Turns a level number into the text of a level file. Build derives the level's sizes from its
 * place in the run, lays a lane on a Course stretch by stretch, closes it with one end piece and
 * has the course write the JSON. Stretch and Finish choose the kinds by name, and the switches in
 * Build act on those names. One seeded Random, shared with the course, serves all the choices, so
 * adding, dropping or reordering a draw changes what follows in that level.
 */
namespace Kerbside.LevelGen;

/// <summary>
/// The ramp from level 10 to 100: a chapter of ten levels for each new skill (open bays, turns,
/// reversing, parallel parking, pillared garages, ramps and lifts, spike strips and containers,
/// checkpoints and long courses, then all of them), each harder than the last: the lane narrows,
/// the bays tighten and the course grows longer. The first level of each chapter from the
/// second on is a breather, short and wide.
/// </summary>
public static class LevelPlans
{
    public const int First = 10;
    public const int Last = 100;

    public static string Build(int level)
    {
        var rng = new Random(7919 * level);
        // Levels 10 to 99 give chapters 0 to 8, and level 100 alone gives 9.
        var chapter = Math.Min(9, (level - First) / 10);
        var step = (level - First) % 10;
        var t = (level - First) / (float)(Last - First);
        // Level 100 also has step 0; the last test keeps it from becoming a breather.
        var breather = step == 0 && chapter > 0 && level < Last;
        var local = step / 9f;

        // Clearance tightens and distance grows across the whole run, and within each chapter.
        var lane = Lerp(9f, 6.4f, (0.7f * t) + (0.3f * local));
        // Level 55 has t 0.5 and local 5/9, a blend of about 0.52, which gives a bay of about 3.34
        // and a lane of about 7.66.
        var bay = Lerp(3.8f, 2.9f, (0.7f * t) + (0.3f * local));
        var stretch = Lerp(10f, 18f, t);
        if (breather)
        {
            lane += 2f;
            bay += 0.6f;
            stretch = 10f;
        }

        var c = new Course(rng);
        var edges = Enum.GetValues<Edge>();
        Edge PickEdge() => edges[rng.Next(edges.Length)];
        var edge = PickEdge();
        // Has to come before any other piece, since the course continues from its last knot.
        c.Begin(0f, lane, edge);
        c.Plain(stretch * 0.6f);

        // Integer division raises the count in jumps: levels 10 to 13 get no stretch, 14 to 17
        // one, 18 and 19 two.
        var stretches = breather ? 0 : chapter switch
        {
            0 => step / 4,
            1 or 2 or 3 => 1 + (step / 4),
            4 or 5 => 2 + (step / 4),
            6 => 3 + (step / 3),
            7 => 3 + (step / 3),
            8 => 4 + (step / 3),
            _ => 7,
        };

        for (var i = 0; i < stretches; i++)
        {
            var kind = Stretch(chapter, step, i, rng);
            if (chapter >= 7 || (chapter == 6 && i == stretches - 1))
            {
                c.Checkpoint();
            }

            // Drawn for every kind, even those that ignore it. An edge handed to To stays in force
            // until another is given.
            var e = rng.Next(3) == 0 ? PickEdge() : edge;
            switch (kind)
            {
                case "bend":
                {
                    // The sideways shift reaches at most 3.6 at t 0 and 6 at t 1. The bend's
                    // length grows with it, so a wide shift is not also a sharp one.
                    var shift = (rng.Next(2) == 0 ? -1 : 1) * Lerp(2f, 6f, (float)rng.NextDouble() * (0.4f + (0.6f * t)));
                    c.Bend(shift, lane, 9f + (1.6f * MathF.Abs(shift)) - (2f * t), e);
                    c.Plain(stretch * 0.5f);
                    break;
                }

                case "pillars":
                    c.To(c.Centre, lane + 1.2f, 4f, e);
                    c.Pillars(stretch, 5f + rng.Next(3));
                    c.To(c.Centre, lane, 4f);
                    break;
                case "ramp":
                    c.Hump(Lerp(4.6f, 4.1f, t), 5f + rng.Next(3), 8f + rng.Next(4), 4f + rng.Next(3), 8f);
                    c.Plain(4f);
                    break;
                case "container":
                    c.Container(Lerp(3.6f, 3.1f, t), 6f + rng.Next(4), 9f);
                    c.Plain(4f);
                    break;
                case "spikes":
                    c.Spikes(6f);
                    c.Plain(stretch * 0.4f, e);
                    break;
                default:
                    c.Plain(stretch, e);
                    break;
            }
        }

        float back;
        var busy = 0.3f + (0.6f * t);
        // A breather skips Finish, and with it any draw made there.
        var finish = breather ? "forward" : Finish(chapter, step, rng);
        switch (finish)
        {
            case "forward":
            {
                var bays = 3 + (2 * rng.Next(2)) + (chapter >= 1 ? 2 : 0);
                var offCentre = chapter == 0 ? step / 3 : rng.Next(bays / 2 + 1);
                // With 5 bays the middle is 2 and offCentre at most 2, so the result runs from 0
                // to 4.
                var zoneBay = Math.Clamp((bays / 2) + ((rng.Next(2) == 0 ? -1 : 1) * offCentre), 0, bays - 1);
                c.Plain(4f);
                c.Scenery(c.S - 2f, busy);
                back = c.ForwardBays(bays, bay, 7f + (1.2f * Math.Abs(zoneBay - (bays / 2))), zoneBay, breather ? 0.2f : busy, edge);
                break;
            }

            case "side":
            case "reverse":
            case "garage":
            {
                var bays = 5 + rng.Next(3);
                var side = rng.Next(2) == 0 ? -1 : 1;
                var garage = finish == "garage";
                // A garage is entered in reverse on odd steps only.
                var reverse = finish == "reverse" || (garage && step % 2 == 1);
                // The aisle is never narrower than the lane leading into it: level 10 keeps its
                // lane of 9 rather than 8.5.
                var aisle = MathF.Max(lane, Lerp(8.5f, 7f, t));
                c.To(c.Centre, aisle, 4f);
                c.Scenery(c.S - 2f, busy);
                // With 5 bays the drawn index is 1 to 3, which leaves out 0 and 4.
                back = c.SideBays(side, bays, bay + (garage ? 0.5f : 0f), 1 + rng.Next(bays - 2), reverse, garage, busy + 0.1f, edge);
                break;
            }

            case "parallel":
            {
                var side = rng.Next(2) == 0 ? -1 : 1;
                var aisle = MathF.Max(lane, 6.5f);
                c.To(c.Centre, aisle, 4f);
                c.Scenery(c.S - 2f, busy);
                back = c.ParallelSlot(side, Lerp(10.5f, 8f, (0.5f * t) + (0.5f * local)), 1 + rng.Next(3), 1 + rng.Next(2), 2.8f, edge);
                break;
            }

            // Takes "lift" and any name without a case of its own.
            default:
            {
                var width = Lerp(4.6f, 4.2f, t);
                c.To(c.Centre, width + 0.6f, 10f);
                c.Scenery(c.S - 2f, busy);
                back = c.LiftDeck(width, 7f, 2.5f + (0.5f * rng.Next(3)), 9f + rng.Next(3));
                break;
            }
        }

        // The end piece's back value sets how far the ground reaches, so each finish must supply
        // it.
        return c.Json(Names.Of(level), back);
    }

    private static string Stretch(int chapter, int step, int i, Random rng) => chapter switch
    {
        0 => "bend",
        1 or 2 or 3 => rng.Next(3) == 0 ? "plain" : "bend",
        4 => i % 2 == 0 ? "pillars" : "bend",
        5 => i == 0 ? "ramp" : Pick(rng, "bend", "ramp", "plain"),
        6 => Pick(rng, "spikes", "container", "bend", "spikes", "container"),
        7 or 8 => Pick(rng, "bend", "pillars", "ramp", "container", "spikes", "bend", "plain"),

        // The finale: every kind of stretch once, in the order they were met.
        _ => _finale[i % _finale.Length],
    };

    /// <summary>
    /// Build asks for 7 stretches in the last chapter, one per entry; change both together, or
    /// entries are left out or repeated.
    /// </summary>
    private static readonly string[] _finale = ["bend", "pillars", "ramp", "bend", "spikes", "container", "plain"];

    private static string Finish(int chapter, int step, Random rng) => chapter switch
    {
        0 => step < 6 ? "forward" : "side",
        1 => step % 2 == 0 ? "side" : "forward",
        2 => "reverse",
        3 => "parallel",
        4 => "garage",
        5 => step % 2 == 1 ? "lift" : Pick(rng, "forward", "reverse"),
        6 => Pick(rng, "forward", "side", "reverse", "parallel"),
        7 => Pick(rng, "side", "reverse", "parallel", "garage", "lift"),
        8 => Pick(rng, "reverse", "parallel", "garage", "lift"),
        _ => "lift",
    };

    /// <summary>
    /// Listing an option twice doubles its odds: chapter 6 gets spikes 2 times in 5.
    /// </summary>
    private static string Pick(Random rng, params string[] options) => options[rng.Next(options.Length)];

    /// <summary>
    /// Clamping t keeps the result between a and b, whether the range rises or falls.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));
}
