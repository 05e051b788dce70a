namespace Kerbside.LevelGen;

// The stretches a course is made of, each starting where the last one ended.
public sealed partial class Course
{
    /// <summary>Straight on, with an arrow painted now and then.</summary>
    public void Plain(float length, Edge? edge = null)
    {
        if (length > 8f && Rng.Next(2) == 0)
        {
            Add(new Placed("arrow", Centre, S + (length / 2f)));
        }

        Straight(length, edge);
    }

    /// <summary>The lane moves sideways by <paramref name="shift"/> (an S bend) and takes a new width.</summary>
    public void Bend(float shift, float width, float length, Edge? edge = null) => To(Centre + shift, width, length, edge);

    /// <summary>Pillars down both sides of the lane, inside its edges, as in a car park's lower floor.</summary>
    public void Pillars(float length, float spacing)
    {
        var n = (int)(length / spacing);
        for (var i = 0; i < n; i++)
        {
            var s = S + ((i + 0.5f) * spacing);
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                Add(new Placed("pillar", Centre + (side * ((Width / 2f) - 0.5f)), s).With("height", 3f + (0.2f * Rng.Next(3))));
            }
        }

        Straight(length);
    }

    /// <summary>A hump to drive over, the lane funnelled to its width on the way in and out.</summary>
    public void Hump(float width, float slope, float angle, float deck, float funnel)
    {
        var wide = Width;
        To(Centre, width + 0.5f, funnel);
        var run = deck + (2f * slope);
        Add(new Placed("ramp", Centre, S + 0.5f + (run / 2f)).With("width", width).With("length", slope).With("angle", angle).With("deck", deck));
        Straight(run + 1f);
        To(Centre, wide, funnel);
    }

    /// <summary>A container to drive through, the lane funnelled to it.</summary>
    public void Container(float width, float length, float funnel)
    {
        var wide = Width;
        To(Centre, width + 0.9f, funnel);
        Add(new Placed("containerGate", Centre, S + 2f + (length / 2f)).With("width", width).With("length", length));
        Straight(length + 3f);
        To(Centre, wide, funnel);
    }

    /// <summary>A spike strip across the lane: it lets the car over one way only.</summary>
    public void Spikes(float length)
    {
        Add(new Placed("spikeStrip", Centre, S + (length / 2f)).With("width", Width - 0.3f));
        Straight(length);
    }

    /// <summary>A checkpoint gate across the lane where the next stretch begins.</summary>
    public void Checkpoint() => Add(new Placed("checkpoint", Centre, S + 1f).With("width", Width - 0.4f));

    /// <summary>
    /// Beside each straight stretch, outside its edges: trees, lamp posts and, now and then, a row
    /// of painted bays with cars in some. <paramref name="upTo"/> keeps them clear of the end piece.
    /// </summary>
    public void Scenery(float upTo, float busy)
    {
        foreach (var (s0, s1, centre, width) in Straights().ToList())
        {
            var end = MathF.Min(s1, upTo);
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                var edge = centre + (side * width / 2f);
                var kind = Rng.Next(4);
                if (kind == 0 && end - s0 > 10f)
                {
                    // A row of bays facing the lane, beyond a low kerb.
                    var yaw = side < 0 ? 90f : -90f;
                    for (var s = s0 + 2f; s + 3f < end; s += 3f)
                    {
                        var x = edge + (side * 4.6f);
                        Add(new Placed("bay", x, s + 1.5f, yaw).With("width", 3f));
                        if (Rng.NextDouble() < busy)
                        {
                            Add(ParkedCar(x, s + 1.5f, Rng.Next(2) == 0 ? yaw : -yaw));
                        }
                    }
                }
                else
                {
                    var gap = 6f + (float)(Rng.NextDouble() * 5);
                    for (var s = s0 + 2f + (float)(Rng.NextDouble() * 3); s < end - 1f; s += gap)
                    {
                        Add(new Placed("tree", edge + (side * (2.6f + (float)Rng.NextDouble())), s).With("height", 4f + (0.4f * Rng.Next(5))));
                    }
                }

                if (Rng.Next(3) > 0)
                {
                    for (var s = s0 + 4f; s < end - 2f; s += 14f + Rng.Next(5))
                    {
                        Add(new Placed("lampPost", edge + (side * 1.1f), s, side < 0 ? -90f : 90f));
                    }
                }
            }
        }
    }
}
