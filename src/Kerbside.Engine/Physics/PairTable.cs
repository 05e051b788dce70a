using System.Reflection;
using Jitter2;
using Jitter2.Collision;

namespace Kerbside.Engine.Physics;

/// <summary>
/// The physics library keeps the broad phase's candidate pairs in an open-addressed table of at
/// least 16384 slots and walks every slot on every world step, pairs or not: in a level with a few
/// dozen pairs that walk was most of a step. Whenever the pairs would fit a small table it is
/// rehashed into one by the library's own resize, and the library grows it again by its own rule
/// when the pairs need the room (a level's load, when every body meets the ground at once). The
/// order in which pairs are visited already hangs on the runtime's per-process hash seed, and the
/// size is one more such input: a run still repeats exactly in one process. Should a later version
/// of the library not have the table or its resize, this does nothing.
/// </summary>
internal static class PairTable
{
    /// <summary>Slots of the small table: the library grows it past 512 pairs; it is made small again at 256.</summary>
    public const int SmallSlots = 1024;

    private static readonly FieldInfo? _table = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    private static readonly MethodInfo? _resize = _table?.FieldType.GetMethod("Resize", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)]);

    /// <summary>Rehashes a table larger than its pairs need into a small one; false if there was nothing to do.</summary>
    public static bool Shrink(World world)
    {
        var (slots, pairs) = world.DynamicTree.HashSetInfo;
        if (_resize == null || slots <= SmallSlots || pairs > SmallSlots / 4 || _table!.GetValue(world.DynamicTree) is not { } table)
        {
            return false;
        }

        _resize.Invoke(table, [SmallSlots]);
        return true;
    }
}
