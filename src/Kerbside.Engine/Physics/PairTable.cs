using System.Reflection;
using Jitter2;

namespace Kerbside.Engine.Physics;

/// <summary>
/// The physics library keeps the broad phase's candidate pairs in an open-addressed table of at
/// least 16384 slots and walks every slot on every world step, pairs or not: in a level with a
/// few dozen pairs that walk was most of a step. While the table is empty it is swapped for a
/// small one; the library grows it again by its own rule when the pairs need the room. The order
/// in which pairs are visited already hangs on the runtime's per-process hash seed, and the size is
/// one more such input: a run still repeats exactly in one process. Should a later version of the
/// library not have the table, this does nothing.
/// </summary>
internal static class PairTable
{
    /// <summary>Slots of the small table: room for 512 pairs before the library grows it.</summary>
    public const int SmallSlots = 1024;

    private static readonly FieldInfo? _table = typeof(Jitter2.Collision.DynamicTree)
        .GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    private static readonly FieldInfo? _slots = _table?.FieldType.GetField("Slots", BindingFlags.Instance | BindingFlags.Public);

    /// <summary>Swaps an empty table larger than it need be for a small one; false if there was nothing to swap.</summary>
    public static bool Shrink(World world)
    {
        if (_slots == null || world.DynamicTree.HashSetInfo is not { Count: 0, TotalSize: > SmallSlots }
            || _table!.GetValue(world.DynamicTree) is not { } table)
        {
            return false;
        }

        _slots!.SetValue(table, Array.CreateInstance(_slots.FieldType.GetElementType()!, SmallSlots));
        return true;
    }
}
