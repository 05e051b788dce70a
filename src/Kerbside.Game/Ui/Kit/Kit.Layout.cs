using System.Numerics;

namespace Kerbside.Game.Ui.Kit;

public static partial class Kit
{
    /// <summary><paramref name="count"/> slots side by side, <paramref name="pitch"/> apart, centred on the given point.</summary>
    public static Slot[] Row(Vector2 anchor, float x, float y, float pitch, int count) =>
        Line(anchor, new Vector2(x, y), new Vector2(pitch, 0), count);

    /// <summary><paramref name="count"/> slots one under another, <paramref name="pitch"/> apart, centred on the given point.</summary>
    public static Slot[] Column(Vector2 anchor, float x, float y, float pitch, int count) =>
        Line(anchor, new Vector2(x, y), new Vector2(0, pitch), count);

    /// <summary>
    /// <paramref name="count"/> slots in rows of <paramref name="columns"/>, filled left to right and
    /// then downwards from the first at (<paramref name="x"/>, <paramref name="y"/>); a negative pitch
    /// runs the other way (upwards from a bottom anchor).
    /// </summary>
    public static Slot[] Grid(Vector2 anchor, float x, float y, float pitchX, float pitchY, int columns, int count)
    {
        var slots = new Slot[count];
        for (var i = 0; i < count; i++)
        {
            slots[i] = new Slot(anchor, new Vector2(x + (i % columns * pitchX), y + (i / columns * pitchY)));
        }

        return slots;
    }

    private static Slot[] Line(Vector2 anchor, Vector2 centre, Vector2 step, int count)
    {
        var slots = new Slot[count];
        for (var i = 0; i < count; i++)
        {
            slots[i] = new Slot(anchor, centre + (step * (i - ((count - 1) * 0.5f))));
        }

        return slots;
    }
}
