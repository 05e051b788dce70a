namespace Kerbside.LevelGen;

// The end pieces: where the lane stops and the zone waits. Each closes the course behind the zone.
public sealed partial class Course
{
    private const float BayLength = 6.2f;

    /// <summary>
    /// A row of bays across the end of the lane, open towards the car; the zone is one of them and
    /// parked cars fill others. Returns the last s of the course.
    /// </summary>
    public float ForwardBays(int bays, float bayWidth, float aisle, int zoneBay, float fill, Edge edge)
    {
        var s0 = S;
        var boxWidth = MathF.Max(Width, bays * bayWidth);
        var slack = (boxWidth - Width) / 2f;
        var cb = Centre + ((float)(Rng.NextDouble() * 2 - 1) * slack * 0.5f);
        var left = cb - (boxWidth / 2f);
        var right = cb + (boxWidth / 2f);
        var back = s0 + aisle + BayLength;
        EdgeLane();
        Across(left, Centre - (Width / 2f), s0, edge);
        Across(Centre + (Width / 2f), right, s0, edge);
        Line(left, s0, left, back, edge);
        Line(right, s0, right, back, edge);
        Across(left, right, back + 0.2f, Edge.Wall);
        var rowStart = cb - (bays * bayWidth / 2f);
        for (var k = 0; k < bays; k++)
        {
            var x = rowStart + ((k + 0.5f) * bayWidth);
            var s = back - (BayLength / 2f);
            Add(new Placed("bay", x, s).With("width", bayWidth).With("length", BayLength - 0.2f));
            if (k == zoneBay)
            {
                Zone = new ZoneSpot(x, s, 0f, bayWidth - 0.3f, BayLength - 0.4f);
            }
            else if (Rng.NextDouble() < fill || Math.Abs(k - zoneBay) == 1 && fill > 0.6f)
            {
                Add(ParkedCar(x, s, Rng.Next(2) == 0 ? 0f : 180f));
            }
        }

        return back;
    }

    /// <summary>
    /// Bays along one side (-1 left, 1 right) of the lane's last stretch, square to it: the zone
    /// is one of them, driven into nose first or backed into. Pillars may stand between the bays.
    /// </summary>
    public float SideBays(int side, int bays, float bayWidth, int zoneBay, bool reverse, bool pillars, float fill, Edge edge)
    {
        var s0 = S;
        var near = Centre + (side * Width / 2f);
        var outer = near + (side * (BayLength + 0.3f));
        var length = 1.5f + (bays * bayWidth) + 3f;
        var back = s0 + length;
        Straight(length);
        EdgeLane(side, s0);
        Across(near, outer, s0, edge);
        Line(outer, s0, outer, back, edge);
        Across(Centre - (side * Width / 2f), outer, back + 0.2f, Edge.Wall);
        var bayYaw = side < 0 ? 90f : -90f;
        var bayX = near + (side * BayLength / 2f);
        for (var k = 0; k < bays; k++)
        {
            var s = s0 + 1.5f + ((k + 0.5f) * bayWidth);
            Add(new Placed("bay", bayX, s, bayYaw).With("width", bayWidth).With("length", BayLength - 0.2f));
            if (k == zoneBay)
            {
                Zone = new ZoneSpot(bayX, s, reverse ? -bayYaw : bayYaw, bayWidth - 0.3f, BayLength - 0.4f);
            }
            else if (Rng.NextDouble() < fill || Math.Abs(k - zoneBay) == 1 && fill > 0.6f)
            {
                Add(ParkedCar(bayX + (side * 0.2f), s, Rng.Next(2) == 0 ? bayYaw : -bayYaw));
            }
        }

        if (pillars)
        {
            for (var k = 0; k <= bays; k += 1)
            {
                Add(new Placed("pillar", near + (side * 0.45f), s0 + 1.5f + (k * bayWidth)).With("height", 3.2f));
            }
        }

        return back;
    }

    /// <summary>
    /// A strip along one side of the lane's last stretch with cars parked nose to tail and one gap:
    /// the zone, facing the way the car drives.
    /// </summary>
    public float ParallelSlot(int side, float gap, int carsBefore, int carsAfter, float strip, Edge edge)
    {
        const float pitch = 5.6f;
        var s0 = S;
        var near = Centre + (side * Width / 2f);
        var kerb = near + (side * strip);
        var length = 2f + (carsBefore * pitch) + gap + (carsAfter * pitch) + 6f;
        var back = s0 + length;
        Straight(length);
        EdgeLane(side, s0);
        Across(near, kerb, s0, edge);
        Line(kerb, s0, kerb, back, Edge.Kerb);
        Across(Centre - (side * Width / 2f), kerb, back + 0.2f, Edge.Wall);
        var x = near + (side * strip / 2f);
        var s = s0 + 2f;
        for (var k = 0; k < carsBefore; k++, s += pitch)
        {
            Add(ParkedCar(x, s + (pitch / 2f), 0f));
        }

        Zone = new ZoneSpot(x, s + (gap / 2f), 0f, strip - 0.2f, gap - 0.6f);
        s += gap;
        for (var k = 0; k < carsAfter; k++, s += pitch)
        {
            Add(ParkedCar(x, s + (pitch / 2f), 0f));
        }

        return back;
    }

    /// <summary>A lift at the end of the lane, narrowed to it, carrying the car up to a deck with the zone.</summary>
    public float LiftDeck(float width, float length, float travel, float deck)
    {
        Straight(1.5f + length);
        EdgeLane();
        var liftS = S - (length / 2f);
        Add(new Placed("lift", Centre, liftS).With("width", width).With("length", length).With("travel", travel).With("deck", deck));
        Zone = new ZoneSpot(Centre, liftS + (length / 2f) + (deck / 2f), 0f, width - 0.8f, MathF.Min(6f, deck - 1.5f), travel);
        return liftS + (length / 2f) + deck;
    }

    private Placed ParkedCar(float x, float s, float yaw)
    {
        var car = new Placed("parkedCar", x, s, yaw);
        return Rng.Next(3) == 0 ? car.With("color", _palette[Rng.Next(_palette.Length)]) : car;
    }

    private static readonly string[] _palette = ["#7C8A99", "#9E5B52", "#C9C4B8", "#4F6B5A", "#3E4C66", "#B8A46E", "#6E4F66", "#2F4F4F", "#A0522D", "#708090"];
}
