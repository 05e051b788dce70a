namespace Kerbside.Engine.Vehicles;

/// <summary>
/// The vehicles whose handling is measured, by index: 0 is the reference vehicle; the game adds
/// its own (1 and up) when it registers its content. The figures bench drives each one.
/// </summary>
public static class VehicleTuningRegistry
{
    private static readonly SortedDictionary<int, (string Name, VehicleTuning Tuning)> _entries = new()
    {
        [0] = ("reference", VehicleTuning.Reference),
    };

    /// <summary>Entries in index order.</summary>
    public static IReadOnlyList<(int Index, string Name, VehicleTuning Tuning)> Entries
    {
        get
        {
            lock (_entries)
            {
                var list = new List<(int, string, VehicleTuning)>(_entries.Count);
                foreach (var (index, entry) in _entries)
                {
                    list.Add((index, entry.Name, entry.Tuning));
                }

                return list;
            }
        }
    }

    /// <summary>Adds or replaces the vehicle at <paramref name="index"/> (1 and up; 0 is the reference vehicle).</summary>
    public static void Register(int index, string name, VehicleTuning tuning)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(index);
        ArgumentNullException.ThrowIfNull(tuning);
        lock (_entries)
        {
            _entries[index] = (name, tuning);
        }
    }
}
