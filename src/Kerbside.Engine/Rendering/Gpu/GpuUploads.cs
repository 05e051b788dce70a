namespace Kerbside.Engine.Rendering;

/// <summary>
/// The slots holding one kind of GPU resource, so the window host frees every one of them before
/// the window closes. Window host only.
/// </summary>
internal sealed class GpuUploads<THandle>(Action<THandle> unload)
    where THandle : struct
{
    private readonly List<GpuSlot> _slots = [];

    /// <summary>How many uploads have been stored, first ones and changes alike.</summary>
    public int Stored { get; private set; }

    /// <summary>True when the slot holds this kind of handle uploaded from the given version.</summary>
    public static bool TryGetCurrent(GpuSlot slot, int version, out THandle handle)
    {
        handle = default;
        if (slot.Handle is THandle h && slot.Version == version)
        {
            handle = h;
            return true;
        }

        return false;
    }

    /// <summary>Frees the slot's upload, if any, and empties it, keeping it listed for the next upload.</summary>
    public void Release(GpuSlot slot)
    {
        if (slot.Handle is THandle stale)
        {
            unload(stale);
        }

        slot.Handle = null;
        slot.Version = -1;
        slot.MipmapVersion = -1;
    }

    /// <summary>Puts an upload of this version in the slot, listing the slot the first time.</summary>
    public void Store(GpuSlot slot, THandle handle, int version)
    {
        slot.Handle = handle;
        slot.Version = version;
        Stored++;
        if (!slot.Listed)
        {
            slot.Listed = true;
            _slots.Add(slot);
        }
    }

    /// <summary>Slots listed now: one per mesh or texture uploaded and not yet swept away.</summary>
    public int Listed => _slots.Count;

    /// <summary>Frees the uploads of meshes or textures that have been collected (a level's, after it was left).</summary>
    public void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            if (slot.OwnerAlive)
            {
                _slots[kept++] = slot;
                continue;
            }

            Release(slot);
            slot.Listed = false;
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
    }

    public void UnloadAll()
    {
        foreach (var slot in _slots)
        {
            Release(slot);
            slot.Listed = false;
        }

        _slots.Clear();
    }
}
